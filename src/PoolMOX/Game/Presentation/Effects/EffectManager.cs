/*
 * Moves reward icons across the interface and applies coin and energy changes to the player's
 * data. Flying effects are instantiated for one burst and destroyed after a fixed time. Icon
 * effects are borrowed from the default pool under their template address, placed under the
 * caller's object, animated, and released under that same address. The play methods do not touch
 * the player's data; only the two change methods do.
 */
using PoolMOX.Framework.Pool;
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Settlement;

namespace PoolMOX.Game.Presentation;

/// <summary>Plays the short effects that carry a reward to where it belongs. Positions are in the interface's world.</summary>
public sealed class EffectManager
{
    public static readonly EffectManager INSTANCE = new();

    private const float CoinSeconds = 1.5f, EnergySeconds = 1;
    /// <summary>
    /// An icon is visible for ShowSeconds plus HopSeconds, 1.25 s in all. PopSeconds runs inside
    /// ShowSeconds, so it must stay the shorter of the two or the icon would still be growing when
    /// it hops.
    /// </summary>
    private const float IconScale = 0.7f, PopSeconds = 0.25f, ShowSeconds = 0.5f, HopSeconds = 0.75f, HopHeight = 1;
    private const float BeforeEnergyChangeSeconds = 0.3f, AfterEnergyChangeSeconds = 1;

    private EffectManager() { }

    public static Flow PlayCoinFx(Vector2 position, Vector2 targetPos, int count) =>
        PlayFlyFx(EffectTemplates.CoinFly, position, targetPos, count, CoinSeconds);

    public static Flow PlayEnergyFx(Vector2 startPos, Vector2 targetPos, int count) =>
        PlayFlyFx(EffectTemplates.EnergyFly, startPos, targetPos, count, EnergySeconds);

    public static Flow PlayRollBackFx(SceneObject uiTran, Vector2 position, Vector2 targetPos) =>
        PlayIconFx(EffectTemplates.RollBack, uiTran, position, targetPos);

    public static Flow PlayPoolItemLineFx(SceneObject uiTran, Vector2 position, Vector2 targetPos) =>
        PlayIconFx(EffectTemplates.PoolItemLine, uiTran, position, targetPos);

    public static Flow PlayHeartFx(SceneObject uiTran, Vector2 position, Vector2 targetPos) =>
        PlayIconFx(EffectTemplates.AddHp, uiTran, position, targetPos);

    public static Flow PlayLineUseFx(SceneObject uiTran, Vector2 position, Vector2 targetPos) =>
        PlayIconFx(EffectTemplates.ExtendLine, uiTran, position, targetPos);

    /// <summary>Adds or spends coins with no effect at all. Spending more than the player has changes nothing.</summary>
    public static Flow OnCoinChange(int cost, bool add)
    {
        if (add)
            DataBase.Item.IncreaseCoin(cost);
        else
            DataBase.Item.DecreaseCoin(cost);
        return Flow.Done;
    }

    /// <summary>Adds or spends energy while the resource pop-up shows the change.</summary>
    public static async Flow OnEnergyChange(int cost, bool add)
    {
        var energy = DataBase.Item.GetEnergyCount();
        // The pair of old and new amounts is worked out before the data changes: with 10 energy,
        // spending 3 gives (10, 7).
        var change = (energy, add ? energy + cost : energy - cost);
        // The pop-up opens first and the data follows 0.3 s later. The flow ends a further second
        // after that, so a caller awaiting it resumes about 1.3 s after the opening.
        await UIController.Open(ViewId.ResPopView, new ResPopViewModel { showEnergy = true, energyChangeValue = change });
        await Wait.RealSeconds(BeforeEnergyChangeSeconds);
        if (add)
            DataBase.Item.IncreaseEnergy(cost);
        else
            DataBase.Item.DecreaseEnergy(cost);
        await Wait.RealSeconds(AfterEnergyChangeSeconds);
    }

    /// <summary>There is nothing to set up: every effect loads what it needs.</summary>
    public void Init() { }

    /// <summary>Plays the flying effect of that template, and removes it after that many seconds.</summary>
    public static async Flow PlayFlyFx(string address, Vector2 position, Vector2 targetPos, int count, float seconds)
    {
        var fx = await AssetStore.Instantiate(address);
        fx.Require<ParticleFlyToTarget>().burst(count, position.WithZ(), targetPos.WithZ());
        // The wait must outlast the particles' flight, since destroying the object ends whatever
        // is still in the air.
        await Wait.RealSeconds(seconds);
        fx.Destroy();
    }

    private static async Flow PlayIconFx(string address, SceneObject uiTran, Vector2 position, Vector2 targetPos)
    {
        var fx = await PoolManager.Default.Retain(address);
        fx.SetParent(uiTran);
        await PlayNormalFx(fx, position, targetPos);
        PoolManager.Default.Release(address, fx);
    }

    private static async Flow PlayNormalFx(SceneObject fx, Vector2 position, Vector2 targetPos)
    {
        // A pooled icon comes back as its last run left it, at IconScale and inactive, so opacity,
        // scale, position and activity are all set again before the tweens start.
        fx.GetOrAdd<FadeGroup>().Alpha = 1;
        (fx.LocalScale, fx.Position, fx.Active) = (Vector3.Zero, position.WithZ(), true);
        _ = fx.ScaleTo(IconScale, PopSeconds).Eased(Ease.OutSine);
        // The tweens are not awaited; these waits alone keep the hop from starting early and the
        // icon from being hidden before it lands.
        await Wait.Seconds(ShowSeconds);
        _ = fx.JumpTo(targetPos.WithZ(), HopHeight, hops: 1, HopSeconds).Eased(Ease.OutSine);
        await Wait.Seconds(HopSeconds);
        fx.Active = false;
    }
}
