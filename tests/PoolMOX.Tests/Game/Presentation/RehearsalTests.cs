using PoolMOX.Game.Battle;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Tests.Game.Presentation;

public class RehearsalTests
{
    // Drawn ahead in a run of its own, where a fault costs only speed; here a fault fails.
    [Fact]
    public void The_rack_drawn_ahead_is_a_normal_battle_of_a_full_rack_that_can_be_played()
    {
        var folder = Directory.CreateTempSubdirectory("rack-").FullName;
        try
        {
            using var host = new HeadlessHost(new HostOptions { Assets = GameAssets.Catalog, DataFolder = folder });
            Flow? playing = null;
            host.Post(() => playing = Rehearsal.PlayRack());
            host.StepUntil(() => playing is { IsCompleted: true });
            playing!.GetAwaiter().GetResult();

            Assert.NotNull(Scene.Find<BattlePanel>());
            var battle = Assert.IsAssignableFrom<BattleNormalBase>(BattleFactory.currentBattle);
            // Of an 8-ball rack, all but the black may be hit first.
            Assert.Equal(14, battle.GetBallsCanShootNow().Count);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
