/*
 * Checks the game's own data for consistency, without replacing any asset: the maps, terms and
 * icons that rows name must exist, the tuning row must be complete, and chests must pay out. Each
 * test loads everything through HeadlessGame.WithData and then follows references from the
 * configuration tables to other assets or to the player's items. A failure can therefore come from
 * edited content alone, with no change in code.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Data;

public class ContentTests
{
    [Fact]
    public void Every_row_names_a_map_that_loads_with_its_cue_ball_first_and_its_balls_apart()
    {
        using var game = HeadlessGame.WithData();
        string[] levelIds =
        [
            .. Config.GetLevelOrderList().Select(row => row.LevelId), .. Config.GetNormalLevelList().Select(row => row.LevelId),
            .. Config.GetBossLevelList().Select(row => row.LevelId), .. Config.GetRewardLevelList().Select(row => row.LevelId),
        ];

        // Several rows may name the same map, so each is loaded only once.
        Assert.All(levelIds.Distinct(), levelId =>
        {
            var map = game.LoadMap(levelId);
            Assert.Contains(TableShapes.All, table => table.Id == map.tableId);
            Assert.Equal(0, map.ball[0].id);
            // Targets are positions in the ball list. Starting at 1 keeps the cue ball, at 0, from
            // being a target.
            Assert.All(map.targetBall, target => Assert.InRange(target, 1, map.ball.Count - 1));
            // Positions closer than 1 count as overlapping; exactly 1 passes.
            Assert.All(map.ball, ball =>
                Assert.DoesNotContain(map.ball, other => other != ball && Vector3.Distance(ball.Pos, other.Pos) < 1));
        });
    }

    [Fact]
    public void Every_term_and_icon_that_a_row_names_exists()
    {
        using var game = HeadlessGame.WithData();
        var terms = Config.GetLeagueUnlockList().SelectMany(row => new[] { row.LeagueId, row.BigLeagueId }).ToList();
        PropConfigAccessor.INSTANCE.IterateConfigList(prop =>
        {
            terms.AddRange(prop.name, prop.description);
            Assert.True(AssetStore.Exists(prop.icon), prop.icon);
        });

        // The list is exact, so adding a language means changing it here and giving every term
        // below a text in it.
        Assert.Equal(["en", "es", "de"], Localiser.Codes);
        Assert.DoesNotContain(terms, term => !Localiser.Codes.All(code => Localiser.HasTerm(term, code)));
    }

    [Fact]
    public void The_default_row_sets_every_tuning_value_and_the_free_coins_pay_for_a_level()
    {
        using var game = HeadlessGame.WithData();
        // Reads the raw keys and not the finished row, because a row fills absent keys with
        // defaults and would hide a gap.
        var keys = game.Finish(Config.LoadConfigModels(Config.DefaultConfig.AssetId))!.Single()!.Select(pair => pair.Key);
        var fields = typeof(DefaultConfigModel).GetFields().Select(field => field.Name == "Id" ? "id" : field.Name);
        var tuning = Config.GetDefConfModel();

        // Comparing both sorted lists whole catches a field without a key as well as a key without
        // a field.
        Assert.Equal(fields.Order(), keys.Order());
        Assert.True(tuning.FreeCoinClaim >= Math.Max(tuning.NormalLevelFee, tuning.BossLevelFee));
        // The fixed levels must be numbered from 1 up to FixLevelAmount, in list order and without
        // gaps.
        Assert.Equal(Enumerable.Range(1, tuning.FixLevelAmount), Config.GetLevelOrderList().Select(row => row.OrderId));
    }

    [Theory]
    [InlineData(ChestConfigType.NORMAL_FIRST), InlineData(ChestConfigType.NORMAL)]
    [InlineData(ChestConfigType.LEGEND_FIRST), InlineData(ChestConfigType.LEGEND)]
    public void Every_chest_gives_coins_and_props_that_the_player_can_use(ChestConfigType chest)
    {
        using var game = HeadlessGame.WithData();
        // Contents are drawn by weight, so one chest shows little; many rolls reach the rarer
        // rewards too.
        for (var roll = 0; roll < 100; roll++)
        {
            // Taken anew for each roll, since coins pile up and every single chest must add some.
            var coins = DataBase.Item.GetCoinCount();
            var rewards = ChestConfigAccessor.INSTANCE.GetOpenBoxRewardList(chest);
            DataBase.Item.IncreaseItem(rewards);

            Assert.True(DataBase.Item.GetCoinCount() > coins);
            Assert.All(rewards, reward => Assert.True(reward.count > 0));
        }

        Assert.True(ChestConfigAccessor.INSTANCE.GetChestBoxTargetAmount(chest) > 0);
        Assert.NotEmpty(DataBase.Item.GetOwnPropList());
        // Props from all the rolls have piled up by now, so one pass over them covers every chest
        // opened.
        Assert.All(DataBase.Item.GetOwnPropList(), prop => Assert.NotNull(PropConfigAccessor.INSTANCE.GetConfig(prop.id)));
    }
}
