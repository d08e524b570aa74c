using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Battle;

/// <summary>A banner that slides across the screen to tell the player what the level asks for.</summary>
public abstract partial class LevelConditionViewBase : ViewComp
{
    private const float HoldSeconds = 2, SlideSeconds = 0.5f;
    private const int SettlingFrames = 15;

    private static readonly LevelPassType[] GoalsWithoutRow = [LevelPassType.BreakUp, LevelPassType.CallPocket];

    /// <summary>The panel that moves.</summary>
    public LayoutGroup bgRect = null!;

    public SceneObject conditionItemLayout = null!;

    /// <summary>A reward level's banner has no offer.</summary>
    public ExtendLinePropLayout? propLayout;

    public bool clickToHideEnable = true;

    private LevelConditionViewModel? _model;
    private Sequence? aniQueue;
    private Vector3 startPos, hidePos;
    private float hideTime;

    /// <summary>Set from the panel's arrival until a tap sends it away.</summary>
    public bool canClickToHide { get; private set; }

    /// <summary>Shows a boss level's banner and calls back when it has gone. For any other level it calls back at once.</summary>
    public static void OpenConditionView(MapInfo currentMapInfo, Action? onViewClose)
    {
        if (currentMapInfo.type != BattleType.Boss)
        {
            onViewClose?.Invoke();
            return;
        }
        var goals = DynamicLevelUtil.GetLevelPassCondition(currentMapInfo);
        if (!goals.Contains(LevelPassType.CallPocket))
            goals = [.. goals.Except([LevelPassType.Ball8, LevelPassType.BreakUp])];
        // The banner shows at every boss start, and a saved list that grew with each would grow for ever.
        if (!DataBase.Battle.CheckHadShowCondition(goals))
            DataBase.Battle.AddHadShowCondition(goals);

        var model = new LevelConditionViewModel { mapInfo = currentMapInfo };
        if (onViewClose is not null)
            model.onViewClose.Add(onViewClose);
        UIController.Open(ViewId.BossLevelConditionView, new BossLevelConditionViewModel(model)).Forget();
    }

    public static async Flow<LevelConditionGoalItem> GetGoalItem() =>
        (await AssetStore.Instantiate(LevelConditionGoalItem.Key)).Require<LevelConditionGoalItem>();

    /// <summary>Builds the offer and a row for each goal, the 8-ball's last.</summary>
    public async Flow ConditionInit(LevelConditionViewModel model)
    {
        var goals = DynamicLevelUtil.GetLevelPassCondition(model.mapInfo).Except(GoalsWithoutRow);
        propLayout?.Init(model.mapInfo);
        foreach (var goal in goals.OrderBy(goal => goal == LevelPassType.Ball8))
            await Run(AddRow(goal, model.mapInfo));
        await Wait.Frames(SettlingFrames);
        bgRect.Rebuild();
    }

    /// <summary>Slides the panel in and, unless <paramref name="showTime"/> is 0 or less, out again after that time.</summary>
    public void PlayShowAni(float showTime, float appearTime, float hideTime)
    {
        conditionItemLayout.LocalScale = Vector3.One;
        this.hideTime = hideTime;
        hidePos = startPos with { X = Screen.Width / Canvas.UnitsPerWorldUnit };
        var queue = NewQueue().Append(Slide(startPos, appearTime).OnComplete(() => canClickToHide = true));
        if (showTime > 0)
            queue.AppendPause(showTime).Append(Leave());
    }

    public void OnBgClick()
    {
        if (!clickToHideEnable || !canClickToHide)
            return;
        canClickToHide = false;
        NewQueue().Append(Leave());
    }

    /// <summary>Plays the banner once <paramref name="build"/> has filled it; without a model, closes it.</summary>
    protected void Show(LevelConditionViewModel? model, Func<LevelConditionViewModel, Flow> build)
    {
        (_model, startPos) = (model, Object.Position);
        if (model is null)
            Close();
        else
            Run(BuildAndPlay());

        async Flow BuildAndPlay()
        {
            await Run(build(model));
            Play();
        }
    }

    protected override void OnInit()
    {
        conditionItemLayout.LocalScale = Vector3.Zero;
        propLayout?.AdRequested += HoldForAd;
        propLayout?.AdEnded += Play;
    }

    protected override void OnClose()
    {
        StopFlows();
        aniQueue?.Kill();
        _model?.onViewClose.ForEach(listener => listener());
        _model = null;
    }

    private async Flow AddRow(LevelPassType goal, MapInfo mapInfo)
    {
        var address = LevelConditionHelper.GetConditionAddress(goal);
        if (address == "")
            return;
        SceneObject? row = null;
        try
        {
            row = (await AssetStore.Load<Template>(address)).Instantiate(conditionItemLayout);
            await row.Require<LevelConditionItem>().Init(goal, mapInfo);
        }
        catch (Exception exception)
        {
            // The battle waits for the banner to close, so the banner must go on.
            Logger.Error($"The goal row {address} is left out: {exception.Message}");
            row?.Destroy();
        }
    }

    private void Play() => PlayShowAni(HoldSeconds, SlideSeconds, SlideSeconds);

    /// <summary>The offer must still be there when the ad pays, so the panel stays, or comes back if it was leaving.</summary>
    private void HoldForAd()
    {
        canClickToHide = false;
        NewQueue().Append(Slide(startPos, SlideSeconds));
    }

    private Sequence NewQueue()
    {
        aniQueue?.Kill();
        return aniQueue = new Sequence(this);
    }

    private Tween Slide(Vector3 to, float seconds) => bgRect.MoveTo(to, seconds).Eased(Ease.OutSine);

    private Tween Leave() => Slide(hidePos, hideTime).OnComplete(Close);
}
