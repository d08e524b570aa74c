using PoolMOX.Game.Presentation;

namespace PoolMOX.Tests.Game.Presentation;

public class CodeRehearsalTests
{
    // In a window it runs on a thread of its own, where a fault costs only speed and a line in the log: here a fault fails.
    [Fact]
    public void It_plays_its_way_home_and_to_the_boss_offer_without_a_fault()
    {
        CodeRehearsal.Rehearse(GameAssets.Catalog);

        Assert.False(Host.IsRunning);
    }
}
