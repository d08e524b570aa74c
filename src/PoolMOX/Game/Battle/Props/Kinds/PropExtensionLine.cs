using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Game.Battle;

/// <summary>For the rest of the battle, the simple aim lines are longer.</summary>
public sealed class PropExtensionLine : PropBase
{
    /// <summary>Where the icon starts, in the interface's world.</summary>
    public static readonly Vector3 startPos = Vector3.Zero;

    public override Flow UseProcess()
    {
        Logger.Debug(">>> PropExtensionLine >> UseProcess ..");
        return ApplyAfter(channel == UsePropChannel.LEVEL_START_GIFT ? PlayStartFlyFx : null);
    }

    public override void RemoveFunction()
    {
        if (!PropSystem.activeProps.Any(other => other != this && other.type == type))
            PropSystem.DeActiveAimLineMode(PropLineModeEnum.EXTENSION_LINE);
    }

    protected override void ApplyFunction() => PropSystem.ActiveAimLine(PropLineModeEnum.EXTENSION_LINE);

    private static Flow PlayStartFlyFx() =>
        EffectManager.PlayLineUseFx(HudPlaces.Root, startPos.XY(), HudPlaces.PropButton(PropType.EXTENDSION_LINE));
}
