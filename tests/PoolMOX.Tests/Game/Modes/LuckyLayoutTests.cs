using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Modes;

public sealed class LuckyLayoutTests
{
    private static MapInfo Map =>
        new() { type = BattleType.LuckyShot, battleMode = BattleMode.LuckyShot, tableId = 17, LeagueIndex = 1 };

    [Fact]
    public void New_layouts_are_playable_and_of_all_three_patterns()
    {
        using var game = HeadlessGame.WithData();
        var patterns = new HashSet<(int Balls, float Distance)>();
        for (var layout = 0; layout < 100; layout++)
        {
            DataBase.User.ClearLuckyShotPosRecord();
            var table = game.BuildTable(Map with { defaultShot = new(Vector3.UnitY, default, 1), targetBall = [] });
            var (rings, ball1) = (table.table.rings.Object.Position, game.Ball(1).Object.Position);

            Assert.InRange(MathF.Abs(rings.X), 0.5f, 1.45f);
            Assert.InRange(MathF.Abs(rings.Y), 7, 8);
            Assert.All(table.balls, ball => Assert.Equal(BallState.OnTable, ball.state));
            var aim =
                ShotPredictSystem.GetSimplePredictInfo(table._physicsScene, table.WhiteBallPos, table.table.rings.defaultShot);
            Assert.Equal(game.Ball(table.balls.Count - 1).body, aim.hitInfo.Collider);
            patterns.Add((table.balls.Count, MathF.Round(MathF.Abs(rings.Y - ball1.Y), 2)));
        }

        Assert.Equal([(2, 7), (2, 9), (3, 7)], patterns.Order());
    }

    [Theory]
    [InlineData(30, 4, -2, -3.464f), InlineData(-90, 4, 4, 0), InlineData(30, 20, -5.5f, -12)]
    public void The_cue_ball_lies_at_the_cuts_angle_and_within_the_cushions(float angle, float distance, float x, float y)
    {
        var place = TableRings.GenerateTargetPos(Vector3.Zero, new(0, 7, 0), angle, distance);

        Assert.InRange(Vector3.Distance(place, new(x, y, 0)), 0, 0.001f);
    }

    [Fact]
    public void A_layout_survives_a_restart()
    {
        using var saves = new TempFolder();

        var (first, second) = (Places(seed: 1), Places(seed: 2));

        Assert.Equal(first.Count, second.Count);
        Assert.All(first.Zip(second, Vector3.Distance), shift => Assert.InRange(shift, 0, 0.08f));

        List<Vector3> Places(int seed)
        {
            using var game = HeadlessGame.WithStage(saves.Options with { Seed = seed });
            game.EnterLuckyShot();
            var table = game.TableScene;
            var balls = table.balls.OrderBy(ball => ball.ballId).Select(ball => ball.Object.Position);
            return [table.table.rings.Object.Position, .. balls];
        }
    }

    [Theory]
    [InlineData(new[] { 1, 3 }, new[] { false, true, false, true })]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { true, true, true, true })]
    public void Won_rings_are_hidden_until_all_are_won(int[] won, bool[] shown)
    {
        using var game = HeadlessGame.WithStage();
        DataBase.User.LuckyShotGetRewardList.AddRange(won);

        game.EnterLuckyShot();

        var rings = Assert.IsType<BattleLuckyShot>(game.AnyBattle).physicScene.table.rings;
        SpriteRenderer[] outwards = [rings.yellowSprite, rings.redSprite, rings.buleSprite, rings.whiteSprite];
        Assert.Equal(shown, outwards.Select(ring => ring.Object.ActiveInScene));
    }
}
