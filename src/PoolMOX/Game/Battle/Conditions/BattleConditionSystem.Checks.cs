/*
 * Decides which star conditions a battle has fulfilled, from pots, shot results and the win. The
 * pot handler reads the ball's contacts from the roll-back data and leaves its verdict on clean
 * pots in the current shot's record, where the win handler later finds it. The shot handler works
 * from the result it is given, the cushion contacts in that record and the balls on the table.
 * Conditions are only ever set to finished here; taking one back is left to the undo.
 */
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using static PoolMOX.Game.Battle.BattleConditionType;
using static PoolMOX.Game.Data.BattleConditionConstant;

namespace PoolMOX.Game.Battle;

// A condition is judged at one of three moments: at a pot, after a shot, or at the win.
public sealed partial class BattleConditionSystem
{
    private const int FirstShot = 1;

    /// <summary>
    /// A null result is ignored. The first-shot check gets the unfiltered pots because it matches
    /// one ball number, while the later checks must not count the cue ball.
    /// </summary>
    public void OnShootResult(ShootResult? result)
    {
        if (result is null)
            return;
        if (result.ShootId == FirstShot)
            CheckFirstShot(result.PocketBall);
        var potted = result.PocketBall.FindAll(IsObjectBall);
        CheckManyInOneShot(potted.Count);
        CheckDesignatedPockets();
        CheckCushionPots(potted);
    }

    /// <summary>
    /// Excludes the cue ball alone, so a barrier ball counts as an object ball in the checks below.
    /// </summary>
    private static bool IsObjectBall(BallBase ball) => ball.ballId != WHITE_BALL_ID;

    /// <summary>The other ball of a contact, if it was one with a ball.</summary>
    private static BallBase? BallMet(BallStateInfo contact) =>
        contact.crashItem is { Tag: BodyTypeTag.Ball } body ? body.Object.Get<BallBase>() : null;

    private static void Toast(string term) => GameTipsManager.ShowConditionSideToast(term, true);

    /// <summary>
    /// Listeners run inside the assignment to state, so they are called after the toast has been
    /// requested.
    /// </summary>
    private static void Finish(BattleConditionData data, string note, string toast)
    {
        Logger.Debug(note);
        Toast(toast);
        data.state = true;
    }

    /// <summary>
    /// Looks at the configuration, not the progress: it stays true after the conditions of the type
    /// are finished.
    /// </summary>
    private bool Has(BattleConditionType type) => configList.Exists(config => config.ConditionType == type);

    /// <summary>
    /// Returns a new list in the level's order. Callers can therefore change states while looping
    /// over it, and taking the first entries finishes the earliest conditions.
    /// </summary>
    private List<BattleConditionData> Unfinished(BattleConditionType type) =>
        dataList.FindAll(data => !data.state && data.config.ConditionType == type);

    /// <summary>
    /// Pots of the cue ball return early and leave the clean-pot flags as they were.
    /// </summary>
    private void OnPocketBall(BallBase? ball, Pocket? pocket)
    {
        if (ball is null || pocket is null || !IsObjectBall(ball))
            return;
        var shot = battle.rollBackSystem.GetRollBackData(battle.currentShootId);
        var contacts = shot?._lastStateInfos.GetValueOrDefault(ball.ballIndex);
        // Without recorded contacts the pot is not clean. With them, one cushion contact is enough
        // to spoil it, while contacts with balls do not matter.
        NoteCleanPot(ball, isClean: contacts?.All(contact => contact.crashItem?.Tag != BodyTypeTag.Border) ?? false);
        if (Has(POCKET_BALL_WITH_CRASH_OTHER_BALL) && contacts is not null)
            CheckPotOffAnotherBall(contacts);
    }

    private void NoteCleanPot(BallBase ball, bool isClean)
    {
        filterData.isPocketBallWithoutCrashBorder = isClean;
        // Carries the run of clean pots from shot to shot: if shot 3 ended with the flag cleared,
        // a clean pot in shot 4 still leaves it cleared. Shot 1 reads the record of shot 0, which
        // is created on demand with the flag set.
        filterData.isKeepPocketBallWithoutCrashBorder = isClean && lastFilterData.isKeepPocketBallWithoutCrashBorder;
        if (!isClean)
            return;
        Logger.Debug($"空心进袋 球序号:{ball.ballIndex}");
        if (Has(POCKET_BALL_WITHOUT_CRASH_BORDER))
            Toast(Clean_Shot);
    }

    /// <summary>
    /// Touching the cue ball does not qualify; another object ball must be among the contacts. One
    /// pot finishes at most one condition, so two such conditions need two pots.
    /// </summary>
    private void CheckPotOffAnotherBall(IEnumerable<BallStateInfo> contacts)
    {
        if (!contacts.Any(contact => BallMet(contact) is { } other && IsObjectBall(other)))
            return;
        Logger.Debug("借球进袋 球数为：1");
        Toast(FIN_POCKET_BALL_WITH_CRASH_OTHER_BALL);
        Unfinished(POCKET_BALL_WITH_CRASH_OTHER_BALL).FirstOrDefault()?.state = true;
    }

    /// <summary>
    /// Only the first number of the list is looked at: [3, 5] is finished by ball 3 alone. A null
    /// or empty list finishes nothing.
    /// </summary>
    private void CheckFirstShot(List<BallBase> potted)
    {
        foreach (var data in Unfinished(POCKET_TARGET_BALL_IN_FIRST_SHOOT))
        {
            if (data.config.pocketBallList is [var wanted, ..] && potted.Exists(ball => ball.ballId == wanted))
                Finish(data, $"第一回合 打进指定球: {wanted}", FIN_POCKET_TARGET_BALL_IN_FIRST_SHOOT);
        }
    }

    /// <summary>
    /// One shot can finish several conditions: three pots satisfy both a wanted count of 2 and one
    /// of 3.
    /// </summary>
    private void CheckManyInOneShot(int count)
    {
        foreach (var data in Unfinished(POCKET_MANY_BALL_IN_ONE_SHOT))
        {
            if (count >= data.config.pocketBallCount)
                Finish(data, $"一杆多球:{count} >= {data.config.pocketBallCount}", FIN_POCKET_MANY_BALL_IN_ONE_SHOT);
        }
    }

    /// <summary>
    /// Counts over the whole battle rather than this shot, by asking where the balls lie now. Two
    /// balls from earlier shots and one from this shot reach a wanted count of 3.
    /// </summary>
    private void CheckDesignatedPockets()
    {
        foreach (var data in Unfinished(POCKET_BALL_INTO_DESIGNATED_POCKET_REACH_COUNT))
        {
            var wanted = data.config.pocketBallCount;
            var count = battle.physicScene.balls.Count(ball =>
                ball.state == BallState.IntoHole && IsObjectBall(ball) && ball.intoPocket?.id == data.config.pocketId);
            if (count >= wanted)
                Finish(data, $"指定口袋 进 指定数量的球:{count} >= {wanted}", FIN_POCKET_BALL_INTO_DESIGNATED_POCKET_REACH_COUNT);
        }
    }

    /// <summary>Each ball that qualifies finishes one condition.</summary>
    private void CheckCushionPots(List<BallBase> potted)
    {
        // The contacts are searched only if the level has such a condition.
        var count = Has(POCKET_BALL_WITH_CRASH_BORDER) ? potted.Count(filterData.IsLinkedToBorder) : 0;
        if (count == 0)
            return;
        Logger.Debug($"碰边进球数为：{count}");
        // With two qualifying balls and three open conditions, the first two are finished and the
        // third stays open.
        foreach (var data in Unfinished(POCKET_BALL_WITH_CRASH_BORDER).Take(count))
        {
            Toast(FIN_POCKET_BALL_WITH_CRASH_BORDER);
            data.state = true;
        }
    }

    /// <summary>
    /// The argument is not used; the checks read the battle this system was built for.
    /// </summary>
    private void OnBattleWin(BattleNormalBase? winner)
    {
        // The order is checked only if such a condition is still open. For targets 2, 5, 7, the
        // pots 9, 2, 5, 7, 3 pass and 2, 9, 5, 7 fail, unless 9 is a ball to ignore.
        foreach (var data in Unfinished(POCKET_BALL_IN_ORDER).Where(_ => WerePottedInOrder()))
            Finish(data, $"按顺序进球:{battle.currentMapInfo.targetBall.Count}", FIN_POCKET_BALL_IN_ORDER);
        // At a win in shot 4, shots 2 to 4 are searched for a barrier contact. At a win in shot 1
        // there is nothing to search, so the condition is finished.
        foreach (var data in Unfinished(POCKET_BALL_WITHOUT_CRASH_TARGET_BALL).Where(_ => !WasBarrierTouched()))
            Finish(data, "始终不碰障碍球!", FIN_POCKET_BALL_WITHOUT_CRASH_TARGET_BALL);
        // Winning is the whole requirement, so nothing more is checked.
        if (Has(POCKET_ALL_BALL))
        {
            Toast(FIN_POCKET_ALL_BALL);
            Unfinished(POCKET_ALL_BALL).ForEach(data => data.state = true);
        }
        // The flag of the current shot sums up the run so far, so no earlier shot has to be read.
        // Only the first open condition is finished.
        if (Has(POCKET_BALL_WITHOUT_CRASH_BORDER) && filterData.isKeepPocketBallWithoutCrashBorder)
        {
            Toast(FIN_POCKET_BALL_WITHOUT_CRASH_BORDER);
            Unfinished(POCKET_BALL_WITHOUT_CRASH_BORDER).FirstOrDefault()?.state = true;
        }
        Logger.Debug($"Star = {GetFinishedState()}");
    }

    /// <summary>Other balls may drop before the first target and after the last, but not in between.</summary>
    private bool WerePottedInOrder() =>
        battle.currentMapInfo.targetBall is [var first, ..] targets
        && battle.physicScene.ballInPocketList.Where(ball => !ignoreBallIdList.Contains(ball.ballId))
            .Select(ball => ball.ballIndex).SkipWhile(index => index != first).Take(targets.Count).SequenceEqual(targets);

    /// <summary>The first shot is free. Both sides of a contact count, as only the cue ball records its first hit.</summary>
    private bool WasBarrierTouched() => Enumerable.Range(FirstShot + 1, Math.Max(battle.currentShootId - FirstShot, 0))
        .Select(battle.rollBackSystem.GetRollBackData)
        .SelectMany(shot => shot?._lastStateInfos.Values.SelectMany(contacts => contacts) ?? [])
        .Any(contact => BallMet(contact) is { } other
            && (other.ballId == BARRIER_BALL_ID
                || battle.physicScene.balls.Exists(ball => ball.ballIndex == contact.Index && ball.ballId == BARRIER_BALL_ID)));
}
