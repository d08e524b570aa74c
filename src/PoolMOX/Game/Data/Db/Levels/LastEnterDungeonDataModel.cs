namespace PoolMOX.Game.Data;

/// <summary>The level of the last battle started.</summary>
public sealed class LastEnterDungeonDataModel
{
    /// <summary>The level's place on the league map.</summary>
    public int levelId;

    public string mapName = "";
}
