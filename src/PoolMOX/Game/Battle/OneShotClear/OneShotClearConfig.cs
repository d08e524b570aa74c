using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

/// <summary>The recorded shot that clears a boss level. Its fields are the keys of the record's JSON file.</summary>
public sealed class OneShotClearConfig
{
    /// <summary>From 0 to 1, as the power slider gives it.</summary>
    public float power;

    public SerializedVector3 shotDir;
    public SerializedVector3 shotSpin;

    /// <summary>The ball states to force after a physics step, by its number. The first step after the strike is 1.</summary>
    public Dictionary<int, List<BallStateInfo>>? shotInfo;

    public static string FileName(string mapName) => $"OSC_{mapName}.json";

    /// <summary>The key under which the asset store holds a map's record.</summary>
    public static string AssetKey(string mapName) => $"Assets/Res/Configs/OneShotClear/{FileName(mapName)}";
}
