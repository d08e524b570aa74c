/*
 * Base of the configuration rows: From makes an empty row and the subclass fills it in Parse.
 */
using System.Text.Json.Nodes;

namespace PoolMOX.Game.Data;

/// <summary>A row of a configuration table.</summary>
public abstract class ConfigModel
{
    /// <summary>
    /// ConfigList keys its rows by this, so a repeated Id replaces the earlier row.
    /// </summary>
    public int Id;

    public abstract void Parse(JsonObject data);

    internal static T From<T>(JsonObject? data) where T : ConfigModel, new()
    {
        var row = new T();
        row.Parse(data ?? throw new FormatException("A row must be a JSON object."));
        return row;
    }
}
