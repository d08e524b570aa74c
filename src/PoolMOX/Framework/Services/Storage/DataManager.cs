namespace PoolMOX.Framework.Services;

/// <summary>Keeps one UTF-8 text for each key, in a file of that name in the data folder.</summary>
public static class DataManager
{
    public static void SaveData(string key, string dataJsonStr) => SaveFiles.WriteText(key, dataJsonStr);

    public static string? GetData(string key) => SaveFiles.Exists(key) ? SaveFiles.ReadText(key) : null;
}
