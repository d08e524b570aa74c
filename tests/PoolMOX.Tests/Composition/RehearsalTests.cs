using PoolMOX.Composition;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Game.UI.Settlement;

namespace PoolMOX.Tests.Composition;

// Drawn ahead in runs of their own, where a fault costs only speed; here a fault fails.
public class RehearsalTests
{
    [Fact]
    public void The_rack_drawn_ahead_is_a_normal_battle_that_can_be_played() => Play(_ => Rehearsal.PlayRack(), () =>
    {
        Assert.NotNull(Scene.Find<BattlePanel>());
        var battle = Assert.IsAssignableFrom<BattleNormalBase>(BattleFactory.currentBattle);
        // Of an 8-ball rack, all but the black may be hit first.
        Assert.Equal(14, battle.GetBallsCanShootNow().Count);
    });

    [Fact]
    public void The_boss_drawn_ahead_replays_its_trick_shot_and_ends_on_its_win_screen() => Play(Rehearsal.PlayBoss, () =>
    {
        // It waits for the replay to start and end, and for the offer to close.
        Assert.Null(Scene.Find<OneShotClearView>());
        Assert.IsType<BossSettlementView>(Scene.Find<SettlementViewBase>());
    });

    private static void Play(Func<HeadlessHost, Flow> play, Action check)
    {
        var folder = Directory.CreateTempSubdirectory("rehearsal-").FullName;
        try
        {
            using var host = new HeadlessHost(new HostOptions { Assets = GameAssets.Catalog, DataFolder = folder });
            Flow? playing = null;
            host.Post(() => playing = play(host));
            host.StepUntil(() => playing is { IsCompleted: true });
            playing!.GetAwaiter().GetResult();
            check();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
