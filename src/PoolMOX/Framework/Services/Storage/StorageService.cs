using System.Text.Json;
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Framework.Services;

/// <summary>Hands out keyed stores, one for each file, and names the temporary files of downloads.</summary>
public sealed class StorageService
{
    private const string DefaultPath = "__DefaultDB__";

    private readonly Dictionary<string, FileStorage> _storages = [];

    public FileStorage Default => Get(DefaultPath);

    public FileStorage Get(string filePath) =>
        _storages.TryGetValue(filePath, out var storage) ? storage : _storages[filePath] = new FileStorage(filePath);

    /// <summary>Writes every store. One that fails is logged, since the saved tables are written right after.</summary>
    public void Sync()
    {
        foreach (var storage in _storages.Values)
            Logger.Guard(storage.Sync);
    }

    public string TempPath(string url) =>
        Path.Combine(Directory.CreateDirectory(SaveFiles.PathOf("Temp")).FullName, EncryptUtils.Md5Encrypt(url) + ".tmp");

    /// <summary>Values by key, held in memory until <see cref="Sync"/> writes them to the store's file.</summary>
    public sealed class FileStorage(string filePath)
    {
        private readonly Dictionary<string, JsonElement> _keyedFile = Open(filePath);

        public T? Load<T>(string key, T defaultValue) =>
            _keyedFile.TryGetValue(key, out var value) ? value.Deserialize<T>(JsonUtils.Options) : defaultValue;

        public void Save<T>(string key, T value) => _keyedFile[key] = JsonSerializer.SerializeToElement(value, JsonUtils.Writing);

        public bool HasKey(string key) => _keyedFile.ContainsKey(key);

        public void Delete(string key) => _keyedFile.Remove(key);

        public void Sync() => SaveFiles.WriteText(filePath, JsonSerializer.Serialize(_keyedFile, JsonUtils.Writing));

        private static Dictionary<string, JsonElement> Open(string filePath)
        {
            try
            {
                return DataManager.GetData(filePath) is { } text ? JsonUtils.Parse<Dictionary<string, JsonElement>>(text) : [];
            }
            catch (JsonException)
            {
                Logger.Warning($"The store {filePath} cannot be read, and was moved to {SaveFiles.SetAside(filePath)}.");
                return [];
            }
        }
    }
}
