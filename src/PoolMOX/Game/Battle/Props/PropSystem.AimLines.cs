/*
 * Derives the lengths of the simple aim line from a list of modes. A change to that list goes
 * through RedrawAimLine, which first has RefreshAimLine write the lengths into
 * PhysicConfig.current and then has the cue controller update the shot. The redraw needs a started
 * battle, because battle throws without one.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

public sealed partial class PropSystem
{
    private static readonly (float Base, float Target, float White) PoolItemLineLengths = (5, 10, 3);

    private readonly List<PropLineModeEnum> lineModes = [];
    private readonly BattleAimLineData plainLengths = new();

    /// <summary>What is lengthening the simple aim line now.</summary>
    public static List<PropLineModeEnum> PROP_LINE_MODE_LIST => INSTANCE.lineModes;

    public static BattleAimLineData AIM_LINE_DATA => INSTANCE.plainLengths;

    public static void ActiveAimLine(PropLineModeEnum mode)
    {
        // Modes are listed once and not counted, so after two activations a single deactivation
        // ends the mode.
        if (PROP_LINE_MODE_LIST.Contains(mode))
            return;
        PROP_LINE_MODE_LIST.Add(mode);
        RedrawAimLine();
    }

    public static void DeActiveAimLineMode(PropLineModeEnum mode)
    {
        if (PROP_LINE_MODE_LIST.Remove(mode))
            RedrawAimLine();
    }

    /// <summary>Sets the simple lines' lengths from the modes. A table item's line goes before the extension line.</summary>
    public static void RefreshAimLine()
    {
        // The modes stay listed in the other predict modes, for a later refresh to apply.
        if (ShotPredictSystem.predictMode != PredictMode.Simple)
            return;
        var plain = AIM_LINE_DATA;
        // Multiplying the plain lengths afresh keeps the factor from compounding over refreshes.
        // With both modes listed it has no effect: the lengths are 5, 10 and 3.
        var factor = PROP_LINE_MODE_LIST.Contains(PropLineModeEnum.EXTENSION_LINE) ? Config.GetDefConfModel().ExtendAimLine : 1;
        ref var config = ref PhysicConfig.current;
        (config.BallTrackBaseLength, config.TargetBallTrackLength, config.WhiteBallTrackLength) =
            PROP_LINE_MODE_LIST.Contains(PropLineModeEnum.POOL_ITEM_LINE)
                ? PoolItemLineLengths
                : (plain.ballTrackBaseLength * factor, plain.targetBallTrackLength * factor, plain.whiteBallTrackLength * factor);
    }

    internal static void RedrawAimLine()
    {
        RefreshAimLine();
        battle.physicScene.cueController.UpdateShotInfo(UITouchState.None);
    }
}
