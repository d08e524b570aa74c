/*
 * Runs the home screen from opening to closing. OnOpen blocks input, builds the map and the
 * chests, then starts ProcessControl, which plays the arrival one step at a time. When the steps
 * are through, its callback reaches CheckLuckyShoot, which gives input back and looks at the lucky
 * shot. An opening that throws or a close in mid-arrival gives input back too, so each hold has
 * its release.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Settlement;

namespace PoolMOX.Game.UI.Home;

/// <summary>The screen between battles. Each arrival builds the map afresh and replays the last battle's results.</summary>
public sealed partial class HomeView : ViewComp
{
    /// <summary>
    /// 90 points over 1.5 seconds make 60 points per second.
    /// </summary>
    private const int TestPathPoints = 90;
    private const float TestPathSeconds = 1.5f;

    public CScrollView ScrollView = null!;
    public SceneObject ScrollContent = null!;
    public Template MapItem = null!;
    public Template LittleLeagueItem = null!;
    public Template BigLeagueItem = null!;
    public Label StarsText = null!;
    public Label CrownsText = null!;
    public UserDataUI UserDataUi = null!;
    public LuckyShotButton LuckyShotButton = null!;
    public ChestProgress StarsChest = null!;
    public ChestProgress CrownsChest = null!;
    public BezierImage testBezier = null!;
    public SceneObject target = null!;

    /// <summary>
    /// Copied from the view model on opening, because it is needed twice: when the map is built,
    /// and again after the arrival for the lucky shot.
    /// </summary>
    private bool isOpenNextLevel;

    /// <summary>True from the opening until the arrival has been played.</summary>
    public bool IsHoldingInput { get; private set; }

    /// <summary>True once the arrival has been played.</summary>
    public bool TakesInput => ViewModel is not null && !IsHoldingInput;

    /// <summary>Plays the arrival. A step that fails is logged, and the others still run.</summary>
    public async Flow ProcessControl(Action onFinish)
    {
        Logger.Debug(">>> ProcessControl >> IEnumerator Start .. ");
        // Held as delegates so that a step starts only when its turn comes. The lucky shot check
        // is synchronous, and is wrapped in a finished flow to fit the list.
        Func<Flow>[] steps =
        [
            () => Flow.FromResult(LuckyShotButton.CheckUnlockLuckyShot()),
            ScrollView.AnimPlay,
            ScrollView.CheckNewLeague,
            ScrollView.CheckNextLevelOpen,
        ];
        foreach (var step in steps)
        {
            try
            {
                // The step is called inside the try, so an exception thrown before its first await
                // is caught like a later one.
                await Run(step());
            }
            catch (Exception exception)
            {
                Logger.Exception(exception);
            }
        }
        Logger.Debug(">>> ProcessControl >> IEnumerator Stop .. ");
        onFinish();
    }

    public void GoGame() => AnimTest();

    /// <summary>A developer's check of the curve helpers: sends a marker along the test line.</summary>
    public void AnimTest()
    {
        var size = testBezier.Rect.Size;
        Logger.Debug($">>> HomeView >> GoGame >> bezierWidth:{size.X}, bezierHeight:{size.Y}");
        // Start and end are fractions of half the image's size: 0.5 on a width of 400 gives 100.
        // The control point is taken as it is, without scaling.
        var start = (new Vector2(testBezier.startPosX, testBezier.startPosY) * size / 2).WithZ();
        var end = (new Vector2(testBezier.endPosX, testBezier.endPosY) * size / 2).WithZ();
        var control = new Vector3(testBezier.controlPosX, testBezier.controlPosY, 0);
        Logger.Debug($">>> HomeView >> GoGame ... start:{start}, end:{end}, con:{control}");

        var path = BezierUtil.GetPointList(start, end, control, TestPathPoints);
        foreach (var point in path)
            Logger.Debug($">>> GoGame >> p:{point}");
        var inWorld = Array.ConvertAll(path, testBezier.Object.ToWorld);
        target.Position = inWorld[0];
        target.MoveThrough(inWorld, TestPathSeconds);
    }

    protected override void OnOpen()
    {
        EventBus.Dispatch(EventBusConstant.Audio_Background);
        HoldInput(true);
        try
        {
            isOpenNextLevel = ((HomeViewModel)ViewModel!).isOpenNextLevel;
            InitView();
        }
        catch (Exception exception)
        {
            // Thrown on, it would leave the scene flow's fade black for good.
            Logger.Exception(exception);
            // The arrival's callback, which normally ends the hold, cannot be counted on once the
            // opening has failed.
            HoldInput(false);
        }
    }

    protected override void OnClose()
    {
        // The block sits in the shared CameraManager, not in this view, so closing during the
        // arrival must lift it. After the arrival there is nothing left to lift.
        if (IsHoldingInput)
            HoldInput(false);
    }

    protected override void OnDestroy() => EventBus.Dispatch(EventBusConstant.Audio_StopBackground);

    private void InitView()
    {
        StarsText.Text = $"{DataBase.User.Stars}";
        CrownsText.Text = $"{DataBase.User.Crowns}";
        // Must come before ProcessControl, three of whose steps act on the map built here.
        ScrollView.InitView(MapItem, LittleLeagueItem, BigLeagueItem, isOpenNextLevel);
        ChestSystem.Instance.Init(StarsChest, CrownsChest);
        Run(ProcessControl(onFinish: () => CheckLuckyShoot().Forget()));
    }

    private async Flow CheckLuckyShoot()
    {
        Logger.Debug("CheckLuckyShoot");
        // Released before the await, so the player can already use the map while the lucky shot is
        // being checked.
        HoldInput(false);
        await LuckyShotButton.CheckLuckyShotState(isOpenNextLevel);
        FPSGUI.StartSaveFps();
    }

    private void HoldInput(bool hold)
    {
        IsHoldingInput = hold;
        CameraManager.Instance.BlockInput(hold);
    }
}
