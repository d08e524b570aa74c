/*
 * Writes levels straight into the player's battle record as if they had been played, without a
 * battle, a map preload or any stars added to the user's total. Both shortcuts loop over level
 * numbers from 1 and hand each level to StoreAsPlayed, which replaces the saved one and adds to
 * the history. The progress counters are set only after the loop, so they never point past the
 * levels stored.
 */
namespace PoolMOX.Game.Data;

// The developer panel's ways to skip ahead.
public sealed partial class BattleTable
{
    private const int AllStars = 3;
    private const int AllBossStars = 5;
    private const int OpeningCycle = 40;
    private const int BossCycle = 300;
    private const double UnlockAllScoreRate = 0.9;
    private const double UnlockLevelScoreRate = 0.8;

    /// <summary>Lays the whole pool along the map as won levels, with their bosses. Nothing is locked again.</summary>
    public void OneKeyUnlockAll()
    {
        DataBase.System.UnlockAllLevel = true;
        var rows = Config.GetNormalLevelList();
        foreach (var (position, row) in rows.Index())
        {
            // Levels count from 1 and list positions from 0, so the highest level made equals the
            // row count used below.
            var index = position + 1;
            var level = new MapLevelModel(index, LevelUnlockType.Stars, AllStars)
            {
                LevelId = row.LevelId,
                LevelLv = row.LevelLv,
                OrderIndex = row.OrderId,
                Hp = row.Hp,
                PlayTimes = 1,
                AutoAimCueCount = row.autoAimCueCount,
            };
            StoreAsPlayed(level, new() { LevelLv = row.LevelLv, ScoreRate = UnlockAllScoreRate });
            if (LevelRows.HasBoss(index))
                StoreBeatenBoss(index);
        }

        var record = Edit();
        var league = MapLevelModel.LeagueOf(rows.Count);
        // Works on the record's fields because the property setters do more: setting
        // MaxUnlockLeagueIndex there also shows one more league.
        Raise(ref record.MaxUnlockLevelIndex, rows.Count);
        Raise(ref record.MaxUnlockAnimPlayLevelIndex, rows.Count);
        Raise(ref record.MaxUnlockLeagueIndex, league);
        Raise(ref record.MaxUnlockAnimPlayLeagueIndex, league);
        // Must follow the raise of MaxUnlockLeagueIndex, whose new value it reads.
        Raise(ref record.MaxShowLeagueIndex, record.MaxUnlockLeagueIndex);

        static void Raise(ref int value, int atLeast) => value = Math.Max(value, atLeast);
    }

    /// <summary>Fills the map with opening levels, all won but the last, and puts the player on that one.</summary>
    public void OneKeyUnlockLevel(int maxLevelIndex)
    {
        for (var index = 1; index <= maxLevelIndex; index++)
        {
            // Repeats the opening rows in turn: level 40 takes position 39, and level 41 takes
            // position 0 again.
            if (LevelRows.At(Config.GetLevelOrderList(), (index - 1) % OpeningCycle) is not { } row)
            {
                // Levels stored before the gap stay, but the counters below keep their old values.
                NoRow(Config.LevelOrderList.AssetId, index);
                return;
            }

            var won = index < maxLevelIndex;
            var level = new MapLevelModel(index, won ? LevelUnlockType.Stars : LevelUnlockType.None, AllStars)
            {
                LevelId = row.LevelId,
                Hp = row.Hp,
                PlayTimes = won ? 1 : 0,
            };
            StoreAsPlayed(level, new() { LevelLv = DynamicLevelUtil.LowestTier, ScoreRate = UnlockLevelScoreRate });
        }

        var record = Edit();
        // Plain assignment, so a lower number than the player has reached moves progress back;
        // higher saved levels are not removed.
        record.MaxUnlockLevelIndex = record.MaxUnlockAnimPlayLevelIndex = maxLevelIndex;
        record.MaxUnlockLeagueIndex = record.MaxUnlockAnimPlayLeagueIndex = MapLevelModel.LeagueOf(maxLevelIndex);
        record.MaxShowLeagueIndex = record.MaxUnlockLeagueIndex + 1;
    }

    private void StoreAsPlayed(MapLevelModel level, HistoryPlayDataModel play)
    {
        level.BattleType = BattleType.Normal;
        level.Fee = Config.GetDefConfModel().NormalLevelFee;
        UpdateMapLevelRecord(level.LevelIndex, level);
        // A full history drops its oldest entry here, so a long run leaves only its last levels in
        // it.
        UpdateHistoryPlayRecord(play);
        UpdateLastPlayData(play);
    }

    private void StoreBeatenBoss(int index)
    {
        // An exact order match wins over the wrapped one: level 310 looks for order 310, then for
        // 10, and then asks LevelRows.
        var rows = Config.GetBossLevelList();
        var listed = rows.Find(row => row.OrderId == index) ?? rows.Find(row => row.OrderId == index % BossCycle);
        // Saved without a fee: the boss's button gives it the configured one before a start, and the replays charge that.
        if ((listed ?? LevelRows.Boss(index)) is { } row)
            UpdateBossLevelRecord(index, AsBoss(new(index, LevelUnlockType.Stars, AllBossStars), row));
        else
            NoRow(Config.BossDynamicLevelList.AssetId, index);
    }
}
