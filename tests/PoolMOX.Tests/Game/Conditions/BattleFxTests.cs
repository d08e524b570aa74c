/*
 * Checks the sounds, particle bursts and praise banners that accompany a battle. Some tests play a
 * real shot or drop a ball, others dispatch the battle's events on the static event bus to reach
 * one effect at a time. Sounds are read from the game's log, and bursts and banners are searched
 * for in the live scene, so a test must look while they are still showing.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Tools;
using PoolMOX.Tools.Clips;

namespace PoolMOX.Tests.Game.Conditions;

public class BattleFxTests
{
    /// <summary>
    /// The first shot of this demo sinks balls 3 and 2 together.
    /// </summary>
    private static readonly ConditionDemo DoublePot = ConditionDemo.Of(BattleConditionType.POCKET_MANY_BALL_IN_ONE_SHOT);

    [Fact]
    public void A_double_pot_sounds_bursts_in_the_balls_colours_and_is_praised()
    {
        using var game = HeadlessGame.InBattle(DoublePot.Map);
        var shot = DoublePot.Shots[0];
        // Strike does not wait for the round to end, so the effects can be examined while they
        // last.
        game.Strike(shot.DirectionIn(game), shot.Power, shot.Spin);
        game.StepUntil(() => Banners.Count == 2);

        Assert.Equal("2", Scene.FindAll<ComboEffect>().Single().label.Text);
        foreach (var ball in new[] { game.Ball(3), game.Ball(2) })
        {
            // A burst is matched to its ball by the position of the pocket. Single also fails if
            // one pocket had two bursts.
            var burst = Scene.FindAll<PocketEffect>()
                .Single(burst => Vector3.Distance(burst.Object.Position, ball.intoPocket!.Object.Position) < 0.01f);
            Assert.Equal(ResourceManager.ScriptConfig.BallColors[ball.ballId], burst.ps.ColorOverLife!.At(1));
        }
        // Long enough for the banners and bursts to be gone, which the last two checks rely on.
        game.StepSeconds(3.1);
        // Other sounds may be heard as well; only these four are required.
        Assert.Superset(
            new HashSet<string> { "Audio_Cue_With_Ball_2", "Audio_Battle_Pocket", "Audio_Battle_Amazing", "combo_1" },
            game.Sounds.ToHashSet());
        Assert.Empty(Banners);
        Assert.Empty(Scene.FindAll<PocketEffect>());
    }

    /// <summary>
    /// The amounts pick different clips of one family: a cue power of 0.29 plays clip 1 and 0.7
    /// clip 3. A combo of 3 plays combo_2, one below its count, but a combo of 30 plays combo_6, so
    /// the number is capped.
    /// </summary>
    [Theory]
    [InlineData("cue", 0.29f, "Audio_Cue_With_Ball_1", 1), InlineData("cue", 0.7f, "Audio_Cue_With_Ball_3", 1)]
    [InlineData("ball", 15, "Audio_Ball_With_Ball_1", 1), InlineData("ball", 45, "Audio_Ball_With_Ball_3", 1)]
    [InlineData("cushion", 4, "Audio_Ball_With_Border", 0.4f), InlineData("near miss", 0, "Audio_Battle_pity_", 1)]
    [InlineData("pots", 5, "Audio_Battle_Excellent", 1), InlineData("combo", 3, "combo_2", 1)]
    [InlineData("combo", 30, "combo_6", 1)]
    public void An_event_sounds_by_its_strength_until_the_battle_is_gone(string kind, float amount, string sound, float volume)
    {
        using var game = HeadlessGame.InBattle(DoublePot.Map);
        var (ball, velocity) = (game.Ball(1), Vector3.UnitX * amount);
        Action raise = kind switch
        {
            "cue" => () => EventBus.Dispatch(EventBusConstant.BattleShotHit, new ShotInfo(Vector3.UnitY, default, amount)),
            "ball" => () => EventBus.Dispatch(EventBusConstant.BattleBallCollisionBall, ball, ball, velocity),
            "cushion" => () => EventBus.Dispatch(EventBusConstant.BattleBallCollisionBorder, ball, (Collider)ball.body, velocity),
            "near miss" => () => EventBus.Dispatch(EventBusConstant.BattlePityTrigger, ball),
            "pots" => () => EventBus.Dispatch(EventBusConstant.BattleRoundPocketBallChange, (int)amount),
            _ => () => EventBus.Dispatch(EventBusConstant.BattleComboChange, (int)amount),
        };
        // The battle already has its effects, as the double pot shows without this call.
        // Initializing again must not subscribe twice, or the single sound expected below would be
        // two.
        BattleFxPlayer.Initialize(game.Battle);
        game.Sounds.Clear();
        raise();
        game.Step(2);
        // Compared by prefix, since a name such as Audio_Battle_pity_ goes on after the part given
        // here.
        Assert.StartsWith(sound, Assert.Single(game.Sounds));
        Assert.Equal(volume, Scene.FindAll<SoundSource>().Single(source => source.Clip?.Name == game.Sounds[0]).Volume, 3);

        game.Finish(BattleFactory.DisposeCurrentBattle());
        // The same event once more: the log must still hold only the sound from before the battle
        // was disposed.
        raise();
        game.Step(2);
        Assert.Single(game.Sounds);
    }

    [Fact]
    public void A_banner_is_reused_and_two_at_once_are_two()
    {
        using var game = HeadlessGame.InBattle(DoublePot.Map);
        // Collects the banner objects by identity over all passes. After three single banners it
        // must still hold one object, and after the pair two, so one of the pair is the old banner
        // and the other new.
        var used = new HashSet<AnimationTrigger>();
        foreach (var atOnce in new[] { 1, 1, 1, 2 })
        {
            // A count of 1 earns no banner. Only the dispatches of 2 do, so the number of banners
            // equals atOnce.
            EventBus.Dispatch(EventBusConstant.BattleRoundPocketBallChange, 1);
            for (var i = 0; i < atOnce; i++)
                EventBus.Dispatch(EventBusConstant.BattleRoundPocketBallChange, 2);
            game.StepSeconds(0.5);
            used.UnionWith(Banners);
            Assert.Equal((atOnce, atOnce), (Banners.Count, used.Count));
            game.StepUntil(() => Banners.Count == 0, seconds: 2);
        }
    }

    [Theory]
    [InlineData(BattleType.Normal, false), InlineData(BattleType.Reward, true)]
    public void A_ball_dropped_for_show_bursts_with_coins_on_a_reward_level(BattleType type, bool hasCoins)
    {
        using var game = HeadlessGame.InBattle(HeadlessGame.MapOf((0, 0, 0), (1, 5, 11.7f)) with { type = type });
        var (ball, table) = (game.Ball(1), game.TableScene);
        // The effect is put on the ball by hand, as no shot is played that would lead to it.
        var player = ball.Object.Add<BattleEffectPlayer>();
        player.Initiliaze(game.Battle);
        player.BallToPocket(ball, table.table.pockets[1]);
        game.StepUntil(() =>
        {
            // Nothing is in play to move the ball, so each poll advances the physics by one
            // frame's worth of steps.
            table._physicsScene.Step(PhysicConfig.current.StepTime * PhysicConfig.current.StepPerFrame);
            return !ball.Object.Active;
        }, seconds: 2.5);

        var sprites = Scene.FindAll<PocketEffect>().Single().Object.FindAll<ParticleEmitter>()
            .Select(emitter => emitter.Sprite!.Name);
        Assert.Equal(hasCoins, sprites.Contains("icon_gold"));
        // A ball dropped for show must not count as potted.
        Assert.Empty(table.ballInPocketList);
    }

    /// <summary>
    /// Searched anew on each read, so two reads in one test can differ.
    /// </summary>
    private static List<AnimationTrigger> Banners => [.. UIRoot.Instance.panelLayer.FindAll<AnimationTrigger>()];
}
