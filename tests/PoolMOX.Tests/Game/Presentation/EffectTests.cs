/*
 * Plays the reward and energy effects on a full stage and checks their timing, their clean-up and
 * the reuse of pooled icons. Effects return flows: some tests finish them, others forget them and
 * step the clock to look at a moment in between. Positions are world coordinates, from one corner
 * of the screen to the opposite one.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Settlement;
using PoolMOX.Tests.Framework.UI;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Presentation;

public sealed class EffectTests : IDisposable
{
    private static readonly Vector2 LowerLeft = new(-3.7f, -6.6f), UpperRight = -LowerLeft;

    private readonly HeadlessGame game = HeadlessGame.WithStage();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, 5, 1.5), InlineData(true, 5000, 1.5), InlineData(false, 30, 1)]
    public void Every_particle_crosses_the_whole_screen_before_its_effect_is_removed(bool coins, int count, double seconds)
    {
        var start = Clock.Time;
        var effect = coins
            ? EffectManager.PlayCoinFx(LowerLeft, UpperRight, count)
            : EffectManager.PlayEnergyFx(LowerLeft, UpperRight, count);
        // The emitter is looked up only after two frames, when the effect has put it into the
        // scene.
        game.Step(2);
        var fly = Scene.Find<ParticleFlyToTarget>()!;
        // At most 18 particles fly, however large the amount: 5 gives 5, while 30 and 5000 give
        // 18.
        Assert.Equal(Math.Min(count, 18), fly.Object.Require<ParticleEmitter>().Particles.Length);
        var haveArrived = false;
        fly.OnParticleFlyComplete += () => haveArrived = true;

        game.Finish(effect);

        Assert.True(haveArrived && fly.IsDestroyed);
        Assert.Equal(seconds, Clock.Time - start, 0.05);
    }

    [Fact]
    public void Icons_hop_to_their_target_and_come_back_from_the_pool()
    {
        var hud = UIRoot.Instance.panelLayer;
        var both =
            Flow.All(EffectManager.PlayHeartFx(hud, LowerLeft, UpperRight), EffectManager.PlayHeartFx(hud, default, UpperRight));
        game.StepSeconds(0.4);
        // A copy, because the icons leave this layer when their hops end.
        var icons = hud.Children.ToArray();
        Assert.Equal([0.7f, 0.7f], icons.Select(icon => icon.LocalScale.X));
        game.StepSeconds(0.85);
        Assert.All(icons, icon => Assert.InRange(Vector2.Distance(icon.Position.XY(), UpperRight), 0, 0.05f));

        game.Finish(both);
        // Spoils the pooled icons, so that the final check proves that reuse restores their
        // opacity.
        Assert.All(icons, icon => icon.Require<FadeGroup>().Alpha = 0);
        EffectManager.PlayHeartFx(hud, LowerLeft, UpperRight).Forget();

        Assert.Contains(Assert.Single(hud.Children), icons);
        Assert.Equal(1, hud.Children[0].Require<FadeGroup>().Alpha);
    }

    [Fact]
    public void An_icon_whose_screen_closes_in_mid_hop_is_replaced()
    {
        var hud = new SceneObject("Hud", UIRoot.Instance.panelLayer);
        var hop = EffectManager.PlayRollBackFx(hud, LowerLeft, UpperRight);
        // The icon is a child of this node and dies with it after 0.2 seconds, in mid hop. The
        // next effect must not be handed the destroyed icon.
        hud.Destroy(0.2f);
        game.Finish(hop);

        EffectManager.PlayRollBackFx(UIRoot.Instance.panelLayer, LowerLeft, UpperRight).Forget();
        game.Step(2);

        Assert.True(Assert.Single(UIRoot.Instance.panelLayer.Children).ActiveInScene);
    }

    [Fact]
    public void Energy_changes_a_moment_after_its_popup_has_opened()
    {
        ProbeView.StandIn(ViewId.ResPopView);
        var energy = DataBase.Item.GetEnergyCount();

        EffectManager.OnEnergyChange(2, add: false).Forget();
        game.StepSeconds(0.25);
        var model = Assert.IsType<ResPopViewModel>(game.View<ProbeView>().Model);
        // After 0.25 seconds the popup already shows the old and new amounts, while the stored
        // energy is untouched until 0.4.
        Assert.Equal(
            (true, (energy, energy - 2), energy), (model.showEnergy, model.energyChangeValue, DataBase.Item.GetEnergyCount()));

        game.StepSeconds(0.15);
        Assert.Equal(energy - 2, DataBase.Item.GetEnergyCount());
    }
}
