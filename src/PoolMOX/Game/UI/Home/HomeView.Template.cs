using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

public sealed partial class HomeView
{
    private const float TopBarHeight = 104;
    private const float DockHeight = 134;

    public static SceneObject Template() => Overlay<HomeView>(view => Layer(
        Solid(Theme.Night),
        view.Map().Stretched(0, TopBarHeight, 0, DockHeight),
        view.LuckyShotButton = LuckyShotButton.Template().At(Anchor.TopRight, -90, -(TopBarHeight + 90)),
        TopBar(),
        view.Dock(),
        view.UserDataUi = UserDataUI.Template().Hidden(),
        view.testBezier = MapLines.Line(MapPageLayout.LevelLines[0], dotRadius: 4).Hidden()
            .With(view.target = Art("map_star_won").Object)));

    private CScrollView Map()
    {
        (MapItem, LittleLeagueItem, BigLeagueItem) =
            (new(Home.MapItem.Template), new(Home.LittleLeagueItem.Template), new(Home.BigLeagueItem.Template));
        ScrollContent = Column(0).Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, 0).Named("Content").Object;
        return ScrollView = Group(ScrollContent).Named("Map").Blocking().Having(new Mask())
            .Having(new ScrollView { Content = ScrollContent.Rect, IsElastic = false })
            .Add(new CScrollView { content = ScrollContent });
    }

    private static SceneObject TopBar() => EdgeBar(Anchor.Top, TopBarHeight).With(
        ResCoinUI.Template(isMain: true, offerOn: ViewId.HomeView, width: 250).At(Anchor.Left, 170, 3),
        ResEnergyUI.Template(isMain: true, offerOn: ViewId.HomeView, width: 230).At(Anchor.Left, 464, 3),
        RoundButton("glyph_settings", null, size: 76).Having(new HomeSettingBtn())
            .Reported(ButtonName.home_setting_button, ViewId.HomeView).At(Anchor.Right, -60, 6));

    // Each total stands over the chest that it fills.
    private SceneObject Dock()
    {
        var (stars, crowns) = (ResStarUI.Template(160), ResCrownUI.Template(160));
        (StarsText, CrownsText) = (stars.countText, crowns.countText);
        return EdgeBar(Anchor.Bottom, DockHeight).With(
            StarsChest = ChestProgress.Template(ChestType.NORMAL, width: 272).At(-218, -12),
            stars.Scaled(0.86f).At(-152, 31),
            HomeFreeCoinBtn.Template().At(0, 9),
            CrownsChest = ChestProgress.Template(ChestType.LEGEND, width: 272).At(222, -12),
            crowns.Scaled(0.86f).At(289, 31));
    }
}
