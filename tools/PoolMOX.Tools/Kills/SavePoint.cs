using System.Security.Cryptography;
using System.Text;
using PoolMOX.Game.Data;

namespace PoolMOX.Tools.Kills;

/// <summary>
/// What each saved table's file holds just before a save, and what the table would write there, as fingerprints. After a kill
/// every file must hold one of the two. A table that has not been marked as changed keeps the old: the time table counts the
/// time played without marking itself, for instance.
/// </summary>
internal sealed record SavePoint(IReadOnlyList<SavePoint.Table> Tables)
{
    public const string Word = "saving";

    private const string Missing = "-";
    private const int FingerprintLength = 16;

    public static SavePoint Now(string folder) => new([.. DataBase.TABLE_LIST.Select(table =>
        new Table(table.Key, FingerprintOf(folder, table.Key), Fingerprint(Encoding.UTF8.GetBytes(table.ToJson()))))]);

    public static SavePoint Parse(string line) => new([.. line.Split(' ').Skip(1).Select(entry =>
    {
        var (key, contents) = (entry.Split('=')[0], entry.Split('=')[1].Split(':'));
        return new Table(key, contents[0], contents[1]);
    })]);

    public static string FingerprintOf(string folder, string key)
    {
        var path = Path.Combine(folder, key);
        return File.Exists(path) ? Fingerprint(File.ReadAllBytes(path)) : Missing;
    }

    public IEnumerable<Table> Changing => Tables.Where(table => table.Old != table.New);

    public bool IsChanging(string key) => Changing.Any(table => table.Key == key);

    /// <summary>The tables whose files hold what the save was to write.</summary>
    public IEnumerable<Table> Written(string folder) => Changing.Where(table => FingerprintOf(folder, table.Key) == table.New);

    /// <summary>Names a file that holds neither its old content nor its new.</summary>
    public string? Fault(string folder) => Tables.Select(table => (table, Now: FingerprintOf(folder, table.Key)))
        .Where(each => each.Now != each.table.Old && each.Now != each.table.New)
        .Select(each => $"{each.table.Key} holds {each.Now}, where it held {each.table.Old} and was to hold {each.table.New}.")
        .FirstOrDefault();

    public override string ToString() => $"{Word} {string.Join(' ', Tables.Select(table => $"{table}"))}";

    private static string Fingerprint(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes))[..FingerprintLength];

    public sealed record Table(string Key, string Old, string New)
    {
        public override string ToString() => $"{Key}={Old}:{New}";
    }
}
