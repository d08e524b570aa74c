using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Game.UI.Home;
using PoolMOX.Game.UI.Settlement;

namespace PoolMOX.Tools.Players;

/// <summary>
/// Plays the campaign with nothing but the pointer. It remembers no way through the screens: each move answers whatever is on
/// top, so it can take over a game in any state.
/// </summary>
public sealed partial class ScriptedPlayer(HeadlessGame game, int seed) : IDisposable
{
    private const double PatienceSeconds = 120;
    private const int GlanceFrames = 12;
    private const float WheelNotches = 2;

    // How often the player does what is not needed for getting on.
    private const double BuyingChance = 0.3, DoublingChance = 0.2, HomeChance = 0.25, RevivingChance = 0.6;

    private static readonly ViewId[] Passing = [ViewId.GameToast, ViewId.SideToast, ViewId.ResPopView];

    private readonly Random random = new(seed);
    private ViewComp? lastScreen, lastWin;

    /// <summary>A number from 0 to 1, drawn once for each screen, that decides among its options.</summary>
    private double whim;

    /// <summary>The boss before the newest level, while it is unbeaten.</summary>
    public static int? WaitingBoss =>
        DataBase.Battle.GetBossLevelRecordByLevelIndex(DataBase.Battle.MaxUnlockLevelIndex - 1) is { PlayTimes: 0 } boss
            ? boss.LevelIndex
            : null;

    /// <summary>When set, the player plays this level over and over, by the map or by the win screen's replay.</summary>
    public int? OnlyLevel { get; init; }

    /// <summary>How many win screens the player has seen.</summary>
    public int Wins { get; private set; }

    /// <summary>How often each screen has been on top, and each special move been made.</summary>
    public SortedDictionary<string, int> Tally { get; } = [];

    private WinExit WayOut => whim > 1 - HomeChance ? WinExit.Home : OnlyLevel is null ? WinExit.Next : WinExit.Replay;

    /// <summary>Plays until the goal is reached.</summary>
    /// <exception cref="StuckException">No stroke could be played for two minutes, or the strokes allowed ran out.</exception>
    public void PlayUntil(Func<bool> goal, int strokesAllowed)
    {
        game.MakeCurrent();
        var (strokesAtStart, lastStrokeAt) = (Strokes, Clock.RealTime);
        while (!goal())
        {
            var strokesBefore = Strokes;
            Move();
            if (Strokes > strokesBefore)
                lastStrokeAt = Clock.RealTime;
            if (Clock.RealTime - lastStrokeAt > PatienceSeconds)
                throw new StuckException($"No stroke could be played for {PatienceSeconds} s.");
            if (Strokes - strokesAtStart > strokesAllowed)
                throw new StuckException($"{strokesAllowed} strokes were not enough.");
        }
    }

    /// <summary>Finds its way from wherever the game is into a level, and plays one stroke there.</summary>
    public void PlayAStroke()
    {
        var strokesBefore = Strokes;
        PlayUntil(() => Strokes > strokesBefore, strokesAllowed: 1);
    }

    /// <summary>Makes one gesture if the screen asks for one, and lets a few frames pass.</summary>
    public void Move()
    {
        game.MakeCurrent();
        if (!game.Sdk.Ads.IsShowing && TopView() is { } top)
        {
            if (top.Comp != lastScreen)
                Notice(top);
            Answer(top.Comp!);
        }
        game.Step(GlanceFrames);
    }

    public void Dispose() => planner.Dispose();

    private static View? TopView() => UIController.Instance.Stack
        .OrderBy(view => view.Config.ViewType == ViewType.Popup).LastOrDefault(view => !Passing.Contains(view.Vid));

    private void Notice(View view)
    {
        (lastScreen, whim) = (view.Comp, random.NextDouble());
        Count($"{view.Vid}");
        if (view.Comp is SettlementViewBase win && win != lastWin)
            (lastWin, Wins) = (win, Wins + 1);
    }

    private void Count(string what) => Tally[what] = Tally.GetValueOrDefault(what) + 1;

    private void Answer(ViewComp screen)
    {
        switch (screen)
        {
            case HomeView home:
                OpenNextLevel(home);
                break;
            case LevelStartPopViewV3 start:
                TapFirst(whim < BuyingChance ? [start.HpCard.PayButton, start.ExtendLineCard.PayButton] : [], start.StartButton);
                break;
            case BattlePanel hud:
                PlayRound(hud);
                break;
            case SpinView spin:
                TapFirst(spin.ball.Object);
                break;
            case OneShotClearView offer:
                TapFirst(offer.isFirstTime ? offer.adBtn : offer.closeBtn);
                break;
            case RevivalView revival when whim < RevivingChance:
                TapFirst(revival.continueBtnCoinsImage, revival.continueBtnAdImage);
                break;
            case RevivalView revival:
                TapFirst(random.GetItems([revival.replayButton, revival.giveUpButton], 1));
                break;
            case SettlementViewBase win:
                TapFirst(whim < DoublingChance ? [win.AdBtn] : [], win.Btns[(int)WayOut]);
                break;
            case GetGoldView offer:
                TapFirst(HeadlessGame.AdButtonOf(offer));
                break;
            case LuckyShotStartPopView { viewType: LuckyShotViewType.NORMAL } offer:
                TapFirst(offer.root.btn);
                break;
            case LuckyShotStartPopView offer:
                TapFirst(offer.goldRoot.Object.Find<DialogFrame>(includeInactive: true)!.CloseButton!);
                break;
            case LuckyShotBattlePanel or LuckyShotFreeBottomPopView when game.FindView<LuckyShotBattlePanel>() is { } panel:
                PlayLuckyShotOrLeave(panel);
                break;
            default:
                Dismiss(screen);
                break;
        }
    }

    /// <summary>Goes for a waiting boss, or else the newest level, turning the wheel until it is in reach.</summary>
    private void OpenNextLevel(HomeView home)
    {
        if (home.IsHoldingInput || !game.IsInputFree)
            return;
        var open = home.Object.FindAll<LevelButton>(includeInactive: true).Where(each => each.Button.Interactable).ToList();
        var button = open.Find(each => OnlyLevel is null && each is BossLevelItem && each.LevelIndex == WaitingBoss)
            ?? open.OfType<LevelItem>().Where(each => !(each.LevelIndex > OnlyLevel)).MaxBy(each => each.LevelIndex)
            ?? throw new StuckException("No level is open.");
        var middle = Screen.Size / 2;
        if (!TapFirst(button.Button))
            game.TurnWheel(middle, game.ScreenPositionOf(button).Y > middle.Y ? WheelNotches : -WheelNotches);
    }

    /// <summary>Closes a screen by its cross, or failing that tries one of its buttons.</summary>
    private void Dismiss(ViewComp screen)
    {
        if (screen.Object.Find<DialogFrame>()?.CloseButton is { } cross)
        {
            TapFirst(cross);
            return;
        }
        var buttons = screen.Object.FindAll<Button>().ToArray();
        random.Shuffle(buttons);
        TapFirst(buttons);
    }

    private bool TapFirst(ISceneNode[] preferred, ISceneNode otherwise) => TapFirst([.. preferred, otherwise]);

    /// <summary>Taps the first of these that a tap would reach, and says whether there was one.</summary>
    private bool TapFirst(params ISceneNode[] targets)
    {
        if (Array.Find(targets, game.CanTap) is not { } target)
            return false;
        game.Tap(target);
        return true;
    }
}
