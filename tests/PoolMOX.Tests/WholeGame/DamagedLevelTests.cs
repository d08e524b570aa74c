using System.Text.Json.Nodes;
using PoolMOX.Framework.Services;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Home;
using PoolMOX.Tests.Game.Data;
using PoolMOX.Tools;
using PoolMOX.Tools.Players;
using static PoolMOX.Tests.Game.Data.DataGame;

namespace PoolMOX.Tests.WholeGame;

/// <summary>
/// A saved level is played as it was saved wherever the game can play that; a value that it cannot play is mended from the
/// level's row, and what the player earned on the level is kept.
/// </summary>
public sealed class DamagedLevelTests : IDisposable
{
    private const string TooLarge = "300000000000000";
    private const int Front = 6, Won = 2, Boss = 5, Reward = 15;
    private const int StrokesToWin = 100;

    // As the game writes them: the front's map and level 5's, and their conditions.
    private const string Win = """{"type":1,"pocketBallList":null,"pocketBallCount":0,"pocketId":0}""";
    private const string InOrder = """{"type":5,"pocketBallList":null,"pocketBallCount":0,"pocketId":0}""";

    // What the game itself makes for a level and what a player cannot earn on it.
    private static readonly string[] Made = ["LevelId", "Hp", "BattleType", "Fee", "StarCondition"];

    private readonly TempFolder folder = new();

    public DamagedLevelTests() => folder.Run(Noon, game =>
    {
        game.SkipTo(Front);
        // A won boss, whose stars have been celebrated on the map.
        DataBase.Battle.UpdateMapLevelRecordAfterSettlement(new BattleOutcome(game.SavedLevel(Boss, isBoss: true).Map) { Stars = 4 });
        DataBase.Battle.LastSettlementBossLevelIndex = 0;
        DataBase.Battle.GenerateRewardLevelModel(Reward);
    });

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, string> DamagedFront => new()
    {
        { "Fee", "2147483647" }, { "Fee", TooLarge }, { "Fee", "41" },
        { "Hp", "1000000" }, { "Hp", TooLarge }, { "Hp", "0" }, { "Hp", "9" },
        { "LevelId", "\"no_such_map\"" }, { "LevelId", "\"\"" }, { "LevelId", "\"FIRST_CUT\"" }, { "LevelId", "\"../Battle\"" },
        { "LevelId", $"\"{new string('x', 100_000)}\"" }, { "LevelId", "\"crown\"" },
        { "BattleType", "\"Boss\"" }, { "BattleType", "\"Guide\"" }, { "BattleType", "\"Reward\"" },
        { "BattleType", "\"LuckyShot\"" }, { "BattleType", "7" },
        // A condition of no known type, one that names a ball that the map lacks, and a pocket that the table lacks.
        { "StarCondition.1.type", "99" }, { "StarCondition.1.type", "0" }, { "StarCondition.1.pocketBallList", "[9]" },
        { "StarCondition.1.pocketBallList", "[0]" }, { "StarCondition.1.pocketBallList", "[]" },
        { "StarCondition.1", """{"type":3,"pocketBallList":null,"pocketBallCount":1,"pocketId":6}""" },
        { "StarCondition", $"[{Win},{Win},{Win},{Win}]" },
        { "finishConditionList", "[3]" }, { "finishConditionList", "[0,-1]" },
    };

    [Theory, MemberData(nameof(DamagedFront))]
    public void A_front_saved_with_a_value_the_game_cannot_play_is_mended_from_its_row_and_moves_the_front(
        string field, string value)
    {
        var made = Level(Front);
        Damage(Front, field, value);

        using var game = HeadlessGame.Launch(folder.Options);
        var mended = field.Split('.')[0];
        Assert.Single(game.Log, line => line.Text.StartsWith("Table:", StringComparison.Ordinal));
        Assert.Contains(game.Log, line => line.Text.StartsWith($"Table:Battle field LevelRecord[{Front}].{mended} held"));
        Assert.Equal($"{Config.GetDefConfModel().NormalLevelFee}", game.OpenLevel(Front).FeeText.Text);
        game.View<LevelStartPopViewV3>().Close();
        using (var player = new ScriptedPlayer(game, seed: 1))
            player.PlayUntil(() => DataBase.Battle.MaxUnlockLevelIndex > Front, StrokesToWin);
        game.Quit();

        Assert.DoesNotContain(game.Log, line => line.Level == LogLevel.Error);
        Assert.All(Made, name => Assert.Equal(made[name]!.ToJsonString(), Level(Front)[name]!.ToJsonString()));
    }

    public static TheoryData<int, string, string> AsTheGameCouldHaveWritten => new()
    {
        // A fee below today's, as an earlier setting charged; and one short of today's limit on hit points.
        { 3, "Fee", "20" }, { 5, "Fee", "20" }, { Front, "Fee", "7" }, { Front, "Hp", "8" },
        // Another level's map, as an earlier level table could have dealt it, and an earlier row with a condition fewer.
        { 5, "LevelId", "\"three_friends\"" }, { Front, "LevelId", "\"two_corners\"" },
        { 5, "StarCondition", $"[{Win},{InOrder}]" },
        // No conditions, as the developer's shortcuts save a level: its battles count stars by score.
        { Front, "StarCondition", "[]" }, { Won, "StarCondition", "[]" },
    };

    [Theory, MemberData(nameof(AsTheGameCouldHaveWritten))]
    public void A_level_saved_as_the_game_could_have_written_it_is_read_and_played_as_written(
        int index, string field, string value)
    {
        Damage(index, field, value);

        using var game = HeadlessGame.Launch(folder.Options);
        Assert.DoesNotContain(game.Log, line => line.Text.StartsWith("Table:", StringComparison.Ordinal));
        var isFront = index == Front;
        using (var player = new ScriptedPlayer(game, seed: 1) { OnlyLevel = isFront ? null : index })
            player.PlayUntil(() => isFront ? DataBase.Battle.MaxUnlockLevelIndex > Front : player.Wins == 1, StrokesToWin);
        game.Quit();

        Assert.DoesNotContain(game.Log, line => line.Level == LogLevel.Error);
        Assert.Equal(JsonNode.Parse(value)!.ToJsonString(), Level(index)[field]!.ToJsonString());
    }

    public static TheoryData<string, string> DamagedWin => new()
    {
        { "Type", "0" }, { "Type", TooLarge }, { "Stars", "2147483647" }, { "StarCondition.0.type", "99" },
    };

    [Theory, MemberData(nameof(DamagedWin))]
    public void A_won_level_saved_with_a_value_the_game_cannot_play_is_replayed_and_keeps_its_stars(string field, string value)
    {
        var won = Level(Won);
        Damage(Won, field, value);

        using var game = HeadlessGame.Launch(folder.Options);
        using (var player = new ScriptedPlayer(game, seed: 1) { OnlyLevel = Won })
            player.PlayUntil(() => player.Wins == 1, StrokesToWin);
        game.Quit();

        var replayed = Level(Won);
        Assert.DoesNotContain(game.Log, line => line.Level == LogLevel.Error);
        Assert.Equal([3, 3, 2], new[] { "Type", "Stars", "PlayTimes" }.Select(name => (int)replayed[name]!));
        Assert.Equal(won["StarCondition"]!.ToJsonString(), replayed["StarCondition"]!.ToJsonString());
    }

    // Whether the game can play the value, and so keeps it; else it is mended from the level's row.
    public static TheoryData<string, int, string, string, bool> BossOrReward => new()
    {
        { "BossLevelRecord", Boss, "Fee", "2147483647", false }, { "BossLevelRecord", Boss, "Hp", "1000000", false },
        { "BossLevelRecord", Boss, "LevelId", "\"no_such_map\"", false },
        { "BossLevelRecord", Boss, "BattleType", "\"Normal\"", false },
        { "BossLevelRecord", Boss, "Type", "0", false },
        { "RwLevelRecord", Reward, "BattleType", "\"Boss\"", false },
        { "RwLevelRecord", Reward, "LevelId", "\"no_such_map\"", false },
        { "RwLevelRecord", Reward, "Fee", "2147483647", false }, { "RwLevelRecord", Reward, "Hp", "-1", false },
        // A fee below today's, another boss's map, the one heart that the props add, and a normal level's map.
        { "BossLevelRecord", Boss, "Fee", "40", true }, { "BossLevelRecord", Boss, "LevelId", "\"boss_trident\"", true },
        { "BossLevelRecord", Boss, "Hp", "6", true }, { "RwLevelRecord", Reward, "LevelId", "\"two_corners\"", true },
    };

    [Theory, MemberData(nameof(BossOrReward))]
    public void A_boss_or_reward_level_is_read_as_saved_where_the_game_can_play_it_and_else_from_its_row_keeping_its_stars(
        string kind, int index, string field, string value, bool isKept)
    {
        var path = $"{kind}.{index}";
        var made = At(folder.Saved("Battle"), path)!.AsObject();
        folder.Write("Battle", WithAt(folder.Saved("Battle"), $"{path}.{field}", value));

        using (var game = HeadlessGame.Launch(folder.Options))
        {
            var told = game.Log.Where(line => line.Text.StartsWith("Table:", StringComparison.Ordinal)).ToList();
            if (isKept)
                Assert.Empty(told);
            else
                Assert.Contains(told, line => line.Text.StartsWith($"Table:Battle field {kind}[{index}].{field} held"));
            if (index == Boss && !isKept)
                Assert.Equal($"{Config.GetDefConfModel().BossLevelFee}", game.OpenLevel(Boss, isBoss: true).FeeText.Text);
            game.Quit();
        }

        var read = At(folder.Saved("Battle"), path)!.AsObject();
        if (isKept)
            Assert.Equal(JsonNode.Parse(value)!.ToJsonString(), read[field]!.ToJsonString());
        else
            Assert.All([.. Made, "Stars", "Type"], name => Assert.Equal(made[name]!.ToJsonString(), read[name]!.ToJsonString()));
    }

    public static TheoryData<string, string> BossToPlay => new()
    {
        { $"BossLevelRecord.{Boss}.PlayTimes", "0" }, { "BossLevelRecord", "{}" },
    };

    // The map leads the player to a boss that has not been beaten, or that it makes afresh, and a boss counts its stars by
    // score, as every level without conditions does.
    [Theory, MemberData(nameof(BossToPlay))]
    public void A_boss_still_to_beat_is_played_without_an_error(string path, string value)
    {
        folder.Write("Battle", WithAt(folder.Saved("Battle"), path, value));

        using var game = HeadlessGame.Launch(folder.Options);
        Assert.DoesNotContain(game.Log, line => line.Text.StartsWith("Table:", StringComparison.Ordinal));
        using (var player = new ScriptedPlayer(game, seed: 1))
            player.PlayUntil(() => DataBase.Battle.GetBossLevelRecordByLevelIndex(Boss) is { PlayTimes: > 0 }, StrokesToWin);
        game.Quit();

        Assert.DoesNotContain(game.Log, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void The_opening_that_a_shortcut_laid_is_read_at_the_next_start_as_written_and_its_front_can_be_won()
    {
        const int Laid = 30;
        using var laid = new TempFolder();
        using (var game = HeadlessGame.AtHome(Laid, laid.Options))
        {
            DataBase.SaveAll();
            game.Quit();
        }
        var saved = laid.Saved("Battle").ToJsonString();

        using (var game = HeadlessGame.Launch(laid.Options))
        {
            Assert.DoesNotContain(game.Log, line => line.Text.StartsWith("Table:", StringComparison.Ordinal));
            Assert.Equal(saved, laid.Saved("Battle").ToJsonString());
            using (var player = new ScriptedPlayer(game, seed: 1))
                player.PlayUntil(() => DataBase.Battle.MaxUnlockLevelIndex > Laid, StrokesToWin);
            game.Quit();
            Assert.DoesNotContain(game.Log, line => line.Level == LogLevel.Error);
        }
    }

    [Fact]
    public void A_front_that_a_win_left_above_the_levels_made_is_kept_without_a_word()
    {
        using (var game = folder.StartAt(Noon.AddMinutes(1)))
        {
            // The next level cannot be made when its row is missing.
            Config.GetLevelOrderList().RemoveAll(row => row.OrderId == Front + 1);
            Win(Played(DataGame.Front()));
            Assert.True(game.HasLogged($"has no row for level {Front + 1}"));
            DataBase.SaveAll();
            game.Quit();
        }

        using var restarted = HeadlessGame.WithData(folder.Options);
        Assert.Equal(Front + 1, DataBase.Battle.MaxUnlockLevelIndex);
        Assert.DoesNotContain(restarted.Log, line => line.Text.StartsWith("Table:", StringComparison.Ordinal));
    }

    private JsonObject Level(int index) => At(folder.Saved("Battle"), $"LevelRecord.{index}")!.AsObject();

    private void Damage(int index, string field, string value) =>
        folder.Write("Battle", WithAt(folder.Saved("Battle"), $"LevelRecord.{index}.{field}", value));
}
