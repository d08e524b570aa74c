using System.Text;
using System.Text.Json.Nodes;
using PoolMOX.Framework.Services;

namespace PoolMOX.Game.Data;

/// <summary>A configuration table: an asset that holds a JSON array of rows, kept in order and by id.</summary>
public sealed class ConfigList<T>(string assetId) : IConfigList where T : ConfigModel, new()
{
    private const string Rule = "====================";

    private OrderedDictionary<int, T> _dict = [];
    private List<T>? _list;

    public string AssetId => assetId;

    public int Count => _dict.Count;

    /// <summary>The rows in order. A reload empties the list that was handed out before it.</summary>
    public List<T> All => _list ??= [.. _dict.Values];

    public T? Get(int id) => _dict.GetValueOrDefault(id);

    /// <summary>Replaces the rows. They stay as they are when the text is missing, and when it fails to parse.</summary>
    public Flow<bool> Load() => Load(AssetLoadType.LatestLocal);

    /// <inheritdoc cref="Load()"/>
    public async Flow<bool> Load(AssetLoadType source)
    {
        if (await Config.LoadConfigModels(AssetId, source) is not { } objects)
            return false;
        var rows = Rows(objects);
        _list?.Clear();
        (_dict, _list) = (rows, [.. rows.Values]);
        return true;
    }

    public void Check(string text) =>
        Rows(Config.ReadConfigModels(text) ?? throw new FormatException("A table must be an array of rows."));

    private static OrderedDictionary<int, T> Rows(List<JsonObject?> objects)
    {
        var rows = new OrderedDictionary<int, T>();
        foreach (var row in objects.Select(ConfigModel.From<T>))
            rows[row.Id] = row;
        return rows;
    }

    public override string ToString()
    {
        var text = new StringBuilder().AppendLine(GetType().Name).AppendLine(Rule);
        foreach (var row in All)
            text.AppendLine(row.ToString()).AppendLine(Rule);
        return text.ToString();
    }
}
