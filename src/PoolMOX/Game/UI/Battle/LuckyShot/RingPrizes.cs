using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Settlement;
using static PoolMOX.Game.Battle.BattleLuckyShot;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The coins that each ring of the lucky shot pays, as every screen of it lists them.</summary>
public sealed class RingPrizes : Component
{
    private const float TargetScale = 0.56f;

    private static readonly Color Ivory = Color.Hex(0xE4ECF6);

    public Label yellowRewardText = null!, redRewardText = null!, blueRewardText = null!, whiteRewardText = null!;

    /// <summary>Each ring's mark that it has been won.</summary>
    public Image yellowGetImage = null!, redGetImage = null!, blueGetImage = null!, whiteGetImage = null!;

    /// <summary>What that ring pays; nothing for a type that is no ring's.</summary>
    public static int Coins(int type, bool isFree)
    {
        var config = Config.GetDefConfModel();
        return type switch
        {
            REWARDTYPE_YELLOW => isFree ? config.LuckyReward4 : config.LuckyAdReward4,
            REWARDTYPE_RED => isFree ? config.LuckyReward3 : config.LuckyAdReward3,
            REWARDTYPE_BLUE => isFree ? config.LuckyReward2 : config.LuckyAdReward2,
            REWARDTYPE_WHITE => isFree ? config.LuckyReward1 : config.LuckyAdReward1,
            _ => 0,
        };
    }

    /// <summary>The four amounts side by side, for the top of the table.</summary>
    public static RingPrizes Strip()
    {
        var prizes = new RingPrizes();
        return Row(6, prizes.Tags(new(156, 58))).Object.Add(prizes);
    }

    /// <summary>The target on a cloth of that colour with the amounts beside it, for a dialog.</summary>
    public static RingPrizes Showcase(Color cloth)
    {
        var prizes = new RingPrizes();
        var target = Group(
            Art("lucky_ring_white"), Art("lucky_ring_blue"), Art("lucky_ring_red"), Art("lucky_ring_yellow"),
            Art("lucky_ring_lights").Turning(40));
        return Prizes.Showcase(330,
            Solid(Theme.Shade(cloth, 0.15f)),
            Group(Rays(760, Color.White.WithAlpha(0.3f)), target.Scaled(TargetScale), Sparkles(260, 260)).At(-118, 0),
            Column(12, prizes.Tags(new(210, 64))).At(140, 0)).Object.Add(prizes);
    }

    public void Show(bool isFree)
    {
        yellowRewardText.Text = $"{Coins(REWARDTYPE_YELLOW, isFree)}";
        redRewardText.Text = $"{Coins(REWARDTYPE_RED, isFree)}";
        blueRewardText.Text = $"{Coins(REWARDTYPE_BLUE, isFree)}";
        whiteRewardText.Text = $"{Coins(REWARDTYPE_WHITE, isFree)}";
    }

    /// <summary>Ticks the rings whose reward type passes the test.</summary>
    public void MarkWon(Predicate<int> isWon)
    {
        yellowGetImage.SetActive(isWon(REWARDTYPE_YELLOW));
        redGetImage.SetActive(isWon(REWARDTYPE_RED));
        blueGetImage.SetActive(isWon(REWARDTYPE_BLUE));
        whiteGetImage.SetActive(isWon(REWARDTYPE_WHITE));
    }

    private static Image Tag(Color color, Color outline, Vector2 size, out Label amount, out Image tick) =>
        Art(KitArt.Pill(color)).Set(pill => pill.BorderScale = size.Y / pill.Sprite!.Size.Y).Sized(size.X, size.Y).With(
            Icon("icon_gold", size.Y * 0.8f).At(Anchor.Left, size.Y / 2, 0),
            amount = Text("", Theme.On(outline, size.Y * 0.54f)).Stretched(size.Y * 0.9f, 0, 14, 0),
            tick = Icon("icon_check", 52).At(Anchor.Right, -10, 8).Hidden());

    private ISceneNode[] Tags(Vector2 size) =>
    [
        Tag(Theme.Gold, Theme.Wood, size, out yellowRewardText, out yellowGetImage),
        Tag(Theme.Danger, Theme.Danger, size, out redRewardText, out redGetImage),
        Tag(Theme.Second, Theme.Second, size, out blueRewardText, out blueGetImage),
        Tag(Ivory, Theme.Night, size, out whiteRewardText, out whiteGetImage),
    ];
}
