/*
 * Holds the gallery to one uniquely named picture or more for each view that has an asset, with
 * names that can serve as file names.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Tools;
using PoolMOX.Tools.Screens;

namespace PoolMOX.Tests.Game.UI;

public sealed class GalleryTests
{
    [Fact]
    public void Every_screen_is_in_the_gallery_and_no_two_pictures_share_a_file()
    {
        using var game = new HeadlessGame();
        var names = Gallery.All.Select(shot => shot.Name).ToList();
        var configs = new ViewConfigs();
        // View ids without a path or a stored asset need no picture.
        var screens = Enum.GetValues<ViewId>().Where(id => configs.GetConfig(id).Path is { } key && AssetStore.Exists(key));

        Assert.Empty(screens.Select(id => $"{id}").Except(names));
        Assert.Distinct(names);
        Assert.All(names, name => Assert.Matches("^[A-Za-z0-9]+(-[A-Za-z0-9]+)?$", name));
    }
}
