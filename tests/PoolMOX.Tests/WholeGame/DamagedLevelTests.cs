using System.Text.Json.Nodes;
using PoolMOX.Framework.Services;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Home;
using PoolMOX.Tests.Game.Data;
using PoolMOX.Tools;
using PoolMOX.Tools.Players;
using static PoolMOX.Tests.Game.Data.DataGame;

namespace PoolMOX.Tests.WholeGame;

/// <summary>A saved level that a damaged file holds is played as the game made it, and keeps what the player earned on it.</summary>
public sealed class DamagedLevelTests : IDisposable
{
    private const string TooLarge = "300000000000000";
    private const int Front = 6, Won = 2, Boss = 5, Reward = 15;
    private const int StrokesToWin = 100;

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
        { "Fee", "2147483647" }, { "Fee", TooLarge }, { "Fee", "7" },
        { "Hp", "1000000" }, { "Hp", TooLarge }, { "Hp", "0" },
        { "LevelId", "\"no_such_map\"" }, { "LevelId", "\"\"" }, { "LevelId", "\"FIRST_CUT\"" }, { "LevelId", "\"../Battle\"" },
        { "LevelId", $"\"{new string('x', 100_000)}\"" }, { "LevelId", "\"two_corners\"" },
        { "BattleType", "\"Boss\"" }, { "BattleType", "\"Guide\"" }, { "BattleType", "\"Reward\"" },
        { "BattleType", "\"LuckyShot\"" }, { "BattleType", "7" },
        { "StarCondition", "[]" },
    };

    [Theory, MemberData(nameof(DamagedFront))]
    public void A_front_saved_with_a_value_the_game_never_made_is_played_as_made_and_moves_the_front(string field, string value)
    {
        var made = Level(Front);
        Damage(Front, field, value);

        using var game = HeadlessGame.Launch(folder.Options);
        Assert.Contains(game.Log, line => line.Text.StartsWith($"Table:Battle field LevelRecord[{Front}].{field} held"));
        Assert.Equal($"{Config.GetDefConfModel().NormalLevelFee}", game.OpenLevel(Front).FeeText.Text);
        game.View<LevelStartPopViewV3>().Close();
        using (var player = new ScriptedPlayer(game, seed: 1))
            player.PlayUntil(() => DataBase.Battle.MaxUnlockLevelIndex > Front, StrokesToWin);
        game.Quit();

        Assert.DoesNotContain(game.Log, line => line.Level == LogLevel.Error);
        Assert.All(Made, name => Assert.Equal(made[name]!.ToJsonString(), Level(Front)[name]!.ToJsonString()));
    }

    public static TheoryData<string, string> DamagedWin => new()
    {
        { "Type", "0" }, { "Type", TooLarge }, { "StarCondition", "[]" }, { "Stars", "2147483647" },
    };

    [Theory, MemberData(nameof(DamagedWin))]
    public void A_won_level_saved_with_a_value_the_game_never_made_is_replayed_and_keeps_its_stars(string field, string value)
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

    public static TheoryData<string, int, string, string> DamagedBossOrReward => new()
    {
        { "BossLevelRecord", Boss, "Fee", "2147483647" }, { "BossLevelRecord", Boss, "Hp", "1000000" },
        { "BossLevelRecord", Boss, "LevelId", "\"no_such_map\"" }, { "BossLevelRecord", Boss, "BattleType", "\"Normal\"" },
        { "BossLevelRecord", Boss, "Type", "0" },
        { "RwLevelRecord", Reward, "BattleType", "\"Boss\"" }, { "RwLevelRecord", Reward, "LevelId", "\"two_corners\"" },
        { "RwLevelRecord", Reward, "Fee", "2147483647" },
    };

    [Theory, MemberData(nameof(DamagedBossOrReward))]
    public void A_boss_or_reward_level_saved_with_a_value_the_game_never_made_is_read_as_made_and_keeps_its_stars(
        string kind, int index, string field, string value)
    {
        var path = $"{kind}.{index}";
        var made = At(folder.Saved("Battle"), path)!.AsObject();
        folder.Write("Battle", WithAt(folder.Saved("Battle"), $"{path}.{field}", value));

        using var game = HeadlessGame.Launch(folder.Options);
        Assert.Contains(game.Log, line => line.Text.StartsWith($"Table:Battle field {kind}[{index}].{field} held"));
        if (index == Boss)
            Assert.Equal($"{Config.GetDefConfModel().BossLevelFee}", game.OpenLevel(Boss, isBoss: true).FeeText.Text);
        game.Quit();

        var read = At(folder.Saved("Battle"), path)!.AsObject();
        Assert.All([.. Made, "Stars", "Type"], name => Assert.Equal(made[name]!.ToJsonString(), read[name]!.ToJsonString()));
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
