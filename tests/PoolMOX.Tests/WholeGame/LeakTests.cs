using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Tools;
using PoolMOX.Tools.Players;

namespace PoolMOX.Tests.WholeGame;

public sealed class LeakTests : IDisposable
{
    private const int Level = 9;
    private const long Megabyte = 1 << 20;

    private readonly HeadlessGame game = HeadlessGame.WithStage();
    private readonly ScriptedPlayer player;
    private readonly List<WeakReference> tablesAndScreens = [];

    public LeakTests()
    {
        game.SkipTo(Level);
        DataBase.User.UpdateLuckyShotGuideRecord(true);
        DataBase.Item.IncreaseCoin(100_000);
        game.ComeHome();
        player = new(game, seed: 1) { OnlyLevel = Level, Carelessness = 0.3 };
    }

    public void Dispose()
    {
        player.Dispose();
        game.Dispose();
    }

    [Fact]
    public void Battles_leave_nothing_behind() => PlayAndCompare(battles: 8);

    // The heap belongs to the whole process, so this one means something only when it runs alone.
    [Fact(Explicit = true)]
    public void A_hundred_battles_leave_the_heap_as_it_was()
    {
        var (first, last) = PlayAndCompare(battles: 100);
        Assert.InRange(last.Bytes - first.Bytes, long.MinValue, 8 * Megabyte);
    }

    private (Census First, Census Last) PlayAndCompare(int battles)
    {
        var first = CensusAfterWins(1);
        var last = CensusAfterWins(battles);
        TestContext.Current.TestOutputHelper?.WriteLine($"After 1: {first}\nAfter {battles}: {last}");

        // The pools keep the effects that the busiest moment needed.
        Assert.InRange(last.Objects, 0, first.Objects * 1.1);
        Assert.InRange(last.Kept, 0, first.Kept + 1);
        Assert.Equal((first.Listeners, first.Flows, first.Timers), (last.Listeners, last.Flows, last.Timers));
        // What pulses on the home screen depends on what is on offer.
        Assert.InRange(last.Tweens, 0, first.Tweens + 2);
        return (first, last);
    }

    /// <summary>Counts on the home screen, once it has come to rest.</summary>
    private Census CensusAfterWins(int wins)
    {
        player.PlayUntil(() => Watch() && player.Wins >= wins, strokesAllowed: 100 * wins);
        game.LeaveWin(WinExit.Home);
        player.PlayUntil(() => game.OpenViews is [ViewId.HomeView] && !game.Home.IsHoldingInput, strokesAllowed: 0);
        game.StepSeconds(10);
        game.Sdk.ForgetCalls();
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        return new(Scene.Objects(includeInactive: true).Count(), EventBus.ListenerCount, Tween.Count, Scene.WaitingFlowCount,
            TimerHelper.Instance.Count + GameTaskMgr.instance.Count, tablesAndScreens.Count(watched => watched.IsAlive), bytes);
    }

    private bool Watch()
    {
        object?[] inUse = [BattleFactory.currentBattle?.physicScene, .. UIController.Instance.Stack.Select(view => view.Comp)];
        tablesAndScreens.AddRange(inUse.Where(each => each is not null && !tablesAndScreens.Exists(known => known.Target == each))
            .Select(each => new WeakReference(each)));
        return true;
    }

    /// <summary>What the game holds. <c>Kept</c> counts the tables and screens, past or present, still in memory.</summary>
    private sealed record Census(int Objects, int Listeners, int Tweens, int Flows, int Timers, int Kept, long Bytes);
}
