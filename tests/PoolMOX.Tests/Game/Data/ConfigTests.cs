/*
 * Checks how configuration tables are loaded at the start, reloaded after an asset update, and
 * turned into rows and answers by the accessors. Tests that need their own tables replace the
 * assets before the load: Without leaves the load to the test, while DataGame.With has already
 * done it. The accessors are shared instances that read whatever was loaded last, so a game must
 * be set up before they are asked. Tests of defaults skip all this and build single rows straight
 * from JSON.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using PoolMOX.Framework.Services;
using PoolMOX.Game.Data;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Data;

public class ConfigTests
{
    private const string Defaults = "Default_RemoteConfig";

    private static DefaultConfigAccessor Tuning => DefaultConfigAccessor.INSTANCE;

    [Fact]
    public void A_missing_table_is_named_and_fails_the_start_but_the_later_tables_load()
    {
        using var game = Without("BossMapPool", null);

        // A missing table gives false, not an exception, and the filled league list shows that
        // loading went on past the gap.
        Assert.False(game.Finish(Config.Initialize()));
        Assert.True(game.HasLogged("Config Initialize, load BossMapPool failed"));
        Assert.NotEmpty(Config.GetLeagueUnlockList());
    }

    /// <summary>
    /// The texts fail in different ways: a word for a number, a list for a text, an object for the
    /// array of rows, a null row, a key given twice, a row with little but its id, and a list
    /// holding the wrong kind of element.
    /// </summary>
    [Theory]
    [InlineData("BossMapPool", """[{"id":1,"Hp":"abc"}]""")]
    [InlineData("BossMapPool", """[{"id":1,"LevelId":["a"]}]""")]
    [InlineData("BossMapPool", """{"id":1}""")]
    [InlineData("BossMapPool", "[null]")]
    [InlineData("BossMapPool", """[{"id":1,"Hp":1,"Hp":2}]""")]
    [InlineData("LevelOrderModel", """[{"id":1}]""")]
    [InlineData("NormalMapPool", """[{"id":1,"StarCondition":"[1]"}]""")]
    [InlineData("ChestOpenConfig", """[{"id":1}]""")]
    public void A_broken_row_is_named_and_ends_the_start_at_its_table(string table, string text)
    {
        using var game = Without(table, text);

        Assert.ThrowsAny<Exception>(() => game.Finish(Config.Initialize()));
        Assert.True(game.HasLogged($"The configuration table {table} is broken"));
        // Unlike a missing table, a broken one stops the start, so the chest items, which load
        // later, have no rows to find.
        Assert.Null(ChestConfigAccessor.INSTANCE.GetItemConfig("hand"));
    }

    [Fact]
    public void A_repeated_id_replaces_the_earlier_row_in_its_place()
    {
        // The id "4" is text but counts as a number. The third row has id 3 again, so it takes the
        // first row's slot and the list reads c, b.
        using var game = DataGame.With(
            ("RewardLevelModel", """[{"id":3,"LevelId":"a"},{"id":"4","LevelId":"b"},{"id":3,"LevelId":"c"}]"""));

        Assert.Equal(["c", "b"], Config.GetRewardLevelList().Select(row => row.LevelId));
        // Levels 15, 25 and 35 take the first row, the second, and then the first again: the list
        // wraps round when it runs out.
        Assert.Equal(["c", "b", "c"], new[] { 15, 25, 35 }.Select(level => LevelRows.Reward(level)!.LevelId));
    }

    [Fact]
    public void A_rows_keys_match_only_in_their_exact_letters()
    {
        using var game = DataGame.With(("RewardLevelModel", """[{"id":3,"ID":5,"levelid":"a","ShootLimit":4}]"""));

        var row = Assert.Single(Config.GetRewardLevelList());
        // "ID" does not overwrite the 3 from "id", and "levelid" is not taken for LevelId, which
        // stays null.
        Assert.Equal((3, null, 4), (row.Id, (string?)row.LevelId, row.ShootLimit));
    }

    [Fact]
    public void An_update_reloads_only_the_tables_it_names_and_a_broken_one_keeps_its_rows()
    {
        using var game = HeadlessGame.WithData();
        // Counts from before the assets change, to compare with after the update.
        var (bosses, leagues) = (Config.GetBossLevelList().Count, Config.GetLeagueUnlockList().Count);
        DataGame.Replace("RewardLevelModel", """[{"id":7}]""");
        DataGame.Replace("BossMapPool", """[{"id":1},{"id":"x"}]""");
        DataGame.Replace("LeagueUnlock", "[]");

        // LeagueUnlock has new text too but is not named here, so its rows must stay.
        // RewardLevelModel is named after the broken table and must still reload.
        EventBus.Dispatch<List<string>>(EventBusConstant.AssetsUpdated, ["map_a", "BossMapPool", "RewardLevelModel"]);
        game.Step(5);

        Assert.Equal(7, Assert.Single(Config.GetRewardLevelList()).Id);
        // The first new boss row is valid, yet it is not taken either: a table is replaced whole
        // or not at all.
        Assert.Equal((bosses, leagues), (Config.BossDynamicLevelList.Count, Config.LeagueUnlockList.Count));
        Assert.True(game.HasLogged("BossMapPool is broken"));
    }

    [Fact]
    public void The_readers_take_scalars_in_any_form_and_fall_back_on_empty_ones()
    {
        var row = JsonNode.Parse(
            """{"empty":"","null":null,"odd":"12x","yes":" TRUE ","half":"0.5","n":7,"a":[2,3],"s":"[2,3]"}""")!.AsObject();

        Assert.Equal((9, 9, 9, 7), (row.GetInt32("empty", 9), row.GetInt32("null", 9), row.GetInt32("no", 9), row.GetInt32("n")));
        // Text that is no number falls back to the default in GetLong, while GetInt32 throws on
        // the same "12x" below. GetBool ignores case and surrounding spaces.
        Assert.Equal((9L, true, 0.5f), (row.GetLong("odd", 9), row.GetBool("yes"), row.GetFloat("half")));
        Assert.Equal((null, "x", "7"), (row.GetString("null", "x"), row.GetString("no", "x"), row.GetString("n")));
        Assert.Equal([2, 3], row.GetT<List<int>>("a"));
        // A list can be a JSON array or a text that holds one; tables use both forms.
        Assert.Equal([2, 3], row.GetT<List<int>>("s"));
        Assert.Throws<FormatException>(() => row.GetInt32("odd"));
    }

    [Fact]
    public void Absent_keys_take_their_defaults_and_a_zero_is_kept()
    {
        // The zero tells a key that is present from one that is absent: EnergyBossCost stays 0,
        // while the keys left out take their defaults.
        var tuning = Row<DefaultConfigModel>("""{"EnergyBossCost":0}""");
        var level = Row<LevelOrderModel>("""{"StarCondition":"[{\"type\":3}]"}""");
        var remote = Row<FirebaseModel>("{}");

        Assert.Equal((5, 0, 2000, 3),
            (tuning.ForbidPropAndSpinLevel, tuning.EnergyBossCost, tuning.UserCoinLess, tuning.FreeCoinGetTime));
        Assert.Equal([100, 100, 100], tuning.RollBackCost);
        Assert.Equal((9, 3, 0), (level.PropConfigId, level.StarCondition[0].type, level.StarCondition[0].pocketId));
        Assert.Equal((10_800_000, true), (remote.DailyFreeCoinsCD, remote.IsUsePreGenerateSeed));
        Assert.Equal((0, 3), Row<CueModel>("""{"id":4,"Type":3}""") is var cue ? (cue.Id, cue.Ty) : default);
        // No row gives a round, so the default hangs on the type: 1 for types 3 and 101, -1 for 5,
        // and 0 for 1 and 2.
        Assert.Equal([0, 0, 1, -1, 1],
            new[] { 1, 2, 3, 5, 101 }.Select(type => Row<PropConfigModel>($$"""{"type":{{type}}}""").round));
    }

    [Fact]
    public void Roll_backs_and_revivals_are_priced_by_count()
    {
        using var game = DataGame.With((Defaults, """
            [{"RollBackCost":"[50,80]","RevivalAddHp":1,"RevivalHpCost":10,"NormalRevival_Hp1":2,"NormalRevive_Hp1Cost":20,
              "NormalRevival_Hp2":3,"NormalRevive_Hp2Cost":30}]
            """));

        // The count is a position in the cost list: 0 costs 50, 1 costs 80, and anything past the
        // end repeats the last price. A negative count costs 9999.
        Assert.Equal([9999, 50, 80, 80], new[] { -1, 0, 1, 5 }.Select(Tuning.GetRollBackCost));
        // One ball left takes the first offer, two or three the second, and four the third.
        Assert.Equal([(1, 10), (2, 20), (2, 20), (3, 30)], Enumerable.Range(1, 4).Select(ballsLeft =>
        {
            Tuning.GetReviveAddHp(ballsLeft, out var hp, out var cost);
            return (hp, cost);
        }));
    }

    [Theory]
    [InlineData(0, 0, 0), InlineData(0.1, 0, 0), InlineData(1.1, 3, 4), InlineData(9, 3, 4), InlineData(11.5, 5, 6)]
    public void The_interstitial_interval_is_that_of_the_latest_day_reached(double days, int first, int later)
    {
        using var game = HeadlessGame.WithData();
        // The keys stand out of order, and the latest day reached still wins: 9 days give 3 and 4,
        // 11.5 days give 5 and 6. Before the earliest key is reached both values are 0.
        Config.GetDefConfModel().ResultInterAdInterval_ByLv = """{"10":"5,6","2":"3,4"}""";
        // Days count from the recorded first login, so the clock is set relative to it and not to
        // a fixed date.
        game.SetWallClock(DateTimeOffset.FromUnixTimeMilliseconds(DataBase.TimeFilter.GetFirstLoginTimeMs()).AddDays(days));

        Assert.Equal([first, later], Tuning.GetResultInterAdInterval());
    }

    [Fact]
    public void A_levels_cards_and_gifts_come_from_its_prop_row()
    {
        using var game = DataGame.With(
            ("PropConfig", """[{"id":1,"Group":[5,1],"Gift":[1,2,1,4]},{"id":2,"Group":"[3]"},{"id":3,"Gift":[2]}]"""));
        var props = PropConfigAccessor.INSTANCE;

        Assert.Equal("{EXTENDSION_LINE,HP,}", PropTypeHelper.GetListName(props.GetLevelStartShowPropList(1)));
        // Gift is read in pairs, so four numbers make two props.
        Assert.Equal([PropType.HAND, PropType.FREE_BALL], props.GetLevelStartGiftPropList(1));
        // Three ways to have no gift: row 2 lacks the key, row 3 holds half a pair, and row 4 does
        // not exist.
        Assert.All([2, 3, 4], id => Assert.Equal("none", PropTypeHelper.GetListName(props.GetLevelStartGiftPropList(id))));
        Assert.All([3, 4], id =>
            Assert.Equal("{NONE,NONE,NONE,}", PropTypeHelper.GetListName(props.GetLevelStartShowPropList(id))));
    }

    [Fact]
    public void A_levels_pocket_items_come_from_the_pool_row_with_its_index_for_an_id()
    {
        using var game = DataGame.With(("NormalMapPool", """
            [{"id":7,"HpMin":2,"ComboMissTime":3,"ComboSuccTime":4,"GiftProp":[100],"SuccProp":"[1001]","MissProp":null,
              "LastBallProp":[3],"StarCondition":"[]"}]
            """));
        var pool = DynamicLevelConfigAccessor.INSTANCE;
        string ItemsOf(MapInfo map) =>
            $"{pool.GetPoolItemWithBattleStart(map)} {pool.GetPoolItemWithCombo(map)} {pool.GetPoolItemWithMiss(map)} "
            + $"{pool.GetPoolItemWithLastBall(map)} "
            + $"{pool.GetDrHpCount(map)} {pool.GetDrBallMiss(map)} {pool.GetDrBallCombo(map)}";

        // The map's index 7 finds the row with id 7. Each list holds one item, so the answer is
        // fixed, and the null list gives NONE.
        Assert.Equal("COIN ROLL_BACK NONE AIM_LINE 2 3 4", ItemsOf(new() { index = 7 }));
        // No row has id 1, which gives NONE and zeros rather than an error.
        Assert.Equal("NONE NONE NONE NONE 0 0 0", ItemsOf(new() { index = 1 }));
    }

    [Fact]
    public void A_chest_follows_its_weights_and_skips_the_slots_that_yield_nothing()
    {
        // Only one path pays out. "lost" has rate 0, so "s" is drawn, its key matching despite the
        // capitals. Of its three slots the first has no rate and the second names an unknown item,
        // so only the third yields "g". There the count of 1 has no rate, which leaves 7.
        using var game = DataGame.With(
            ("ChestOpenConfig", Table(
                new { id = 1, ChestType = 1, ChestList = """[{"name":"lost","rate":0},{"NAME":"s","rate":5}]""" },
                new { id = 2, ChestType = -1, ChestList = """[{"name":"lost","rate":1}]""" })),
            ("ChestTypeConfig", Table(
                new { name = "s", ItemRate = """[[{"name":"g"}],[{"name":"lost","rate":1}],[{"name":"g","rate":1}]]""" })),
            ("ChestItemConfig", Table(
                new { name = "g", AmountRate = """[{"ItemRate":1,"ItemCount":[{"count":1},{"count":7,"rate":2}]}]""" })));
        var chests = ChestConfigAccessor.INSTANCE;

        var reward = Assert.Single(chests.GetOpenBoxRewardList(ChestConfigType.NORMAL));
        Assert.Equal((ItemType.COIN, -1, 7), (reward.type, reward.id, reward.count));
        Assert.True(game.HasLogged("ChestSolutionRateConfigList get a error"));
        Assert.Empty(chests.GetOpenBoxRewardList(ChestConfigType.NORMAL_FIRST));
        Assert.True(game.HasLogged("GetTypeConfig Error : typeConfig is null with type = NORMAL_FIRST"));
        // No row exists for this chest at all, and the result is still an empty list, not null.
        Assert.Empty(chests.GetOpenBoxRewardList(ChestConfigType.LEGEND));
    }

    [Fact]
    public void A_single_object_asset_gives_a_fresh_row_until_it_has_loaded()
    {
        using var game = Without("Avatar", null);
        var item = new ConfigItem<AvatarListModel>("Avatar");

        Assert.False(game.Finish(item.Load()));
        // Get returns a row even after a failed load, so callers meet empty fields and not null.
        Assert.Null(item.Get().AssetId);
        DataGame.Replace("Avatar", """{"Id":2,"AssetId":"cat"}""");
        Assert.True(game.Finish(item.Load()));
        Assert.Equal("cat", item.Get().AssetId);
    }

    /// <summary>
    /// Starts the services but does not load the tables, so that a test can watch the load itself
    /// succeed or fail. A null text takes the asset away.
    /// </summary>
    private static HeadlessGame Without(string assetId, string? standIn)
    {
        var game = new HeadlessGame();
        Service.Initialize();
        DataGame.Replace(assetId, standIn);
        return game;
    }

    private static T Row<T>(string json) where T : ConfigModel, new() => ConfigModel.From<T>(JsonNode.Parse(json)!.AsObject());

    /// <summary>
    /// Property names become the keys, and a property that holds JSON text is escaped and stays
    /// text inside the row.
    /// </summary>
    private static string Table(params object[] rows) => JsonSerializer.Serialize(rows);
}
