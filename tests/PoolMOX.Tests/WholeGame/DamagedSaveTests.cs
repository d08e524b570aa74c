/*
 * Damages the saved tables in one way at a time and checks that the game starts, says in its log
 * what was wrong, and keeps the rest. The constructor plays a short game that leaves a mark in
 * every table, and IsKept tells whether each mark is there in the running game. A test then
 * changes a record's JSON, often at a dotted path, writes it to the folder, starts the game over
 * it and reads the log lines that begin with Table:. Where a mended value is compared, the game
 * must save before the file is read again.
 */
using System.Text.Json.Nodes;
using PoolMOX.Framework.Services;
using PoolMOX.Game.Data;
using PoolMOX.Tests.Game.Data;
using PoolMOX.Tools;
using PoolMOX.Tools.Players;
using static PoolMOX.Tests.Game.Data.DataGame;

namespace PoolMOX.Tests.WholeGame;

public sealed class DamagedSaveTests : IDisposable
{
    /// <summary>For each table, something that the save holds and a fresh record does not.</summary>
    private static readonly Dictionary<Tables, Func<bool>> IsKept = new()
    {
        [Tables.User] = () => DataBase.User.Stars > 0,
        [Tables.System] = () => !DataBase.System.MusicOn,
        [Tables.Battle] = () => DataBase.Battle.MaxUnlockLevelIndex == 3,
        [Tables.Item] = () => DataBase.Item.GetPropCount(PropType.HAND) == 4,
        [Tables.Ad] = () => DataBase.Ad.GetAdTypeRequireCount(PoolMOX.Sdk.AdType.INTER) == 1,
        [Tables.TimeFliter] = () => !DataBase.TimeFilter.isFirstTimeLogin,
        [Tables.ChestBox] = () => DataBase.ChestBox.GetOpenCount(ChestType.LEGEND) == 1,
        [Tables.Common] = () => !DataBase.Common.CheckCanGetTimingGold(),
    };

    // Beyond the range of every type of number; a reader takes it for an infinity where the field holds fractions.
    private const string Beyond = "1e400";

    // Beyond a 32-bit key, and far from every key that the game makes.
    private const string TooLargeKey = "300000000000000";

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every case has its own folder and
    /// a save that no other case has damaged.
    /// </summary>
    private readonly TempFolder folder = new();

    /// <summary>
    /// The steps move the tables away from their fresh state: the front stands at 3, the music is
    /// off, four HAND props are owned, a LEGEND chest is opened. A mark that a fresh record also
    /// showed would let a lost table pass unseen.
    /// </summary>
    public DamagedSaveTests() => folder.Run(DataGame.Noon, game =>
    {
        game.StepSeconds(1);
        game.SkipTo(3);
        DataBase.User.UpdateLuckyShotGuideRecord(true);
        DataBase.System.MusicOn = false;
        DataBase.Item.InCreaseProp((int)PropType.HAND, 4);
        DataBase.Ad.AddDailyAdRequireRecord(PoolMOX.Sdk.AdPlace.INTER_AD_BATTLE_RESULT);
        DataBase.ChestBox.OpenChestBox(ChestType.LEGEND);
        DataBase.Common.GetTimingGold();
    });

    /// <summary>
    /// Taken from the enum, so a table added there is tested at once. It then needs an entry in
    /// IsKept, or the test of damaged files finds no lost mark for it and fails.
    /// </summary>
    public static TheoryData<Tables> AllTables => [.. Enum.GetValues<Tables>()];

    public void Dispose() => folder.Dispose();

    [Theory, MemberData(nameof(AllTables))]
    public void A_damaged_file_is_named_in_the_log_and_costs_no_other_table(Tables table)
    {
        var whole = folder.Saved($"{table}");
        var text = whole.ToJsonString();
        // Text cut off halfway, an empty file, valid JSON that is no object, and bytes that are no
        // JSON.
        string[] damages = [text[..(text.Length / 2)], "", "[1,2]", "\0\0\0\0"];
        foreach (var damage in damages)
        {
            folder.Write($"{table}", damage);
            using var game = folder.StartAt(DataGame.Noon.AddMinutes(1));

            // Single asks for one failure line in the whole log, so a second table that failed to
            // load breaks the test too.
            Assert.StartsWith($"Table:{table} ", Assert.Single(game.Log, line => line.Text.Contains("load failed")).Text);
            // Lists the marks that are gone: the damaged table's must be missing, as its record is
            // fresh, and the rest must be there.
            Assert.Equal([table], IsKept.Where(kept => !kept.Value()).Select(kept => kept.Key));
        }
        PlayAStrokeAfterLaunch();
    }

    /// <summary>
    /// A value of the wrong JSON type at a path of the table's record, and what it holds once the game has started; null where
    /// a mend or the start makes it.
    /// </summary>
    public static TheoryData<string, string, string, string?> WrongTypes => new()
    {
        { "User", "Stars", "\"x\"", "0" },
        { "User", "HasFreeLuckyShotToday", "1", "true" },
        { "User", "LuckyShotGetRewardList", "{}", "[]" },
        { "User", "LuckyShotGetRewardList", "[1,\"x\",null,2]", "[1,2]" },
        { "System", "MusicOn", "\"false\"", "true" },
        { "System", "RenderScale", "\"x\"", "0" },
        { "Battle", "GuideLevelPass", "0", "false" },
        { "Battle", "HasUnUsedExtensionLineProp", "\"x\"", "false" },
        { "Battle", "lastEnterDungeonData", "null", """{"levelId":0,"mapName":""}""" },
        { "Battle", "lastEnterDungeonData.mapName", "7", "\"\"" },
        { "Battle", "LvMaxOrderRecord", "[]", "{}" },
        { "Battle", "LevelRecord.1", "null", null },
        { "Battle", "LevelRecord.2.PlayTimes", "\"x\"", "0" },
        { "Battle", "LevelRecord.2.BattleType", "\"Nope\"", "\"Normal\"" },
        { "Battle", "LevelRecord.2.BattleType", "\"\"", "\"Normal\"" },
        { "Battle", "LevelRecord.2.BattleType", "1", "\"Normal\"" },
        { "Battle", "LevelRecord.2.Hp", "null", null },
        { "Battle", "LevelRecord.2.StarCondition", "null", null },
        { "Battle", "LevelRecord.2.StarCondition.0", "\"x\"", null },
        { "Item", "ownItemList", "null", "[]" },
        { "Item", "ownItemList", "[null]", "[]" },
        { "Item", "ownItemList.2.count", "\"x\"", "0" },
        { "Item", "hasAddVersionCoin", "\"x\"", "true" },
        { "Ad", "highGroupLimit", "0", "true" },
        { "Ad", "highGroupLimitDict", "null", null },
        { "Ad", "adTotalRequireDict.INTER_AD_BATTLE_RESULT", "\"x\"", "0" },
        { "TimeFliter", "energyCd", "\"x\"", null },
        { "ChestBox", "chestProgressDict", "null", "{}" },
        { "ChestBox", "chestOpenCountDict.LEGEND", "true", "0" },
        { "Common", "lastGetTimingGoldMs", "{}", "-1" },
        { "Common", "getTimingGoldCount", "[]", "0" },
    };

    [Theory, MemberData(nameof(WrongTypes))]
    public void A_value_of_the_wrong_type_is_named_in_the_log_and_takes_a_fresh_records_value(
        string table, string path, string value, string? after)
    {
        folder.Write(table, WithAt(folder.Saved(table), path, value));

        using (var game = folder.StartAt(DataGame.Noon.AddMinutes(1)))
        {
            // Field turns the path into the form of the log: LevelRecord.2.Hp becomes
            // LevelRecord[2].Hp, and ownItemList.2.count becomes ownItemList[2].count.
            var field = $"Table:{table} field {Field(path)}";
            var told = game.Log.Where(line => line.Text.StartsWith("Table:", StringComparison.Ordinal)).ToList();
            // The field is told in one line, or each item of it that was of the wrong type is.
            var (whole, inside) = (told.Count(line => line.Text.StartsWith($"{field} held ", StringComparison.Ordinal)),
                told.Count(line => line.Text.StartsWith($"{field}[", StringComparison.Ordinal)));
            // For the list [1,"x",null,2] the items may be told one by one, as
            // LuckyShotGetRewardList[1] and so on, but then not the list as well. On failure the
            // message shows the lines that were told.
            Assert.True(whole == 1 || (whole == 0 && inside > 0), string.Join(" | ", told.Select(line => line.Text)));
            Assert.DoesNotContain(told, line => line.Text.Contains("load failed", StringComparison.Ordinal));
            // The damaged table is left out, since the value may be its own mark, as MusicOn is
            // for System.
            Assert.All(IsKept.Where(kept => kept.Key != Enum.Parse<Tables>(table)), kept => Assert.True(kept.Value()));
            // Writes the mended record to the folder, where the check of the expected value reads
            // it below.
            DataBase.SaveAll();
            game.Quit();
        }

        Assert.False(File.Exists(Path.Combine(folder.Path, $"{table}.broken")));
        if (after is not null)
            Assert.Equal(after, At(folder.Saved(table), path)!.ToJsonString());
        PlayAStrokeAfterLaunch();
    }

    [Fact]
    public void Play_goes_on_while_the_folder_takes_no_writes_and_is_saved_once_it_does()
    {
        var away = $"{folder.Path}-away";
        using (var game = HeadlessGame.Launch(folder.Options))
        {
            using var player = new ScriptedPlayer(game, seed: 1);
            // A file in the folder's place refuses every write, also to an administrator.
            Directory.Move(folder.Path, away);
            File.WriteAllText(folder.Path, "");
            // Winning a level gives the game something to save while nothing can be written; an
            // error that stopped play would keep the win from coming.
            player.PlayUntil(() => player.Wins == 1, strokesAllowed: 100);
            game.SetPaused(true);
            game.SetPaused(false);
            Assert.True(game.HasLogged("Table:Battle save failed"));

            File.Delete(folder.Path);
            Directory.Move(away, folder.Path);
            // No save is asked for: within this second the game has to write by itself.
            game.StepSeconds(1);
        }

        using var restarted = HeadlessGame.WithData(folder.Options);
        // The front was 3 in the constructor's save, and the one win moved it to 4.
        Assert.Equal(4, DataBase.Battle.MaxUnlockLevelIndex);
        Assert.False(restarted.HasLogged("load failed"));
    }

    /// <summary>
    /// A value that a save can hold and the game cannot use, at a path of the table's record, and what it holds after a stroke
    /// and a quit; null where play changes it again.
    /// </summary>
    public static TheoryData<string, string, string, string?> UnusableValues => new()
    {
        { "User", "Stars", "-12", "0" },
        { "User", "Crowns", "-1", "0" },
        { "User", "FreeLuckyShotPlayTime", "9223372036854775807", null },
        { "User", "LuckyShotRingAndBallPosDict", """{"POSKEY_RING":"(1E+30, 7.5, 0)","POSKEY_BALL1":"(0, 0, 0)"}""", "{}" },
        { "System", "RenderScale", "\"NaN\"", "0" },
        { "Battle", "MaxUnlockLevelIndex", "2147483647", "3" },
        { "Battle", "MaxUnlockLevelIndex", "-5", "3" },
        { "Battle", "MaxShowLeagueIndex", "2147483647", "2" },
        { "Battle", "MaxUnlockLeagueIndex", "-1", "1" },
        { "Battle", "MaxUnlockAnimPlayLevelIndex", "900", null },
        { "Battle", "CurrentPlayLevelIndex", "99999", null },
        { "Battle", "LastSettlementLevelIndex", "-7", null },
        { "Battle", "LastSettlementBossLevelIndex", "1000", null },
        { "Battle", "bossLevelUpgradeVersionIndex", "2147483647", "0" },
        { "Battle", "totalBattleTime", "-3", null },
        { "Battle", "LevelRecord.1.Fee", "-40", "40" },
        { "Battle", "LevelRecord.2.Type", "9", "3" },
        { "Battle", "LastPlayDataModel.ScoreRate", "\"NaN\"", null },
        { "Battle", "LevelRecord.3.Hp", "-5", null },
        { "Battle", "LevelRecord.3.LeagueIndex", "-3", "0" },
        // Places beyond the level's conditions, which no condition of it can have finished.
        { "Battle", "LevelRecord.3.finishConditionList", "[99,-1]", "[]" },
        { "Battle", "RwLevelRecord", """{"-5":{"LevelIndex":-5,"Type":1,"Stars":0}}""", "{}" },
        { "Battle", "LvMaxOrderRecord", """{"1":2147483647}""", """{"1":2147483646}""" },
        { "Battle", "HistoryPlayRecord", """[{"LevelIndex":1,"LevelLv":1,"ScoreRate":"Infinity"}]""", "[]" },
        { "Item", "ownItemList.2.count", "-4", "0" },
        { "Ad", "adTotalRequireDict.INTER_AD_BATTLE_RESULT", "-9", null },
        { "TimeFliter", "curLogoutTime", "9223372036854775807", null },
        { "TimeFliter", "firstLoginTime", "-9223372036854775808", null },
        { "TimeFliter", "curLoginTime", "253402300800000", null },
        { "TimeFliter", "energyCd", "9223372036854775807", null },
        { "ChestBox", "chestOpenCountDict.LEGEND", "-2", "0" },
        { "Common", "getTimingGoldCount", "-1", null },
        { "Common", "lastGetTimingGoldMs", "9223372036854775807", null },
    };

    [Theory, MemberData(nameof(UnusableValues))]
    public void A_value_that_the_game_cannot_use_is_named_in_the_log_and_brought_into_range(
        string table, string path, string value, string? after)
    {
        folder.Write(table, WithAt(folder.Saved(table), path, value));

        using (var game = HeadlessGame.Launch(folder.Options))
        {
            // A value that others depend on may bring them into range too, each in a line of its own.
            var told = game.Log.Where(line => line.Text.StartsWith("Table:", StringComparison.Ordinal)).ToList();
            // Only the first step of the path is asked for, so LevelRecord.1.Fee is met by a line
            // on LevelRecord, however deep the line goes on.
            Assert.StartsWith($"Table:{table} field {path.Split('.')[0]}", told[0].Text);
            // A mend may touch further fields of the same table, yet a line on another table or on
            // a failed load breaks this.
            Assert.All(told, line => Assert.StartsWith($"Table:{table} field ", line.Text));
            Assert.All(IsKept.Where(kept => kept.Key != Enum.Parse<Tables>(table)), kept => Assert.True(kept.Value()));
            using var player = new ScriptedPlayer(game, seed: 1);
            player.PlayAStroke();
            game.Quit();
        }

        if (after is not null)
            Assert.Equal(after, At(folder.Saved(table), path)!.ToJsonString());
        // The second start must be silent: the mended values were saved, and they have to pass the
        // same checks unchanged.
        using var restarted = HeadlessGame.Launch(folder.Options);
        Assert.DoesNotContain(restarted.Log, line => line.Text.StartsWith("Table:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Ad", "adTotalRequireDict", """{"@":-1}""")]
    [InlineData("User", "LuckyShotRingAndBallPosDict", """{"POSKEY_RING":"(@)"}""")]
    public void A_long_text_that_the_game_cannot_use_is_logged_only_in_part(string table, string field, string value)
    {
        // The @ becomes 1048576 letters, in one case within a dictionary's key and in the other
        // within a value.
        folder.Write(table, With(folder.Saved(table), field, value.Replace("@", new string('x', 1 << 20))));

        using var game = HeadlessGame.Launch(folder.Options);

        Assert.Contains(game.Log, line => line.Text.StartsWith($"Table:{table} field {field}", StringComparison.Ordinal));
        // Every line of the log is held to the limit, not just the one on the field; three
        // excerpts leave room for the words around them.
        Assert.All(game.Log, line => Assert.InRange(line.Text.Length, 0, 3 * Logger.ExcerptLength));
    }

    /// <summary>Odd values that the game plays with as they are, at a path of the table's record.</summary>
    public static TheoryData<string, string, string> OddButUsableValues => new()
    {
        { "Battle", "LevelRecord.3.TableStyle", "999" },
        { "Battle", "LevelRecord.3.PropConfigId", "-77" },
        { "Battle", "LevelRecord.3.AutoAimCueCount", "-3" },
        { "User", "LuckyShotGetRewardList", "[7,7,-1]" },
        { "User", "Version_Current", "1000" },
    };

    [Theory, MemberData(nameof(OddButUsableValues))]
    public void An_odd_value_that_the_game_can_use_is_played_with_as_it_is(string table, string path, string value)
    {
        folder.Write(table, WithAt(folder.Saved(table), path, value));

        using var game = HeadlessGame.Launch(folder.Options);
        using (var player = new ScriptedPlayer(game, seed: 1))
            player.PlayAStroke();
        game.Quit();

        Assert.DoesNotContain(game.Log, line => line.Text.StartsWith("Table:", StringComparison.Ordinal));
        if (path != "Version_Current")
            Assert.Equal(value, At(folder.Saved(table), path)!.ToJsonString());
    }

    /// <summary>A name given twice, which no save of the game's holds, and the text that gives it first.</summary>
    public static TheoryData<string, string, string> NamesGivenTwice => new()
    {
        { "User", "{", "{\"Stars\":0," },
        { "Battle", "{", "{\"MaxUnlockLevelIndex\":1," },
        { "Battle", "\"LevelRecord\":{", "\"LevelRecord\":{\"3\":null," },
    };

    /// <summary>The reader takes the last of a name given twice, as it always has, and the rest of the table with it.</summary>
    [Theory, MemberData(nameof(NamesGivenTwice))]
    public void A_name_given_twice_is_read_as_its_last_and_costs_no_table(string table, string before, string givenFirst)
    {
        var text = folder.Saved(table).ToJsonString();
        // The first match of a lone brace is the record's own opening. The quote before
        // LevelRecord keeps RwLevelRecord and BossLevelRecord from matching.
        var at = text.IndexOf(before, StringComparison.Ordinal);
        // Spliced as text, because a JsonObject cannot hold a name twice. A record {"Stars":5}
        // becomes {"Stars":0,"Stars":5}; were the first one taken, Stars would be 0 and the mark
        // of User would be gone.
        folder.Write(table, text[..at] + givenFirst + text[(at + before.Length)..]);

        using var game = folder.StartAt(DataGame.Noon.AddMinutes(1));

        Assert.DoesNotContain(game.Log, line => line.Text.StartsWith("Table:", StringComparison.Ordinal));
        Assert.All(IsKept, kept => Assert.True(kept.Value(), $"{kept.Key}"));
    }

    [Fact]
    public void Stars_and_coins_near_the_largest_number_stay_there_after_a_win()
    {
        // One short of 2147483647, so two or more stars simply added by the win would pass the
        // largest int and turn the sum negative.
        folder.Write("User", WithAt(folder.Saved("User"), "Stars", $"{int.MaxValue - 1}"));
        using var game = HeadlessGame.Launch(folder.Options);
        using var player = new ScriptedPlayer(game, seed: 1);

        player.PlayUntil(() => player.Wins == 1, strokesAllowed: 100);
        // The win's coins are paid as its screen goes.
        DataBase.Item.IncreaseCoin(int.MaxValue - 1 - DataBase.Item.GetCoinCount());
        // The coins have just been topped up to 2147483646, so the payment has one coin of room
        // before it must stop.
        game.LeaveWin();

        Assert.Equal((int.MaxValue, int.MaxValue), (DataBase.User.Stars, DataBase.Item.GetCoinCount()));
    }

    [Theory, MemberData(nameof(AllTables))]
    public void Each_number_beyond_its_fields_type_is_told_in_one_line_and_costs_no_table(Tables table)
    {
        var saved = folder.Saved($"{table}");
        var paths = Numbers(saved, "").ToList();
        // Without this, a table in which no number was found would pass with no round run.
        Assert.NotEmpty(paths);
        foreach (var path in paths)
        {
            folder.Write($"{table}", WithAt(saved, path, Beyond));
            using var game = folder.StartAt(DataGame.Noon.AddMinutes(1));

            // The word held ends the name, so a field whose name merely begins the same is not
            // counted.
            var field = $"Table:{table} field {Field(path)} held ";
            var told = game.Log.Where(line => line.Text.StartsWith("Table:", StringComparison.Ordinal)).ToList();
            // Other lines may stand beside it, as further values can be brought into range; this
            // one must come exactly once.
            Assert.True(told.Count(line => line.Text.StartsWith(field, StringComparison.Ordinal)) == 1,
                $"{field} in {string.Join(" | ", told.Select(line => line.Text))}");
            Assert.All(IsKept.Where(kept => kept.Key != table), kept => Assert.True(kept.Value()));
        }
    }

    [Theory]
    [InlineData(Tables.Battle, "LevelRecord", null)]
    [InlineData(Tables.Battle, "LvMaxOrderRecord", "1"), InlineData(Tables.Ad, "hadHighGroupLoadedTodayDict", "true")]
    [InlineData(Tables.ChestBox, "chestOpenCountDict", "1")]
    public void An_entry_whose_key_is_beyond_its_dictionarys_type_is_left_out_in_one_line_and_costs_no_table(
        Tables table, string dictionary, string? value)
    {
        // An entry like one that the save holds, or the value given.
        var saved = folder.Saved($"{table}");
        var entries = saved[dictionary]!.AsObject();
        // An entry in use belongs to its dictionary, and a JsonNode cannot have two parents, so it
        // is cloned before it is added. LevelRecord takes such a copy because its entries are
        // whole objects.
        var entry = value is null ? entries.First().Value!.DeepClone() : JsonNode.Parse(value);
        var damaged = saved.DeepClone().AsObject();
        damaged[dictionary]![TooLargeKey] = entry;
        folder.Write($"{table}", damaged.ToJsonString());
        using var game = folder.StartAt(DataGame.Noon.AddMinutes(1));

        var field = $"Table:{table} field {dictionary}[{TooLargeKey}] held ";
        var told = game.Log.Where(line => line.Text.StartsWith("Table:", StringComparison.Ordinal)).ToList();
        Assert.True(told.Count(line => line.Text.StartsWith(field, StringComparison.Ordinal)) == 1,
            $"{field} in {string.Join(" | ", told.Select(line => line.Text))}");
        Assert.DoesNotContain(told, line => line.Text.Contains("load failed", StringComparison.Ordinal));
        // The damaged table is asked too: its own entries have to stay, since only the added one
        // is unusable.
        Assert.All(IsKept, kept => Assert.True(kept.Value(), $"{kept.Key}"));
    }

    [Theory, MemberData(nameof(AllTables))]
    public void A_folder_in_a_tables_place_is_told_once_and_the_table_is_saved_as_soon_as_it_is_gone(Tables table)
    {
        var place = Path.Combine(folder.Path, $"{table}");
        File.Delete(place);
        // The inner folder keeps the outer one from being empty, so a plain delete cannot remove
        // it.
        Directory.CreateDirectory(Path.Combine(place, "inside"));
        using var game = HeadlessGame.Launch(folder.Options);
        using (var player = new ScriptedPlayer(game, seed: 1))
            player.PlayAStroke();
        // Gives the game two more seconds in which it could try to save again, so that a line
        // logged at each try would show up as a second one.
        game.StepSeconds(2);

        Assert.Contains("folder", Assert.Single(game.Log, line => line.Text.Contains($"Table:{table} ")).Text);
        Directory.Delete(place, recursive: true);
        game.StepSeconds(1);
        Assert.True(File.Exists(place));
        game.Quit();
        // After the quit, the text on disk must be what the table in memory would write.
        Assert.Equal(DataBase.TABLE_LIST.Single(saved => saved.Key == $"{table}").ToJson(), File.ReadAllText(place));
    }

    [Fact]
    public void A_draft_that_a_kill_left_is_passed_over_and_written_over()
    {
        var whole = folder.Saved("Item").ToJsonString();
        // Half of a record cannot be parsed, so a game that read the draft in place of Item would
        // lose Item's mark or log a failed load.
        File.WriteAllText(Path.Combine(folder.Path, "Item.tmp"), whole[..(whole.Length / 2)]);

        using var game = folder.StartAt(DataGame.Noon.AddMinutes(1));
        Assert.DoesNotContain(IsKept, kept => !kept.Value());
        // Changes the table, so that SaveAll has something new to write.
        DataBase.Item.IncreaseCoin(1);
        DataBase.SaveAll();

        Assert.False(File.Exists(Path.Combine(folder.Path, "Item.tmp")));
        Assert.Equal(DataBase.Item.ToJson(), File.ReadAllText(Path.Combine(folder.Path, "Item")));
        Assert.False(game.HasLogged("load failed"));
    }

    [Fact]
    public void Files_that_take_no_writes_keep_what_they_held_and_are_written_once_they_do()
    {
        var saved = SavedFiles();
        // A folder in each draft's place refuses the write, as a full disk would, and leaves the saved files as they are.
        var blocks = saved.Keys.Select(key => Directory.CreateDirectory(Path.Combine(folder.Path, $"{key}.tmp"))).ToList();
        using (var game = HeadlessGame.Launch(folder.Options))
        {
            using var player = new ScriptedPlayer(game, seed: 1);
            player.PlayUntil(() => player.Wins == 1, strokesAllowed: 100);
            game.SetPaused(true);

            // Compares the texts of every table, so a file that a refused write had emptied or cut
            // short is caught.
            Assert.Equal(saved, SavedFiles());
            // A query and not a list, so each assertion below runs it anew; it gives the same keys
            // because nothing moves the game on between them.
            var changed = DataBase.TABLE_LIST.Where(table => table.ToJson() != saved[table.Key]).Select(table => table.Key);
            // Assert.All passes on an empty sequence, so one table that a win surely changes is
            // asked for first.
            Assert.Contains("Battle", changed);
            Assert.All(changed, key => Assert.True(game.HasLogged($"Table:{key} save failed")));

            game.SetPaused(false);
            // Delete takes only empty folders, so it also fails if anything was written into one.
            blocks.ForEach(block => block.Delete());
            game.Quit();
            Assert.All(DataBase.TABLE_LIST, table => Assert.Equal(table.ToJson(), SavedFiles()[table.Key]));
        }

        using var restarted = HeadlessGame.WithData(folder.Options);
        Assert.False(restarted.HasLogged("load failed"));
    }

    /// <summary>
    /// Replaces one field at the top of a record, on a copy, and returns the text. The field is a
    /// plain name: a dot in it would not be followed as a path.
    /// </summary>
    private static string With(JsonObject record, string field, string json)
    {
        var changed = record.DeepClone();
        changed[field] = JsonNode.Parse(json);
        return changed.ToJsonString();
    }

    /// <summary>The paths of every number in a saved record.</summary>
    private static IEnumerable<string> Numbers(JsonNode? node, string path) => node switch
    {
        JsonObject members => members.SelectMany(member => Numbers(member.Value, Join(path, member.Key))),
        JsonArray items => items.SelectMany((item, position) => Numbers(item, Join(path, $"{position}"))),
        JsonValue value when value.GetValueKind() == System.Text.Json.JsonValueKind.Number => [path],
        _ => [],
    };

    /// <summary>
    /// No dot may lead the path, since Field splits it at the dots: an empty path and Stars give
    /// Stars, and LevelRecord and 2 give LevelRecord.2.
    /// </summary>
    private static string Join(string path, string step) => path == "" ? step : $"{path}.{step}";

    /// <summary>A path as the log names its field: an entry of a list or a dictionary, whose keys are numbers or capitals, in brackets.</summary>
    private static string Field(string path) => string.Concat(path.Split('.').Select((step, position) =>
        step.Any(char.IsLower) ? position == 0 ? step : $".{step}" : $"[{step}]"));

    /// <summary>
    /// Reads raw text and not JSON, so that a comparison sees any change. ReadAllText throws for a
    /// table without a file, so all of them must have been saved.
    /// </summary>
    private Dictionary<string, string> SavedFiles() => Enum.GetValues<Tables>()
        .ToDictionary(table => $"{table}", table => File.ReadAllText(Path.Combine(folder.Path, $"{table}")));

    /// <summary>
    /// Asserts nothing itself: a launch or a stroke that throws fails the test that calls it. Both
    /// callers have disposed their own game by then.
    /// </summary>
    private void PlayAStrokeAfterLaunch()
    {
        using var game = HeadlessGame.Launch(folder.Options);
        using var player = new ScriptedPlayer(game, seed: 1);
        player.PlayAStroke();
    }
}
