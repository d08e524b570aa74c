/*
 * Builds the unbound page that CScrollView copies for each league. Template lays out scenery,
 * lines, buttons and border checks at the places given by MapPageLayout, and stores each part in a
 * field of the page. Init in the other half of the class then fills these parts with a league's
 * data.
 */
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

public sealed partial class MapItem
{
    // A page wakes a little before it scrolls in.
    private const float BorderReach = 120;

    public static MapItem Template()
    {
        // Made before its object, so that the parts can be stored in its fields while the tree is
        // built; Add joins the two at the end.
        var page = new MapItem();
        var size = MapPageLayout.PageSize;
        return Space(size.X, size.Y).Named(nameof(MapItem)).With(
            page.Bg = Layer().Named(nameof(Bg)).Add<Image>().With(
                page.BottomImage = Scenery(MapPageLayout.BottomLayer),
                page.MiddleImage = Scenery(MapPageLayout.MiddleLayer),
                page.TopImage = Scenery(MapPageLayout.TopLayer),
                page.BadgeImage = OnPage(Icon(null, MapPageLayout.BadgeSize), MapPageLayout.Badge)),
            page.MapLines = OnPage(MapLines.Template()),
            page.GoldLines = OnPage(GoldLines.Template(GoldLines.LINETYPE_NORMAL, MapPageLayout.LevelLines)),
            page.BossGoldLines = OnPage(GoldLines.Template(GoldLines.LINETYPE_BOSS, MapPageLayout.BossLines)),
            page.RwLevels = Buttons(MapPageLayout.Rewards, RewardLevelItem.Template).Hidden(),
            page.Levels = Buttons(MapPageLayout.Levels, LevelItem.Template),
            page.BossLevels = Buttons(MapPageLayout.Bosses, BossLevelItem.Template),
            page.TopBorder = MapItemBorderCheck.Template(Anchor.Top, BorderReach),
            page.BottomBorder = MapItemBorderCheck.Template(Anchor.Bottom, BorderReach)).Add(page);
    }

    /// <summary>
    /// Places are measured from the bottom edge, which is why a button's Y can serve as its height
    /// on the page.
    /// </summary>
    private static T OnPage<T>(T part, Vector2 place = default) where T : ISceneNode => part.At(Anchor.Bottom, place.X, place.Y);

    /// <summary>
    /// Hidden until SetImages has loaded the sprite and checked the player's progress.
    /// </summary>
    private static Image Scenery(MapPageLayout.Layer layer) =>
        OnPage(Space(layer.Size.X, layer.Size.Y), layer.Centre).Hidden().Add<Image>();

    /// <summary>
    /// Makes one button for each place, in the order of the places. MapItem binds buttons by index,
    /// so that order must follow the level numbers.
    /// </summary>
    private static SceneObject Buttons(IEnumerable<Vector2> places, Func<ISceneNode> button) =>
        OnPage(Group(places.Select(place => button().At(place))));
}
