/*
 * Checks the table of screen settings and the window names made from screen ids, scanning ids 0 to
 * 50 for the rows that stand out.
 */
using PoolMOX.Framework.UI;

namespace PoolMOX.Tests.Framework.UI;

public class ViewConfigTests
{
    [Fact]
    public void Every_screen_has_a_row_and_only_a_few_are_special()
    {
        var configs = new ViewConfigs();

        // A default config means that the id has no row. The lists are exact, so a further special
        // screen fails here too.
        Assert.Equal([0, 50], Ids(config => config == default));
        Assert.Equal([5, 6, 21, 22, 29, 31], Ids(config => config.ViewType == ViewType.Panel));
        Assert.Equal([8], Ids(config => config.UsingCache));
        Assert.Equal([48], Ids(config => config.DualInstance));

        IEnumerable<int> Ids(Func<ViewConfig, bool> test) =>
            Enumerable.Range(0, 51).Where(id => test(configs.GetConfig((ViewId)id)));
    }

    /// <summary>
    /// Ids without a name of their own, even a negative one, give "Undefined" and do not throw.
    /// </summary>
    [Theory]
    [InlineData(13, "LevelStartPopView"), InlineData(37, "BossLevelStartPopView"), InlineData(46, "ADLoadingView")]
    [InlineData(40, "Undefined"), InlineData(-1, "Undefined"), InlineData(50, "Undefined")]
    public void Window_names_group_the_versions_of_a_screen(int id, string name) =>
        Assert.Equal(name, ViewHelper.GetViewName((ViewId)id));
}
