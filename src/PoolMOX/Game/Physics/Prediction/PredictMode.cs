namespace PoolMOX.Game.Physics;

/// <summary>How much of the coming shot is drawn.</summary>
public enum PredictMode
{
    None,

    /// <summary>The aim up to its first contact, and the two directions after it.</summary>
    Simple,

    /// <summary>Every ball's path, from playing the shot out in a second world.</summary>
    RealSimulate,
}

/// <summary>Names a prediction mode in analytics.</summary>
public static class PredictModeHelper
{
    public static string GetName(PredictMode mode) => Enum.GetName(mode) ?? "undefine";
}
