/*
 * Lays out the league rail and its unlock animation. Template stacks a clouded preview above the
 * rail, which carries the name, lock and star amount. In the clip the lock grows until
 * UnlockSeconds, the moment when the base class fires the burst and the lock is hidden; the name's
 * bounce fills the remaining half second.
 */
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

public sealed partial class LittleLeagueItem
{
    /// <summary>
    /// The full height, kept by a league still to come. SetLeagueInfo cuts it down to the rail for
    /// the others.
    /// </summary>
    private const float PendingHeight = 640;

    // The point of the rail that the lock and the star amount are placed from.
    private const float LockOrigin = 156;

    public static LittleLeagueItem Template()
    {
        // Created first, because the layout below fills its fields. The clip is made after them,
        // since it needs the finished lock and name.
        var header = new LittleLeagueItem();
        var (page, railHeight) = (MapPageLayout.PageSize, MapPageLayout.HeaderHeight);
        // Preview and rail are both placed from the bottom edge, so cutting the height leaves
        // their distance to it unchanged. The mask trims the page-sized backdrop to the window
        // above the rail. The burst's centre, 156 + 47 = 203, matches the lock's horizontal place.
        return Space(page.X, PendingHeight).Named(nameof(LittleLeagueItem)).With(
            Layer(header.Preview = UnderClouds(PendingHeight - railHeight).At(Anchor.Bottom, 0, railHeight)).Having(new Mask()),
            Group(
                header.UiShiny = Art("map_header_little").Object.Add<Shine>(),
                header.LeagueNameText = Term("", Theme.On(Theme.Cloth, 40)).Within(350).At(0, 1),
                Group(
                    header.LockImage = Art("map_lock").At(LockOnRail),
                    header.StarsTransform = Row(4, Icon("icon_star", 36), header.StarsText = Text("", Theme.Caption))
                        .Pivoted(Anchor.Left).At(StarsOnRail).Object).At(LockOrigin, 0),
                header.Ps = Group(StarBurst(150).At(LockOrigin + LockOnRail.X, 0), Confetti(), Sparkles(520, 90)).Hidden())
                .At(Anchor.Bottom, 0, railHeight / 2))
            .Having(new ClipPlayer(header.Unlocking())).Add(header);
    }

    // The clouds' upper edge is ragged, so the sky behind it is filled in.
    private static Image UnderClouds(float height) =>
        Space(MapPageLayout.PageSize.X, MapPageLayout.PageSize.Y).Pivoted(Anchor.Bottom).Hidden().Add<Image>().With(
            Solid(Color.White).Stretched(0, 0, 0, height - 60),
            Art("map_header_clouds").Pivoted(Anchor.Top).At(Anchor.Bottom, 0, height));

    // The lock swells and rattles harder and harder, until it bursts.
    private Clip Unlocking() => new Clip(UnlockClip, UnlockSeconds + 0.5f)
        .Scale(LockImage, (0, 1), (0.5f, 1.6f, Ease.OutBack), (UnlockSeconds - 0.15f, 1.8f), (UnlockSeconds, 2.4f))
        .Angle(LockImage, (0.5f, 0), (0.65f, 10), (0.8f, -12), (0.95f, 14), (1.08f, -16), (1.2f, 18), (1.35f, -22), (1.5f, 0))
        .Scale(LeagueNameText, (UnlockSeconds, 1), (UnlockSeconds + 0.15f, 1.25f), (UnlockSeconds + 0.5f, 1, Ease.OutBack));
}
