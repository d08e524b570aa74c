using PoolMOX.Framework.Services;

namespace PoolMOX.Game.Data;

/// <summary>A configuration asset that can be loaded, and loaded again.</summary>
public interface IConfigList
{
    /// <summary>True when the asset's newest text was found and taken in.</summary>
    Flow<bool> Load();

    /// <summary>True when the asset's text from that source was found and taken in.</summary>
    Flow<bool> Load(AssetLoadType source);

    /// <summary>Reads a text as this asset is read, and throws where a load of it would; nothing is taken in.</summary>
    void Check(string text);
}
