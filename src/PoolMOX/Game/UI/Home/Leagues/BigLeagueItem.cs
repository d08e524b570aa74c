/*
 * Builds and runs the cup header on the map. Template assembles the trophy, banner and name around
 * one component; the base class's Init then calls SetLeagueInfo to fill them from the league's
 * model. UnlockLeague plays the clip made by Unlocking, and the base class sets off the burst once
 * the clip's length in frames has passed.
 */
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

/// <summary>The trophy and name of a cup of four leagues. It has no height, and stands on the first page of its cup.</summary>
public sealed class BigLeagueItem : LeagueHeader
{
    /// <summary>
    /// Both the clip built by Unlocking and the call that plays it use this name, and they have to
    /// agree.
    /// </summary>
    private const string UnlockClip = "ani_bigleagueitem";
    private const int Prizes = 4;
    /// <summary>
    /// Handed to the top border check, since the header's own height is zero and says nothing of
    /// how far up the trophy stands.
    /// </summary>
    private const float Reach = 360;

    public Image LeagueImage = null!;
    public Image Banner = null!;

    public static BigLeagueItem Template()
    {
        var header = new BigLeagueItem();
        return Space(MapPageLayout.PageSize.X, 0).Named(nameof(BigLeagueItem)).With(
            Group(
                Group(header.LeagueImage = Icon(null, 200).Pivoted(Anchor.Bottom)).Scaled(0.72f).At(30, 20),
                header.Banner = Art("map_header_big").Sized(300, 74),
                header.LeagueNameText = Term("", Theme.On(Theme.Danger, 27)).Within(212).At(0, 11),
                header.Ps = Group(StarBurst(150), Confetti(), Sparkles(170, 170)).At(30, 100).Hidden())
                .At(218, MapPageLayout.HeaderHeight + 36),
            header.TopBorder = MapItemBorderCheck.Template(Anchor.Top, Reach))
            .Set(_ => header.UiShiny = header.LeagueImage.Object.Add<Shine>())
            .Having(new ClipPlayer(header.Unlocking())).Add(header);
    }

    public override async Flow SetLeagueInfo()
    {
        // Leagues of one cup share a prize: with four to a cup, indexes 4 to 7 all give 2. Cycle
        // then fits that number to the available prizes.
        var prize = MapNumbering.Cycle(LeagueIndex / MapNumbering.LeaguesPerCup + 1, Prizes);
        Logger.Debug($">>> BigLeagueItem >> SetLeagueInfo > index:{prize}, LeagueIndex:{LeagueIndex}");
        LeagueNameText.Term = _leagueModel.BigLeagueName ?? "";
        LeagueImage.Sprite = await AssetStore.Load<Sprite>($"zhuye_saiji_jiangp_{prize}");
        // Has to follow the load, because the size is taken from the new sprite.
        LeagueImage.SetNativeSize();
    }

    public async Flow UnlockLeague()
    {
        Logger.Debug($">>> BigLeagueItem >> UnlockLeague > leagueIndex:{LeagueIndex}");
        await Run(PlayUnlock(UnlockClip));
    }

    protected override void SetViewShow(bool isShow) =>
        LeagueImage.Object.Active = LeagueNameText.Object.Active = Banner.Enabled = isShow;

    // The trophy rises, sways, and drops back onto its banner.
    private Clip Unlocking() => new Clip(UnlockClip, UnlockSeconds)
        .Y(LeagueImage, (0, 0), (0.6f, 70, Ease.OutQuad), (1.4f, 80), (UnlockSeconds, 0, Ease.InCubic))
        .Scale(LeagueImage, (0, 1), (0.6f, 1.5f, Ease.OutBack), (1.4f, 1.5f), (UnlockSeconds, 1, Ease.InCubic))
        .Angle(LeagueImage, (0.5f, 0), (0.75f, 9, Ease.InOutSine), (1.05f, -7, Ease.InOutSine), (1.35f, 0, Ease.InOutSine));
}
