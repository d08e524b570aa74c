/*
 * Builds toast models and number objects from game events and hands them to the interface. Centred
 * messages come in two looks, a full-width band and a box with a background sprite, and both end
 * in Show, which fixes their place and opens the view. Side toasts take another path: they enter a
 * shared queue that a single running loop empties. Floating numbers are instantiated from a
 * template and then animated by a callback. Most entry points start their flow and return at once,
 * so callers neither wait for the display nor learn whether it worked.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Settlement;

namespace PoolMOX.Game.Presentation;

/// <summary>
/// Turns what happens in the game into toasts and floating numbers. A centred toast that is asked for during another is dropped;
/// side toasts queue. Positions are in the interface's world.
/// </summary>
public sealed class GameTipsManager
{
    public static readonly GameTipsManager INSTANCE = new();

    private const float BriefSeconds = 1, LongSeconds = 3, SideToastGapSeconds = 0.5f;
    private const int SmallFont = 30, LargeFont = 36;
    private const int BoxBackground = 1;
    private const float SmallBoxScale = 0.8f;
    private const float NumberHopSeconds = 0.5f, NumberHoldSeconds = 0.5f, NumberHopHeight = 0.1f;

    private static readonly Vector3 AboveMiddle = new(0, 1, 0), OverTable = new(-0.3f, 1, 0), BelowMiddle = new(0, -0.5f, 0);
    private static readonly Color Gain = new(0.39f, 0.71f, 0.26f), Loss = new(1, 0, 0);

    private static readonly HostLocal<Queue<GameToastModel>> SIDE_TOAST_MODEL_LIST = new(() => []);
    private static readonly HostLocal<bool> IS_SIE_TOASTING = new();

    /// <summary>
    /// A foul state without an entry here shows no message, as ShowBattleFoulTips skips what it
    /// cannot find.
    /// </summary>
    private readonly Dictionary<FoulState, string> foulTips = new()
    {
        [FoulState.PocketWhiteBall] = LocalizeConstant.pocket_white_ball,
        [FoulState.WrongFirstHitBall] = LocalizeConstant.wrong_first_hit_ball,
        [FoulState.WrongCallPocket] = LocalizeConstant.wrong_call_pocket,
    };

    private GameTipsManager() { }

    public static void ShowConditionSideToast(string text, bool needLocalize = true) =>
        ShowSideToast(text, needLocalize).Forget();

    public static Flow ShowSideToast(string text, bool needLocalize) => ShowSideToast(
        new GameToastModel { text = text, needLocalize = needLocalize, idleTime = BriefSeconds, fontSize = SmallFont });

    /// <summary>The first caller's flow shows everything that is queued meanwhile; the others' end at once.</summary>
    public static async Flow ShowSideToast(GameToastModel model)
    {
        // Queued before the flag is tested, so that a loop already running picks it up. With two
        // quick calls, the first opens both toasts and the second returns here.
        SIDE_TOAST_MODEL_LIST.Value.Enqueue(model);
        if (IS_SIE_TOASTING.Value)
            return;
        IS_SIE_TOASTING.Value = true;
        try
        {
            while (SIDE_TOAST_MODEL_LIST.Value.TryDequeue(out var next))
            {
                await UIController.Open(ViewId.SideToast, next);
                // Counted in real time from when the opening flow ends, and also after the last
                // toast, so one that arrives during this gap is still taken by the same loop.
                await Wait.RealSeconds(SideToastGapSeconds);
            }
        }
        finally
        {
            // Lowered even when opening a toast throws; otherwise every later call would only
            // enqueue. Toasts still waiting then stay queued until the next call starts a new
            // loop.
            IS_SIE_TOASTING.Value = false;
        }
    }

    public void ShowPropIsLockTips() => ShowBand(LocalizeConstant.prop_is_lock, BelowMiddle, LongSeconds);

    public void ShowBattleFoulTips(FoulState foulState)
    {
        if (foulTips.TryGetValue(foulState, out var term))
            ShowBand(term, OverTable, BriefSeconds);
    }

    /// <summary>
    /// Any value other than Solid is announced as stripes, so call it only once the player's group
    /// is settled.
    /// </summary>
    public void ShowBallEnumTips(BallEnum ballEnum) => ShowBand(
        ballEnum == BallEnum.Solid ? LocalizeConstant.you_are_solids : LocalizeConstant.you_are_stripes,
        AboveMiddle, BriefSeconds);

    public void ShowPropUseResultTips(PropType propType, PropUseResultEnum useResult)
    {
        if (useResult == PropUseResultEnum.SUCCESS)
            return;
        // Only an effect that is already active gets its own wording; every other failure shares
        // the general refusal.
        var term = useResult == PropUseResultEnum.PROP_EFFECTED ? LocalizeConstant.is_using : LocalizeConstant.can_not_use;
        ShowBox(new() { text = term, fontSize = SmallFont }, OverTable, BriefSeconds).Forget();
    }

    public void ShowCallPocketTips() => ShowBox(
        new() { text = LocalizeConstant.please_call_pocket, fontSize = LargeFont, bgScale = SmallBoxScale, autoHide = false },
        OverTable, BriefSeconds).Forget();

    /// <param name="isCompensation">The player has just been given coins to make up for it.</param>
    public void ShowAdFailedTips(bool isCompensation)
    {
        if (isCompensation)
        {
            UIController.Open(ViewId.AdFailPop).Forget();
            return;
        }
        var toast = new GameToastModel { text = LocalizeConstant.ad_fail_des2, fontSize = LargeFont, bgScale = SmallBoxScale };
        ShowBox(toast, AboveMiddle, LongSeconds).Forget();
    }

    /// <summary>A green gain or a red loss that hops in place.</summary>
    public void ShowNumTips(int showNum, Vector3 startPos, SceneObject parent) =>
        ShowNumber("EnergyNumTips", showNum, startPos, parent, tips =>
        {
            // Zero never reaches this choice, because ShowNumber returns before it creates
            // anything.
            tips.ChangeMainColor(showNum > 0 ? Gain : Loss);
            tips.PlayJumpAni(tips.Object.Position, NumberHopSeconds, NumberHoldSeconds, NumberHopHeight);
        }).Forget();

    /// <summary>A number that moves to the target, taking a second for each world unit.</summary>
    public void ShowCoinNumTips(int showNum, Vector3 startPos, Vector3 targetPos, SceneObject parent) =>
        ShowNumber("CoinNumTips", showNum, startPos, parent,
            tips => tips.PlayMoveAni(targetPos, Vector2.Distance(startPos.XY(), targetPos.XY()), NumberHoldSeconds)).Forget();

    private static void ShowBand(string term, Vector3 place, float seconds) =>
        Show(new() { text = term, fillWidth = true }, place, seconds).Forget();

    private static async Flow ShowBox(GameToastModel toast, Vector3 place, float seconds)
    {
        // The sprite is loaded before the toast opens, so a box appears slightly later than a band
        // would.
        toast.bgSprite = await AssetStore.Load<Sprite>(GameToastHelper.GetBgAddress(BoxBackground));
        await Show(toast, place, seconds);
    }

    private static Flow<int> Show(GameToastModel toast, Vector3 place, float seconds)
    {
        // Forced on because the centred messages pass localization terms, not finished text. A
        // caller's own setting is overwritten.
        toast.needLocalize = true;
        // Start and target are the same point, so the toast stays where it is for the given
        // seconds.
        toast.SetMoveToTargetPos(place, place, seconds, Ease.OutSine);
        return UIController.Open(ViewId.GameToast, toast);
    }

    private static async Flow ShowNumber(
        string template, int number, Vector3 startPos, SceneObject parent, Action<NumTips> animate)
    {
        if (number == 0)
            return;
        var tips = (await AssetStore.Instantiate(template, parent)).Require<NumTips>();
        // The object may have been destroyed while its template was loading, for instance along
        // with its parent; touching its position or animation must then be avoided.
        if (!tips.IsAlive())
            return;
        // Placed before animating, since the hop of ShowNumTips reads the object's current
        // position as its base.
        tips.Object.Position = startPos;
        tips.Init(number, needPrefix: true);
        animate(tips);
    }
}
