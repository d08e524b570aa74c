namespace PoolMOX.Game.Data;

/// <summary>A configuration asset that can be loaded, and loaded again.</summary>
public interface IConfigList
{
    /// <summary>True when the asset's text was found and taken in.</summary>
    Flow<bool> Load();
}
