using PoolMOX.Composition;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Tests.Composition;

public class CodeRehearsalTests
{
    // In a window it runs on a thread of its own, where a fault costs only speed and a line in the log: here a fault fails.
    [Fact]
    public void It_plays_its_way_home_and_to_the_boss_offer_without_a_fault_and_leaves_no_save_behind()
    {
        var folder = Directory.CreateTempSubdirectory("rehearsal-").FullName;
        try
        {
            // What a rehearsal that was killed halfway left.
            var stale = Directory.CreateDirectory(Path.Combine(folder, "home")).FullName;
            File.WriteAllText(Path.Combine(stale, "left-over"), "");

            CodeRehearsal.Rehearse(GameAssets.Catalog, folder);

            Assert.False(Host.IsRunning);
            Assert.False(Directory.Exists(folder));
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}
