using PoolMOX.Game.Battle;
using PoolMOX.Game.Presentation;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>One row of the teach screen: a kind of star condition in words, and in looping clips.</summary>
public sealed class BattleConditionItem : Component
{
    private const float ClipWidth = RyxVideoPlayer.Width;

    // The list's first clip starts high up on the screen, and plays there all the same.
    private const float FirstPlayDistance = 5.5f, PlayDistance = 3;

    private static readonly Template PlayerTemplate = new(() => RyxVideoPlayer.Template().Hidden());

    /// <summary>Holds the place of the clips, whose players are made like it.</summary>
    public RyxVideoPlayer player = null!;

    public readonly List<RyxVideoPlayer> playerList = [];
    public Button playBtn = null!;
    public Image icon = null!;
    public LocalisedText titleText = null!, desText = null!;

    private bool hadInit;

    public BattleConditionType type { get; private set; }

    /// <summary>The number of clips.</summary>
    public int id { get; private set; }

    public static BattleConditionItem Template()
    {
        var item = new BattleConditionItem();
        var heading = Space(ClipWidth, 88).With(
            item.icon = Icon(null, 88).At(Anchor.Left, 44, 0),
            item.titleText = Term("", Theme.Heading with { Size = 34 }).Wrapped().Aligned(Anchor.Left).Stretched(102, 0, 0, 0));
        var clips = Column(Theme.SmallGap, item.player = PlayerTemplate.Instantiate<RyxVideoPlayer>())
            .Having(new Mask { CornerRadius = 18 }).Blocking();
        item.playBtn = clips.Object.Add<Button>().Set(button => button.Clicked += item.OnNormalBtnClick);
        item.desText = Term("", Theme.Body with { Size = 26 }).Wrapped().Aligned(Anchor.Left).Sized(ClipWidth, 76);
        return Card(Theme.ContentWidth - 20, 0).With(heading, item.desText, clips, Space(0, 0))
            .Having(new LineLayout { IsColumn = true, Spacing = 6, Padding = new(0, 20), FitsHeight = true }).Object.Add(item);
    }

    /// <summary>Builds the row for the entry at that place of the list, and ends when its clips are playing.</summary>
    public async Flow Init(int sIdx, BattleConditionViewInfo info)
    {
        Init(info.type, info.id);
        playerList.ForEach(video => video.Hide());
        for (var number = 1; number <= info.id; number++)
        {
            var video = playerList.ElementAtOrDefault(number - 1) ?? AddPlayer();
            video.Show(play: false);
            await video.Load(BattleConditionHelper.GetBattleConditionVideoAddress(type, number));
            video.playDistance = sIdx + number == 1 ? FirstPlayDistance : PlayDistance;
            video.SetLoop(true);
            video.Play();
        }
    }

    public void Init(BattleConditionType type, int index)
    {
        if (hadInit)
            return;
        (hadInit, this.type, id) = (true, type, index);
        titleText.Term = BattleConditionTypeHelper.GetTitleLocalKey(type);
        desText.Term = BattleConditionTypeHelper.GetDesLocalKey(type);
        icon.Sprite = AssetStore.Get<Atlas>("Goals").Find($"condition_{(int)type}");
    }

    /// <summary>Starts those of the row's clips that stand still.</summary>
    public void PlayVideo()
    {
        foreach (var video in playerList.Prepend(player).Where(video => !video.isPlaying))
            video.Play();
    }

    public void OnNormalBtnClick() => PlayVideo();

    private RyxVideoPlayer AddPlayer()
    {
        var copy = PlayerTemplate.Instantiate<RyxVideoPlayer>(player.Object.Parent);
        copy.Object.SiblingIndex = player.Object.SiblingIndex;
        playerList.Add(copy);
        return copy;
    }
}
