using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using PoolMOX.Framework.Services;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Tests.Game.Data;
using PoolMOX.Tools;
using PoolMOX.Tools.Players;
using static PoolMOX.Tests.Game.Data.DataGame;

namespace PoolMOX.Tests.WholeGame;

/// <summary>
/// A value of the wrong JSON type in a played save costs that field alone: it takes a fresh record's value, the rest of the
/// table is kept, and one line names it.
/// </summary>
public sealed class WrongTypeSaveTests : IDisposable
{
    private const int FrontLevel = 6, Boss = 5, Reward = 15, Coins = 5_200;
    private const int StrokesToWin = 100;

    /// <summary>Each kind of JSON value, by the kind it is.</summary>
    private static readonly (JsonValueKind Kind, string Json)[] Kinds =
    [
        (JsonValueKind.String, "\"x\""), (JsonValueKind.Number, "5"), (JsonValueKind.True, "true"),
        (JsonValueKind.Object, "{}"), (JsonValueKind.Array, "[]"), (JsonValueKind.Null, "null"),
    ];

    // An enumeration written by its name may also hold a text that names no member.
    private static readonly string[] NoMembersName = ["\"\"", "\"Nope\""];

    private readonly TempFolder folder = new();

    public WrongTypeSaveTests() => folder.Run(Noon, game =>
    {
        game.SkipTo(FrontLevel);
        DataBase.Battle.UpdateMapLevelRecordAfterSettlement(new BattleOutcome(game.SavedLevel(Boss, isBoss: true).Map) { Stars = 4 });
        DataBase.Battle.LastSettlementBossLevelIndex = 0;
        DataBase.Battle.GenerateRewardLevelModel(Reward);
        DataBase.Battle.SaveBattleRecord(Played(DataBase.Battle.GetMapLevelRecordByLevelIndex(FrontLevel - 1)!), isWin: true);
        DataBase.Item.IncreaseCoin(Coins - DataBase.Item.GetCoinCount());
        DataBase.Item.InCreaseProp((int)PropType.HAND, 4);
        DataBase.Item.InCreaseProp((int)PropType.AIM_LINE, 2);
        DataBase.User.UpdateLuckyShotGuideRecord(true);
        DataBase.User.UpdateLuckyShotPosRecord("POSKEY_RING", Vector3.Zero);
        DataBase.System.MusicOn = false;
        DataBase.Ad.AddDailyAdRequireRecord(PoolMOX.Sdk.AdPlace.INTER_AD_BATTLE_RESULT);
        DataBase.Ad.SetTodayHighLoaded(PoolMOX.Sdk.AdType.REWARD);
        DataBase.ChestBox.OpenChestBox(ChestType.LEGEND);
        DataBase.Common.GetTimingGold();
    });

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Every node of every table, in turn, holds each value of another JSON type. Each table is read again from its file in
    /// one game without a screen, which is what a start does with it, so that the sweep stays quick. No table is set aside,
    /// the damaged field is named, every other node reads as it did, and a win of the front still moves it.
    /// </summary>
    [Fact]
    public void Every_node_of_a_played_save_holding_a_value_of_the_wrong_type_costs_only_that_field()
    {
        using var game = folder.StartAt(Noon.AddMinutes(1));
        var faults = new List<string>();
        var variants = 0;
        foreach (var table in DataBase.TABLE_LIST)
        {
            var saved = folder.Saved(table.Key);
            var before = Reread(table, saved.ToJsonString());
            foreach (var node in Nodes(saved, TypeInfo(RecordType(table)), []))
            {
                foreach (var value in WrongValues(node))
                {
                    variants++;
                    var variant = $"{table.Key} {node.Field} := {value}";
                    var logged = game.Log.Count;
                    var after = Reread(table, node.With(saved, value));
                    var told = game.Log.Skip(logged).Select(line => line.Text).ToList();
                    if (told.Any(line => line.Contains("load failed", StringComparison.Ordinal)))
                        faults.Add($"{variant}: the table was set aside");
                    else if (told.Count(line => line.StartsWith($"Table:{table.Key} field {node.Field} held ", StringComparison.Ordinal)) != 1)
                        faults.Add($"{variant}: not told in one line: {string.Join(" | ", told)}");
                    else if (told.FirstOrDefault(line => IsWithin(line, $"Table:{table.Key} field {node.Field}")) is { } within)
                        faults.Add($"{variant}: told again within it: {within}");
                    else if (Lost(before, after, node) is { Count: > 0 } lost)
                        faults.Add($"{variant}: lost {string.Join(", ", lost)}");
                    else if (table is BattleTable && !WinsTheFront())
                        faults.Add($"{variant}: a win of the front does not move it");
                }
            }
            Reread(table, saved.ToJsonString());
        }

        Assert.True(variants > 1_000, $"{variants} variants");
        Assert.True(faults.Count == 0, $"{faults.Count} of {variants}:\n{string.Join('\n', faults.Take(40))}");
    }

    // A line about a part of a field, which the field's own line tells already.
    private static bool IsWithin(string line, string field) =>
        line.StartsWith($"{field}.", StringComparison.Ordinal) || line.StartsWith($"{field}[", StringComparison.Ordinal);

    /// <summary>Where a fresh record's value would cost the player, the value is one that costs nothing.</summary>
    public static TheoryData<string, string, string> HarmfulFreshValues => new()
    {
        { "Item", "ownItemList.0.timeLimit", "\"x\"" }, { "Item", "ownItemList.0.timeLimit", "null" },
        { "User", "Version_Register", "\"x\"" }, { "User", "Version_Current", "null" },
    };

    [Theory, MemberData(nameof(HarmfulFreshValues))]
    public void A_wrong_type_where_a_fresh_value_would_cost_the_player_costs_nothing(string table, string path, string value)
    {
        Assert.Equal((int)ItemType.COIN, (int)At(folder.Saved("Item"), "ownItemList.0.type")!);
        folder.Write(table, WithAt(folder.Saved(table), path, value));

        // The start pays the gift for players of older versions.
        using var game = HeadlessGame.Launch(folder.Options);

        Assert.True(game.HasLogged($"Table:{table} field {path.Replace(".0.", "[0].")} held "));
        Assert.False(game.HasLogged("load failed"));
        Assert.Equal(Coins, DataBase.Item.GetCoinCount());
        Assert.False(UserTable.versionChange);
    }

    /// <summary>A player of an older version who has been paid the gift for it is not paid again when its mark is damaged.</summary>
    [Theory, InlineData("\"x\""), InlineData("null"), InlineData("[]")]
    public void A_gift_mark_of_the_wrong_type_pays_no_second_gift(string value)
    {
        folder.Write("User", WithAt(folder.Saved("User"), "Version_Register", $"{GameConstant.VERSION_CODE - 1}"));
        folder.Write("Item", WithAt(folder.Saved("Item"), "hasAddVersionCoin", value));

        using var game = HeadlessGame.Launch(folder.Options);

        Assert.Single(game.Log, line => line.Text.StartsWith("Table:Item field hasAddVersionCoin held ", StringComparison.Ordinal));
        Assert.Equal(Coins, DataBase.Item.GetCoinCount());
    }

    public static TheoryData<string, int, string> DamagedLevels => new()
    {
        { "LevelRecord", FrontLevel, "\"x\"" }, { "LevelRecord", FrontLevel, "[]" }, { "LevelRecord", FrontLevel, "null" },
        { "LevelRecord", FrontLevel - 1, "5" }, { "BossLevelRecord", Boss, "[]" }, { "RwLevelRecord", Reward, "null" },
    };

    /// <summary>A level's entry of the wrong type keeps its place, as a fresh level that the mends make as the game made it.</summary>
    [Theory, MemberData(nameof(DamagedLevels))]
    public void A_level_entry_of_the_wrong_type_keeps_its_place_and_the_front_is_won(string kind, int index, string value)
    {
        var made = At(folder.Saved("Battle"), $"{kind}.{index}")!.AsObject();
        folder.Write("Battle", WithAt(folder.Saved("Battle"), $"{kind}.{index}", value));

        using (var game = HeadlessGame.Launch(folder.Options))
        {
            Assert.True(game.HasLogged($"Table:Battle field {kind}[{index}] held "));
            Assert.False(game.HasLogged("load failed"));
            using var player = new ScriptedPlayer(game, seed: 1);
            player.PlayUntil(() => DataBase.Battle.MaxUnlockLevelIndex > FrontLevel, StrokesToWin);
            game.Quit();
        }

        var read = At(folder.Saved("Battle"), $"{kind}.{index}")!.AsObject();
        Assert.All(["LevelIndex", "LevelId", "BattleType"], name => Assert.Equal(made[name]!.ToJsonString(), read[name]!.ToJsonString()));
    }

    [Theory, InlineData("\"x\""), InlineData("[]"), InlineData("null")]
    public void Normal_levels_of_the_wrong_type_as_a_whole_leave_the_front_where_it_was_to_be_won(string value)
    {
        folder.Write("Battle", WithAt(folder.Saved("Battle"), "LevelRecord", value));

        using var game = HeadlessGame.Launch(folder.Options);
        Assert.False(game.HasLogged("load failed"));
        Assert.Equal((FrontLevel, LevelUnlockType.None), (DataBase.Battle.MaxUnlockLevelIndex, Front().Type));
        Assert.NotNull(DataBase.Battle.GetBossLevelRecordByLevelIndex(Boss));
        using var player = new ScriptedPlayer(game, seed: 1);
        player.PlayUntil(() => DataBase.Battle.MaxUnlockLevelIndex > FrontLevel, StrokesToWin);
    }

    [Theory, InlineData("Uuid"), InlineData("NickName")]
    public void An_identity_saved_as_nothing_is_given_one_with_a_warning(string field)
    {
        var user = folder.Saved("User");
        folder.Write("User", WithAt(user, field, "null"));

        using (var game = HeadlessGame.WithData(folder.Options))
        {
            Assert.True(game.HasLogged($"Table:User field {field} held null"));
            DataBase.SaveAll();
        }

        var read = folder.Saved("User");
        Assert.Equal(JsonValueKind.String, read[field]!.GetValueKind());
        Assert.Equal((int)user["Stars"]!, (int)read["Stars"]!);
    }

    /// <summary>A node of a saved record, named as the log names its field, and how to put another value in its place.</summary>
    /// <param name="NullFits">Whether nothing may stand there: where a fresh record holds nothing.</param>
    private sealed record Node(string Field, JsonTypeInfo Type, string[] Steps, bool IsItem, bool NullFits)
    {
        public string With(JsonObject record, string json) => WithAt(record, string.Join('.', Steps), json);
    }

    private static IEnumerable<Node> Nodes(JsonNode? node, JsonTypeInfo type, string[] steps, string field = "")
    {
        IEnumerable<(string Step, JsonNode? Value, JsonTypeInfo Type, string Field, bool IsItem, bool NullFits)> inside =
            (node, type.Kind) switch
            {
                (JsonObject members, JsonTypeInfoKind.Object) => type.Properties
                    .Where(member => members.ContainsKey(member.Name))
                    .Select(member => (member.Name, members[member.Name], TypeInfo(member.PropertyType),
                        field == "" ? member.Name : $"{field}.{member.Name}", false, member.Get!(Fresh(type)) is null)),
                (JsonObject entries, JsonTypeInfoKind.Dictionary) => entries
                    .Select(entry => (entry.Key, entry.Value, TypeInfo(type.ElementType!), $"{field}[{entry.Key}]", false, false)),
                (JsonArray items, JsonTypeInfoKind.Enumerable) => items
                    .Select((item, position) => ($"{position}", item, TypeInfo(type.ElementType!), $"{field}[{position}]", true, false)),
                _ => [],
            };
        foreach (var (step, value, valueType, name, isItem, nullFits) in inside)
        {
            string[] path = [.. steps, step];
            yield return new(name, valueType, path, isItem, nullFits);
            foreach (var below in Nodes(value, valueType, path, name))
                yield return below;
        }
    }

    private static object Fresh(JsonTypeInfo type) => JsonSerializer.Deserialize("{}", type.Type, JsonUtils.Options)!;

    /// <summary>Each value of a JSON type that the node's member cannot hold.</summary>
    private static IEnumerable<string> WrongValues(Node node)
    {
        var plain = Nullable.GetUnderlyingType(node.Type.Type) ?? node.Type.Type;
        JsonValueKind[] right = node.Type.Kind switch
        {
            JsonTypeInfoKind.Object or JsonTypeInfoKind.Dictionary => [JsonValueKind.Object],
            JsonTypeInfoKind.Enumerable => [JsonValueKind.Array],
            _ when plain == typeof(bool) => [JsonValueKind.True],
            _ when plain == typeof(string) || plain == typeof(BattleType) => [JsonValueKind.String],
            _ => [JsonValueKind.Number],
        };
        if (node.NullFits || plain != node.Type.Type)
            right = [.. right, JsonValueKind.Null];
        var wrong = Kinds.Where(other => !right.Contains(other.Kind)).Select(other => other.Json);
        // A text where a name is written is the wrong type only when it names no member.
        return plain == typeof(BattleType) ? wrong.Concat(NoMembersName) : wrong;
    }

    /// <summary>The table read again from the text, as a start reads it, and written as a save would write it.</summary>
    private JsonObject Reread(IDataTable table, string text)
    {
        folder.Write(table.Key, text);
        table.Load();
        return JsonNode.Parse(table.ToJson())!.AsObject();
    }

    /// <summary>
    /// The leaves that read otherwise than before, other than the damaged node and what the record's mends make of it: a
    /// level's fields that are made for its place and its state, an item's place in its list, and the unlocks that follow
    /// the front.
    /// </summary>
    private static List<string> Lost(JsonObject before, JsonObject after, Node damaged)
    {
        var changed = Leaves(before, "").Union(Leaves(after, "")).Except(Leaves(before, "").Intersect(Leaves(after, "")))
            .Select(leaf => leaf[..leaf.IndexOf('=')]).Distinct();
        var level = damaged.Steps is [("LevelRecord" or "BossLevelRecord" or "RwLevelRecord") and var kind, var index, ..]
            ? $"{kind}.{index}." : null;
        var list = damaged.IsItem ? string.Join('.', damaged.Steps[..^1]) : null;
        return [.. changed.Where(path => !path.StartsWith(string.Join('.', damaged.Steps), StringComparison.Ordinal)
            && !(list is not null && (path == list || path.StartsWith($"{list}.", StringComparison.Ordinal)))
            && !(level is not null && path.StartsWith(level, StringComparison.Ordinal) && IsMadeOrState(path[level.Length..]))
            && !(damaged.Steps is ["LevelRecord"] && path.StartsWith("LevelRecord.", StringComparison.Ordinal)))];
    }

    // The fields that the game makes for a level's place, which follow from its map and its kind, and its state on the map.
    private static bool IsMadeOrState(string field) =>
        field.Split('.')[0] is "LevelIndex" or "LeagueIndex" or "Type" or "LevelId" or "BattleType" or "Hp" or "Fee"
            or "StarCondition" or "LevelLv" or "OrderIndex" or "PropConfigId" or "AutoAimCueCount" or "TableStyle"
            or "ShootLimit" or "TimeLimit" or "BallCoins";

    private static IEnumerable<string> Leaves(JsonNode? node, string path) => node switch
    {
        JsonObject { Count: > 0 } members => members.SelectMany(member => Leaves(member.Value, $"{path}{member.Key}.")),
        JsonArray { Count: > 0 } items => items.SelectMany((item, position) => Leaves(item, $"{path}{position}.")),
        _ => [$"{path.TrimEnd('.')}={node?.ToJsonString() ?? "null"}"],
    };

    private static bool WinsTheFront()
    {
        var front = Front();
        if (front.LevelIndex != FrontLevel)
            return false;
        Win(Played(front));
        return DataBase.Battle.MaxUnlockLevelIndex == FrontLevel + 1;
    }

    private static Type RecordType(IDataTable table) => table.GetType().BaseType!.GetGenericArguments()[0];

    private static JsonTypeInfo TypeInfo(Type type) => JsonUtils.Options.GetTypeInfo(type);
}
