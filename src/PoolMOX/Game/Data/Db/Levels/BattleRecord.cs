using System.Text.Json;
using PoolMOX.Framework.Services;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Battle;

namespace PoolMOX.Game.Data;

/// <summary>The player's saved progress on the league map.</summary>
public sealed class BattleRecord : GameRecord
{
    /// <summary>The battles that the history keeps.</summary>
    public const int HistoryLimit = 100;

    /// <summary>Saves from before the bosses grew in number had a boss every ten levels.</summary>
    public const int LevelsPerBossBeforeUpgrade = 10;

    // The start card's extra heart, and a level's gift of one, each add one; a battle starts with its start props once.
    private const int StartPropsHp = 1;

    // Normal, reward and boss levels, each by its place on the map.
    public Dictionary<int, MapLevelModel> LevelRecord = [];
    public Dictionary<int, MapLevelModel> RwLevelRecord = [];
    public Dictionary<int, MapLevelModel> BossLevelRecord = [];

    /// <summary>Oldest first.</summary>
    public List<HistoryPlayDataModel> HistoryPlayRecord = [];

    // By tier, the last row handed out of the normal pool and of the boss pool.
    public Dictionary<int, int> LvMaxOrderRecord = [];
    public Dictionary<int, int> BossLvMaxOrderRecord = [];

    public int MaxUnlockLeagueIndex = 1;
    public int MaxUnlockAnimPlayLeagueIndex = 1;
    public int MaxShowLeagueIndex = 2;
    public int MaxUnlockLevelIndex = 1;
    public int MaxUnlockAnimPlayLevelIndex = 1;
    public int CurrentPlayLevelIndex;
    public int LastSettlementLevelIndex;
    public int LastSettlementBossLevelIndex;
    public HistoryPlayDataModel LastPlayDataModel = new();

    /// <summary>The sets of goals that have been explained to the player.</summary>
    public List<List<LevelPassType>> ignorePassTypeList = [];

    public LastEnterDungeonDataModel lastEnterDungeonData = new();
    public bool HasUnUsedExtensionLineProp;
    public List<PropType> UnUsedPropList = [];

    /// <summary>Battles started in all.</summary>
    public int totalBattleTime;

    public bool GuideLevelPass;

    /// <summary>An offset into the boss rows, for saves from before there were so many.</summary>
    public int bossLevelUpgradeVersionIndex;

    private (Dictionary<int, MapLevelModel> Levels, string Field, BattleType Kind)[] Kinds =>
    [
        (LevelRecord, nameof(LevelRecord), BattleType.Normal),
        (RwLevelRecord, nameof(RwLevelRecord), BattleType.Reward),
        (BossLevelRecord, nameof(BossLevelRecord), BattleType.Boss),
    ];

    public override void Mend(SavedValues values)
    {
        foreach (var (levels, field, kind) in Kinds)
            MendLevels(values, levels, field, kind);
        var front = MendFront(values);
        foreach (var (levels, field, kind) in Kinds)
            MendTypes(values, levels, field, kind, front);
        MendPlaces(values, front);
        totalBattleTime = values.Within(totalBattleTime, 0, int.MaxValue, nameof(totalBattleTime));
        // The next row handed out is the one after the order kept.
        MendOrders(values, LvMaxOrderRecord, nameof(LvMaxOrderRecord));
        MendOrders(values, BossLvMaxOrderRecord, nameof(BossLvMaxOrderRecord));
        MendRates(values);
    }

    /// <summary>
    /// The front lies from the highest level opened to the highest saved, or at 1 when none is. One above the highest saved is
    /// where a win leaves it when the next level could not be made, and the next win there makes it.
    /// </summary>
    private int MendFront(SavedValues values)
    {
        if (LevelRecord.Count == 0 && values.WasRepaired(nameof(LevelRecord)))
            return KeepFront(values);
        var highest = LevelRecord.Keys.DefaultIfEmpty(1).Max();
        if (LevelRecord.Count > 0 && MaxUnlockLevelIndex == highest + 1)
            return MaxUnlockLevelIndex;
        var opened = LevelRecord.Where(level => level.Value.Type != LevelUnlockType.Lock).Select(level => level.Key);
        return MaxUnlockLevelIndex =
            values.Within(MaxUnlockLevelIndex, opened.DefaultIfEmpty(1).Max(), highest, nameof(MaxUnlockLevelIndex));
    }

    /// <summary>
    /// The normal levels were lost to a value of the wrong type, and the front stays where the rest of the record has seen
    /// the player: the front's level is made again, open, so that the player plays on from there.
    /// </summary>
    private int KeepFront(SavedValues values)
    {
        IEnumerable<int> seen =
        [
            .. BossLevelRecord.Keys, .. RwLevelRecord.Keys, .. HistoryPlayRecord.Select(entry => entry.LevelIndex),
            LastPlayDataModel.LevelIndex, lastEnterDungeonData.levelId, CurrentPlayLevelIndex,
        ];
        var front = MaxUnlockLevelIndex =
            values.Within(MaxUnlockLevelIndex, 1, Math.Max(seen.Max(), 0) + 1, nameof(MaxUnlockLevelIndex));
        if (BattleTable.MadeFor(new(front, LevelUnlockType.Lock, 0), BattleType.Normal) is { } made)
        {
            made.Type = LevelUnlockType.None;
            made.TableStyle = LevelRows.League(made.LeagueIndex)?.StyleId ?? 0;
            LevelRecord[front] = made;
            values.Told($"{nameof(LevelRecord)}[{front}]", SavedRepairs.Nothing, made.LevelId);
        }
        return front;
    }

    // The league map builds a page for each league shown, and finds each of the levels marked here on one.
    private void MendPlaces(SavedValues values, int front)
    {
        var league = MapLevelModel.LeagueOf(front);
        MaxUnlockAnimPlayLevelIndex = values.Within(MaxUnlockAnimPlayLevelIndex, 1, front, nameof(MaxUnlockAnimPlayLevelIndex));
        MaxUnlockLeagueIndex = values.Within(MaxUnlockLeagueIndex, 1, league, nameof(MaxUnlockLeagueIndex));
        MaxUnlockAnimPlayLeagueIndex =
            values.Within(MaxUnlockAnimPlayLeagueIndex, 1, MaxUnlockLeagueIndex, nameof(MaxUnlockAnimPlayLeagueIndex));
        // Play shows one league beyond those unlocked, and the developer panel's unlock just those unlocked.
        MaxShowLeagueIndex = values.Within(
            MaxShowLeagueIndex, Math.Max(league, MaxUnlockLeagueIndex), league + 1, nameof(MaxShowLeagueIndex));
        CurrentPlayLevelIndex = values.Within(CurrentPlayLevelIndex, 0, front, nameof(CurrentPlayLevelIndex));
        LastSettlementLevelIndex = values.Within(LastSettlementLevelIndex, 0, front, nameof(LastSettlementLevelIndex));
        LastSettlementBossLevelIndex =
            values.Within(LastSettlementBossLevelIndex, 0, front, nameof(LastSettlementBossLevelIndex));
        bossLevelUpgradeVersionIndex = values.Within(
            bossLevelUpgradeVersionIndex, 0, front / LevelsPerBossBeforeUpgrade, nameof(bossLevelUpgradeVersionIndex));
    }

    // A rate that is no number would stop every change of difficulty.
    private void MendRates(SavedValues values)
    {
        var rated = HistoryPlayRecord.FindAll(entry => IsRate(entry.ScoreRate));
        if (rated.Count != HistoryPlayRecord.Count || rated.Count > HistoryLimit)
        {
            var kept = Math.Min(rated.Count, HistoryLimit);
            values.Told(nameof(HistoryPlayRecord), $"{HistoryPlayRecord.Count} battles", $"{kept}");
            HistoryPlayRecord = [.. rated.TakeLast(HistoryLimit)];
        }
        if (!IsRate(LastPlayDataModel.ScoreRate))
        {
            values.Told($"{nameof(LastPlayDataModel)}.{nameof(HistoryPlayDataModel.ScoreRate)}", LastPlayDataModel.ScoreRate, 0);
            LastPlayDataModel.ScoreRate = 0;
        }

        static bool IsRate(double rate) => double.IsFinite(rate) && rate >= 0;
    }

    /// <summary>
    /// A saved level is played as it was saved, whatever row it came from, as long as the game can play it: a map that is
    /// there, the kind of its dictionary, hit points and a fee that a battle of its kind can have, and conditions that its map
    /// has the balls and pockets for. A value beyond that is mended from the row that the game would make the level from.
    /// What the player earned on it is kept, within what a level of its kind gives.
    /// </summary>
    private static void MendLevels(SavedValues values, Dictionary<int, MapLevelModel> levels, string field, BattleType kind)
    {
        values.Drop(levels, (index, _) => index >= 1, field);
        foreach (var (index, level) in levels)
        {
            var name = $"{field}[{index}]";
            level.LevelIndex = values.Within(level.LevelIndex, index, index, $"{name}.{nameof(level.LevelIndex)}");
            level.LeagueIndex = values.Within(level.LeagueIndex, 0, int.MaxValue, $"{name}.{nameof(level.LeagueIndex)}");
            level.Stars = values.Within(level.Stars, 0, MapLevelModel.MostStars(kind), $"{name}.{nameof(level.Stars)}");
            level.PlayTimes = values.Within(level.PlayTimes, 0, int.MaxValue, $"{name}.{nameof(level.PlayTimes)}");
            level.EnterTimes = values.Within(level.EnterTimes, 0, int.MaxValue, $"{name}.{nameof(level.EnterTimes)}");
            level.BattleType = values.AsMade(level.BattleType, kind, $"{name}.{nameof(level.BattleType)}");
            if (level.Fee < 0 || level.Fee > FeeOf(kind))
                level.Fee = values.AsMade(level.Fee, FeeOf(kind), $"{name}.{nameof(level.Fee)}");
            MendPlay(values, level, BattleTable.MadeFor(level, kind), name);
        }
    }

    // A fee above what play charges could keep the level from being started; 0 is one that the start card has yet to set.
    private static int FeeOf(BattleType kind) => kind switch
    {
        BattleType.Boss => Config.GetDefConfModel().BossLevelFee,
        BattleType.Reward => 0,
        _ => Config.GetDefConfModel().NormalLevelFee,
    };

    private static void MendPlay(SavedValues values, MapLevelModel level, MapLevelModel? made, string name)
    {
        var map = MapLoader.ReadShipped(level.LevelId, out var isFetched);
        if (map is null && !isFetched && made is not null)
        {
            level.LevelId = values.AsMade(level.LevelId, made.LevelId, $"{name}.{nameof(level.LevelId)}");
            map = MapLoader.ReadShipped(level.LevelId, out _);
        }

        // A battle without hit points is lost before its first shot; one with more than its props can add is a long win.
        var least = LeastHp(level.BattleType);
        var most = made is null ? int.MaxValue : Math.Max(made.Hp, least) + StartPropsHp;
        if (level.Hp < least || level.Hp > most)
            level.Hp = values.AsMade(level.Hp, made is null ? least : Math.Max(made.Hp, least), $"{name}.{nameof(level.Hp)}");

        // The row's conditions are made for the row's map; on another map the level counts its stars by score.
        if (!LevelConditions.AreUsable(level.StarCondition, level.BattleType, map))
        {
            List<BattleConditionConfig> usable = made?.LevelId == level.LevelId ? [.. made.StarCondition] : [];
            values.Told($"{name}.{nameof(level.StarCondition)}", Written(level.StarCondition), Written(usable));
            level.StarCondition = usable;
        }
        values.Drop(level.finishConditionList, position => position >= 0 && position < level.StarCondition.Count,
            $"{name}.{nameof(level.finishConditionList)}");

        static string Written(List<BattleConditionConfig> conditions) => JsonSerializer.Serialize(conditions, JsonUtils.Options);
    }

    /// <summary>
    /// A won level shows as won, so that the map lets it be played again. The front is left as it is: the win screen may
    /// play it, and win it, before the map has opened it.
    /// </summary>
    private static void MendTypes(
        SavedValues values, Dictionary<int, MapLevelModel> levels, string field, BattleType kind, int front)
    {
        foreach (var (index, level) in levels)
        {
            var isShownWon = level.PlayTimes > 0 && (kind != BattleType.Normal || index < front);
            var won = !isShownWon ? LevelUnlockType.Lock : level.Stars > 0 ? LevelUnlockType.Stars : LevelUnlockType.Record;
            var known = Enum.IsDefined(level.Type) ? level.Type : LevelUnlockType.None;
            level.Type = values.AsMade(level.Type, known > won ? known : won, $"{field}[{index}].{nameof(level.Type)}");
        }
    }

    // A reward level counts shots instead.
    private static int LeastHp(BattleType kind) => kind == BattleType.Reward ? 0 : 1;

    private static void MendOrders(SavedValues values, Dictionary<int, int> orders, string field)
    {
        foreach (var (tier, order) in orders.ToList())
            orders[tier] = values.Within(order, 0, int.MaxValue - 1, $"{field}[{tier}]");
    }
}
