using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Settlement;
using static PoolMOX.Game.Battle.BattleLuckyShot;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The coins that each ring of the lucky shot pays, as every screen of it lists them.</summary>
public sealed class RingPrizes : Component
{
    private const float TargetScale = 0.56f;

    // From the centre outwards, which is also the order of the reward types.
    private static readonly (int Type, string Picture, Color Color)[] Rings =
    [
        (REWARDTYPE_YELLOW, "lucky_ring_yellow", Theme.Gold),
        (REWARDTYPE_RED, "lucky_ring_red", Theme.Danger),
        (REWARDTYPE_BLUE, "lucky_ring_blue", Theme.Second),
        (REWARDTYPE_WHITE, "lucky_ring_white", Color.Hex(0xE4ECF6)),
    ];

    /// <summary>Each ring's amount, by its reward type.</summary>
    public readonly Dictionary<int, Label> rewardTexts = [];

    /// <summary>Each ring's mark that it has been won, by its reward type.</summary>
    public readonly Dictionary<int, Image> getImages = [];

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
        return Row(6, [.. Rings.Select(ring => prizes.Tag(ring.Type, ring.Color, new(156, 58)))]).Object.Add(prizes);
    }

    /// <summary>The target on a cloth of that colour with the amounts beside it, for a dialog.</summary>
    public static RingPrizes Showcase(Color cloth)
    {
        var prizes = new RingPrizes();
        var target = Group(Rings.Reverse().Select(ring => Art(ring.Picture))).With(Art("lucky_ring_lights").Turning(40));
        return Prizes.Showcase(330,
            Solid(Theme.Shade(cloth, 0.15f)),
            Group(Rays(760, Color.White.WithAlpha(0.3f)), target.Scaled(TargetScale), Sparkles(260, 260)).At(-118, 0),
            Column(12, [.. Rings.Select(ring => prizes.Tag(ring.Type, ring.Color, new(210, 64)))]).At(140, 0)).Object.Add(prizes);
    }

    public void Show(bool isFree)
    {
        foreach (var (type, text) in rewardTexts)
            text.Text = $"{Coins(type, isFree)}";
    }

    public void MarkWon(Predicate<int> isWon)
    {
        foreach (var (type, mark) in getImages)
            mark.SetActive(isWon(type));
    }

    private Image Tag(int type, Color color, Vector2 size) =>
        Art(KitArt.Pill(color)).Set(pill => pill.BorderScale = size.Y / pill.Sprite!.Size.Y).Sized(size.X, size.Y).With(
            Icon("icon_gold", size.Y * 0.8f).At(Anchor.Left, size.Y / 2, 0),
            rewardTexts[type] = Text("", Theme.On(color, size.Y * 0.54f)).Stretched(size.Y * 0.9f, 0, 14, 0),
            getImages[type] = Icon("icon_check", 52).At(Anchor.Right, -10, 8).Hidden());
}
