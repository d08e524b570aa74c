using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Game.Battle;

/// <summary>A heart flies to the HUD and adds one HP.</summary>
public sealed class PropAddHp : PropBase
{
    private static readonly HostLocal<Vector3> Start = new();

    /// <summary>Where the heart starts, in the interface's world.</summary>
    public static Vector3 startPos { get => Start.Value; set => Start.Value = value; }

    public override async Flow UseProcess()
    {
        await ApplyAfter(() => EffectManager.PlayHeartFx(HudPlaces.Root, startPos.XY(), HudPlaces.Hp));
        EventBus.Dispatch(EventBusConstant.Audio_GetProp);
        Dispose();
    }

    protected override void ApplyFunction() => ((BattleNormalBase)battle).hp++;
}
