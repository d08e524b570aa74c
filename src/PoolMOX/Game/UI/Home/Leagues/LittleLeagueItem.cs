/*
 * Decides what a league's rail shows: lock, name, height and preview. SetLeagueInfo sets the state
 * at Init, SetViewShow switches the parts as the rail comes into or leaves view, and UnlockLeague
 * opens the lock. They agree through the saved index of the last league whose unlock was shown.
 */
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Home;

/// <summary>The rail below a league's page, with its name and lock. The topmost previews the league to come.</summary>
public sealed partial class LittleLeagueItem : LeagueHeader
{
    private const string UnlockClip = "ani_littleleagueltem";

    /// <summary>
    /// Offsets within the group at LockOrigin, shared by the template and SetLeagueInfo.
    /// </summary>
    private static readonly Vector2 StarsOnRail = new(106, -5);
    private static readonly Vector2 LockOnRail = new(47, 1);

    public Label StarsText = null!;
    public Image LockImage = null!;
    public SceneObject StarsTransform = null!;

    /// <summary>The beginning of the pending league's backdrop, under clouds.</summary>
    public Image Preview = null!;

    /// <summary>
    /// Follows what the player has seen, not what is unlocked: with a saved index of 3, league 4
    /// still wears its lock even if it is already open.
    /// </summary>
    private bool IsShownLocked => LeagueIndex > DataBase.Battle.MaxUnlockAnimPlayLeagueIndex;

    public override async Flow SetLeagueInfo()
    {
        LeagueNameText.Term = _leagueModel.LeagueName ?? "";
        StarsText.Text = $"{_leagueModel.Stars}";
        var lastPage = DataBase.Battle.MaxShowLeagueIndex;
        // Just one header qualifies: if the last page is 5, league 6 gets the preview, while 5 and
        // below shrink to the rail.
        if (LeagueIndex == lastPage + 1)
        {
            Preview.SetActive(true);
            Preview.Sprite = await AssetStore.Load<Sprite>(MapNumbering.BackdropKey(LeagueIndex));
        }
        if (LeagueIndex <= lastPage)
        {
            Rect.Height = MapPageLayout.HeaderHeight;
            StarsTransform.Rect.AnchoredPosition = StarsOnRail;
            LockImage.Rect.AnchoredPosition = LockOnRail;
        }
        if (!IsShownLocked)
        {
            HideLock();
            Rect.Height = MapPageLayout.HeaderHeight;
        }
    }

    public async Flow UnlockLeague(bool isPlayAnim)
    {
        Logger.Debug($">>> LittleLeagueItem >> UnlockLeague > leagueIndex:{LeagueIndex}");
        if (isPlayAnim)
        {
            await Run(PlayUnlock(UnlockClip));
            EventBus.Dispatch(EventBusConstant.Audio_UnlockLeague);
        }
        HideLock();
        // Recorded after the animation, so the league counts as locked until then. The highest
        // unlocked index is stored, which covers the leagues below it as well.
        DataBase.Battle.MaxUnlockAnimPlayLeagueIndex = DataBase.Battle.MaxUnlockLeagueIndex;
    }

    protected override void SetViewShow(bool isShow)
    {
        UiShiny.SetActive(isShow);
        // An opened league's lock is left alone, or scrolling back to it would bring the lock out
        // again.
        if (IsShownLocked)
            LockImage.SetActive(isShow);
        // Stars do not gate the leagues, so their amount stays out of sight.
        StarsTransform.Active = false;
    }

    private void HideLock() => LockImage.Object.Active = StarsTransform.Active = false;
}
