using PoolMOX.Framework.Pool;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Game.Battle;

/// <summary>For one shot, the aim shows the whole simulated path of every ball.</summary>
public sealed class PropAimLine : PropBase
{
    public const string FlyEffectKey = "FX_PropUse_AimLine";

    private const float IconScale = 0.7f, GrowSeconds = 0.25f, ShowSeconds = 0.5f, HopSeconds = 0.5f;

    public override Flow UseProcess()
    {
        Logger.Debug(">>>PropAimLine> use PropAimLine !");
        return ApplyAfter(channel == UsePropChannel.LEVEL_START_GIFT ? PlayStartFlyFx : null);
    }

    public override void RemoveFunction()
    {
        ShotPredictSystem.SetPredictMode(PredictMode.Simple);
        // The simple lines' lengths were left alone meanwhile, whatever else came into effect.
        PropSystem.RedrawAimLine();
    }

    protected override void ApplyFunction() => ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);

    /// <summary>The prop's icon pops up in the middle of the screen and hops to its button.</summary>
    private static async Flow PlayStartFlyFx()
    {
        var (hud, target) = (HudPlaces.Root, HudPlaces.PropButton(PropType.AIM_LINE));
        var icon = await PoolManager.Default.Retain(FlyEffectKey);
        icon.SetParent(hud);
        icon.GetOrAdd<FadeGroup>().Alpha = 1;
        (icon.LocalScale, icon.Position, icon.Active) = (Vector3.Zero, Vector3.Zero, true);

        _ = icon.ScaleTo(IconScale, GrowSeconds).Eased(Ease.OutSine);
        await Wait.Seconds(ShowSeconds);
        await icon.JumpTo(target.WithZ(), height: 1, hops: 1, HopSeconds).Eased(Ease.OutSine);
        if (!icon.IsAlive())
            return;
        icon.Active = false;
        PoolManager.Default.Release(FlyEffectKey, icon);
        EventBus.Dispatch(EventBusConstant.Audio_GetProp);
    }
}
