/*
 * Reports the course of a battle: entry, each judged shot, prop use and the finish. Start and
 * restart choose a form from the battle type and go through LogEntry to LogBattleEvent, which
 * makes the level current; LogBattleFinishedEvent clears it again, so the two calls must alternate
 * for curMapInfo and lastMapInfo to be right. Entry and finish are sent through LogBaseEvent,
 * which appends the player's totals. Round and prop events share RoundProperties, AddCueMsg and
 * AddProgressMsg, and go straight to the sink without those totals.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Sdk;

public sealed partial class EventManager
{
    /// <summary>
    /// Sent where a number does not apply, such as stepLeft outside a reward level or shotPower
    /// when there is no current shot, so that the key is still present.
    /// </summary>
    private const int NotRecorded = -1;
    /// <summary>
    /// Takes the place of the ball list when the battle keeps none. Round and prop events send it
    /// bare, the finish event sends it inside braces.
    /// </summary>
    private const string NoBallList = "reward level did not record";

    /// <summary>
    /// A type outside the listed ones gives null, and LogEntry then sends nothing and leaves the
    /// current level as it was.
    /// </summary>
    public void LogStartEvent(MapInfo currentMapInfo, float loadTime) =>
        LogEntry(currentMapInfo, loadTime, currentMapInfo.type switch
        {
            BattleType.Guide or BattleType.LuckyShot => GoBattleFormType.DEFAULT,
            BattleType.Normal => GoBattleFormType.NORMAL_LEVEL_VIEW,
            BattleType.Boss => GoBattleFormType.BOSS_LEVEL_VIEW,
            BattleType.Reward => GoBattleFormType.REWARD_LEVEL_VIEW,
            _ => null,
        });

    /// <summary>
    /// Guide and LuckyShot have no replay form, so restarting one sends no event and does not touch
    /// curMapInfo.
    /// </summary>
    public void LogRestartEvent(MapInfo currentMapInfo, float useTime) =>
        LogEntry(currentMapInfo, useTime, currentMapInfo.type switch
        {
            BattleType.Normal => GoBattleFormType.NORMAL_LEVEL_REPLAY,
            BattleType.Boss => GoBattleFormType.BOSS_LEVEL_REPLAY,
            BattleType.Reward => GoBattleFormType.REWARD_LEVEL_REPLAY,
            _ => null,
        });

    /// <summary>
    /// The entries of dict go in after the fixed properties and the map's, and may be null for
    /// none. A key that repeats one of those, or one of the totals added by LogBaseEvent, makes
    /// Dictionary.Add throw.
    /// </summary>
    public void LogBattleEvent(MapInfo mapInfo, GoBattleFormType goType, Dictionary<string, object?>? dict)
    {
        // Moves the level that was current into lastMapInfo, so ad events sent during this battle
        // carry both levels.
        SetCurMapInfo(mapInfo);
        var lastEntered = DataBase.Battle.GetLastEnterDungeonData();
        var properties = new Dictionary<string, object?>
        {
            ["battleId"] = BattleLogicBase.battleID,
            ["lastEnterDungeonId"] = lastEntered.levelId,
            ["lastEnterDungeonName"] = lastEntered.mapName,
            ["openGameTimeToNow"] = Clock.RealTime,
            ["goType"] = GoBattleHelper.GetName(goType),
            ["isFirstTimePlay"] = DataBase.Battle.IsFirstTimePlay(mapInfo),
            ["battleCount"] = DataBase.Battle.GetBattleCount(),
            ["levelUpOrDown"] = mapInfo.levelUpOrDown,
        };
        AddBattleMapMsg(properties, mapInfo);
        foreach (var (key, value) in dict ?? [])
            properties.Add(key, value);
        LogBaseEvent(EventPlace.ryx_battle_enter, properties);
    }

    /// <summary>Reports a shot that has been judged. A failure here must not stop the round, and is only logged.</summary>
    public void LogBattleRoundEvent(
        BattleLogicBase battleLogicBase, ShootResult? shootResult, FoulState foulState, RoundCompleteState completeState)
    {
        // Without a result there is no shot number to report, so the call sends nothing.
        if (shootResult is null)
            return;
        try
        {
            // The shot number comes from the result itself, whereas GetBattleMsgDict takes the
            // battle's currentShootId.
            var dict = RoundProperties(shootResult.ShootId);
            dict["foulState"] = FoulStateHelper.GetName(foulState);
            dict["completeState"] = RoundCompleteStateHelper.GetName(completeState);
            AddCueMsg(dict, battleLogicBase.physicScene);
            // The potted balls are listed by id, but AddProgressMsg sends the list only for Normal
            // and Boss battles.
            AddProgressMsg(dict, battleLogicBase, BracedList.Of(shootResult.PocketBall, ball => $"{ball.ballId}", "{}"));
            Sink.LogEvent(EventPlace.ryx_battle_round, dict);
        }
        catch (Exception exception)
        {
            Logger.Error($">>> LogBattleRoundEvent >> Exception:{exception}");
        }
    }

    public void LogBattleFinishedEvent(BattleLogicBase battleBase, RoundCompleteState completeState)
    {
        // The finished level becomes lastMapInfo and the current one becomes empty. The level
        // reported below is read from the battle, so clearing first does no harm to it. A second
        // finish without an entry between would empty lastMapInfo too.
        SetCurMapInfo(default);
        var map = battleBase.currentMapInfo;
        // Null for Reward and LuckyShot, which turns star and hpLeft into -1 and isAllCombo into
        // false. Guide counts as scored here, though not in AddProgressMsg.
        var scored = map.type is BattleType.Guide or BattleType.Normal or BattleType.Boss ? battleBase as BattleNormalBase : null;
        var isWin = completeState == RoundCompleteState.Win;
        // A first win needs both a win now and zero wins before the start. A one-shot clear needs
        // a scored battle won while currentShootId is 1; a win at 2 gives false.
        var dict = new Dictionary<string, object?>
        {
            ["battleId"] = BattleLogicBase.battleID,
            ["roundId"] = battleBase.currentShootId,
            ["isFirstTimePlay"] = DataBase.Battle.IsFirstTimePlay(map),
            ["isFirstTimeWin"] = isWin && battleBase.WinsBeforeStart == 0,
            ["star"] = scored?.star ?? NotRecorded,
            ["hpLeft"] = scored?.filterData.battleFinishedLessHp ?? NotRecorded,
            ["useTime"] = battleBase._finishTimeStamp - battleBase._startTimeStamp,
            ["isAllCombo"] = scored?.filterData.isAllCombo ?? false,
            ["completeState"] = RoundCompleteStateHelper.GetName(completeState),
            ["ballLeft"] = scored?.GetBallLeftIndexList() ?? $"{{{NoBallList}}}",
            ["levelUpOrDown"] = map.levelUpOrDown,
            ["fps"] = FPSGUI.GetAveFps(),
            ["output"] = GlobalVariate.CurrentLevelTotalOutPut,
            ["consume"] = GlobalVariate.CurrentLevelTotalConsume,
            ["renderScale"] = Screen.RenderScale,
            ["isOneShotClear"] = scored is not null && isWin && battleBase.currentShootId == 1,
            ["useExtendOneShot"] = PropSystem.CheckHadUse(1, PropType.AIM_LINE),
            ["useHandOneShot"] = PropSystem.CheckHadUse(1, PropType.HAND),
            ["conditionStateListNew"] = battleBase.conditionSystem.GetFinishedIdList(),
            ["conditionStateListOld"] = battleBase.conditionSystem.hadFinishedConditionIdList,
            ["conditionTypeList"] = battleBase.conditionSystem.GetFinishedConditionNameList(),
        };
        // The key exists for LuckyShot alone, and is true if the battle is not a BattleLuckyShot.
        // It is added before the map's properties, which fixes its place in the event.
        if (map.type == BattleType.LuckyShot)
            dict["isFree"] = (battleBase as BattleLuckyShot)?.isFree ?? true;
        AddBattleMapMsg(dict, map);
        LogBaseEvent(EventPlace.ryx_battle_finished, dict);
    }

    public void LogPropEvent(BattleLogicBase battleLogicBase, PropUseRecordData data, int count)
    {
        var dict = GetBattleMsgDict(battleLogicBase);
        dict["propType"] = data.type;
        dict["propCount"] = count;
        dict["propChannel"] = data.channel;
        Sink.LogEvent(EventPlace.ryx_prop_use, dict);
    }

    /// <summary>
    /// A rollback is reported as one use of the ROLL_BACK prop through the default channel.
    /// </summary>
    public void LogRollBackEvent(BattleLogicBase battleLogicBase) =>
        LogPropEvent(battleLogicBase, new() { type = PropType.ROLL_BACK, channel = UsePropChannel.DEFAULT }, 1);

    /// <summary>The battle as it stands between two shots.</summary>
    public Dictionary<string, object?> GetBattleMsgDict(BattleLogicBase battleLogicBase)
    {
        var dict = RoundProperties(battleLogicBase.currentShootId);
        AddCueMsg(dict, battleLogicBase.physicScene);
        // No shot is being judged here, so there are no potted balls to name.
        AddProgressMsg(dict, battleLogicBase, pottedBalls: "");
        return dict;
    }

    /// <summary>
    /// Starts the map for round and prop events. These keys come first in the event because the
    /// other helpers add theirs afterwards.
    /// </summary>
    private static Dictionary<string, object?> RoundProperties(int shootId) =>
        new() { ["battleId"] = BattleLogicBase.battleID, ["roundId"] = shootId, ["curHp"] = NotRecorded };

    /// <summary>
    /// With no current shot, power is -1 and spin and direction are empty texts; the remaining
    /// values do not depend on a shot.
    /// </summary>
    private static void AddCueMsg(Dictionary<string, object?> dict, PoolGamePhysicScene table)
    {
        ShotInfo? shot = table.cueController.currentShotInfo;
        dict["whiteBallPos"] = VectorText(table.WhiteBallPos);
        dict["shotPower"] = shot?.power ?? NotRecorded;
        dict["shotSpin"] = shot is null ? "" : VectorText(shot.Spin);
        dict["shotDir"] = shot is null ? "" : VectorText(shot.Dir);
        dict["predictMode"] = PredictModeHelper.GetName(ShotPredictSystem.predictMode);
        dict["isFreeBall"] = table.cueController.moveAble;
        dict["propList"] = PropTypeHelper.GetRoundPropNameList(PropSystem.lastRoundPropList);
    }

    /// <summary>
    /// Normal and Boss fill in the ball figures, Reward fills in the shots and time left, and other
    /// types get the placeholders.
    /// </summary>
    private static void AddProgressMsg(Dictionary<string, object?> dict, BattleLogicBase battle, string pottedBalls)
    {
        var map = battle.currentMapInfo;
        var scored = map.type is BattleType.Normal or BattleType.Boss ? battle as BattleNormalBase : null;
        var reward = map.type == BattleType.Reward ? battle as BattleRewardGold : null;
        dict["ballLeft"] = scored?.GetBallLeftIndexList() ?? NoBallList;
        // Scored battles derive the count: 9 target balls with 6 left give 3. Reward battles keep
        // their own count, and other types report 0.
        dict["pocketBallCount"] =
            scored is null ? reward?.pocketBallCount ?? 0 : scored.targetBallCount - scored.ballLeft.Count;
        dict["stepLeft"] = reward?.shootLeft ?? NotRecorded;
        dict["timeLeft"] = reward?.timeLeft ?? NotRecorded;
        dict["pocketBall"] = scored is null ? "" : pottedBalls;
        AddBattleMapMsg(dict, map);
    }

    /// <summary>
    /// The invariant culture keeps a decimal comma from being confused with the separators: 1.5, 0
    /// and -3.26 give (1.5, 0.0, -3.3).
    /// </summary>
    private static string VectorText(Vector3 v) => FormattableString.Invariant($"({v.X:F1}, {v.Y:F1}, {v.Z:F1})");

    /// <summary>
    /// The time is sent as text, not as a number, under loadTime; for a restart it holds the
    /// useTime that was passed in.
    /// </summary>
    private void LogEntry(MapInfo mapInfo, float loadTime, GoBattleFormType? form)
    {
        if (form is { } goType)
            LogBattleEvent(mapInfo, goType, new() { ["loadTime"] = FormattableString.Invariant($"{loadTime}") });
    }
}
