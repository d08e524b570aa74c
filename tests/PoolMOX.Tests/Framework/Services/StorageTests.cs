/*
 * Checks that tables and keyed stores survive a restart, damaged files and failed writes. A
 * restart is a new host opened on the same temporary folder, so only what reached the disk carries
 * over. Most tests use Wallet, a small table over the Purse record that loads itself on
 * construction and is saved under the name of the Item table.
 */
using PoolMOX.Framework.Services;
using PoolMOX.Game.Data;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Framework.Services;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string TableFile => Path.Combine(folder.Path, "Item");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_fresh_table_is_written_once_and_a_change_survives_a_restart()
    {
        using (var host = new HeadlessHost(folder.Options))
        {
            var table = new Wallet();
            // PostLoad runs for a record made from defaults too, not only for one read from a
            // file.
            Assert.True(table.IsFresh && table.Data.WasLoaded);
            table.Earn(5);
            table.Save();
            Assert.Empty(host.Log);
        }
        // The bytes are the file format: no byte order mark, fields and properties in declared
        // order, enum values as numbers but enum keys as names. The internal WasLoaded is left
        // out.
        Assert.Equal("""{"coins":105,"Owner":null,"last":2,"uses":{"Monday":1},"Rate":0}"""u8.ToArray(),
            File.ReadAllBytes(TableFile));

        using var restarted = new HeadlessHost(folder.Options);
        var loaded = new Wallet();
        Assert.Equal((105, false, true), (loaded.Data.coins, loaded.IsFresh, loaded.Data.WasLoaded));
        // Deleting the file exposes needless writes: nothing has changed since loading, so Save
        // must not bring it back.
        File.Delete(TableFile);
        loaded.Save();
        Assert.False(File.Exists(TableFile));
    }

    [Fact]
    public void Reading_keeps_what_the_text_lacks_ignores_what_is_extra_and_fills_existing_collections()
    {
        // "gone" matches no member and is skipped. The missing coins keep their default of 100,
        // and Friday joins the Monday entry that the record creates for itself.
        File.WriteAllText(TableFile, """{"gone":1,"uses":{"Friday":3},"Rate":"NaN"}""");
        using var host = new HeadlessHost(folder.Options);

        var purse = new Wallet().Data;

        Assert.Equal((100, float.NaN), (purse.coins, purse.Rate));
        Assert.Equal([DayOfWeek.Monday, DayOfWeek.Friday], purse.uses.Keys);
    }

    /// <summary>
    /// The rows are broken JSON, valid JSON without a record, and a record wrapped in an array.
    /// </summary>
    [Theory]
    [InlineData("{"), InlineData("null"), InlineData("""[{"coins":105}]""")]
    public void An_unreadable_table_starts_afresh_and_its_file_is_set_aside(string text)
    {
        File.WriteAllText(TableFile, text);
        using var host = new HeadlessHost(folder.Options);

        var table = new Wallet();
        table.Save();

        Assert.True(table.IsFresh);
        Assert.True(host.HasLogged("Table:Item load failed. rawJson = " + text));
        Assert.Equal(text, File.ReadAllText(TableFile + ".broken"));
        // The new table was saved without any change of its own, so the next load finds a readable
        // file.
        Assert.False(new Wallet().IsFresh);
    }

    [Fact]
    public void One_unreadable_table_costs_the_game_none_of_the_others()
    {
        int coins;
        using (HeadlessGame.WithData(folder.Options))
        {
            DataBase.Item.IncreaseCoin(7);
            coins = DataBase.Item.GetCoinCount();
            DataBase.SaveAll();
            // Written after SaveAll, so that the damaged text is what the restarted game finds.
            SaveFiles.WriteText("Common", "{");
        }

        using var restarted = HeadlessGame.WithData(folder.Options);

        Assert.Equal(coins, DataBase.Item.GetCoinCount());
        Assert.StartsWith("Table:Common", Assert.Single(restarted.Log, entry => entry.Text.Contains("load failed")).Text);
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_is_retried()
    {
        using var host = new HeadlessHost(folder.Options);
        var table = new Wallet();
        table.Save();
        // A directory in the place of the temporary file makes the next write fail before the real
        // file is touched.
        var obstacle = Directory.CreateDirectory(TableFile + ".tmp");

        table.Earn(5);
        table.Save();
        Assert.True(host.HasLogged("Table:Item save failed"));
        Assert.Equal(100, new Wallet().Data.coins);

        obstacle.Delete();
        // No further change is made: the failed save must have left the table marked as unsaved,
        // or this call would write nothing.
        table.Save();
        Assert.Equal(105, new Wallet().Data.coins);
    }

    [Fact]
    public void A_keyed_store_keeps_what_was_synced()
    {
        using var host = new HeadlessHost(folder.Options);
        var storage = new StorageService();
        storage.Default.Save("scores", new[] { 3, 4 });
        storage.Default.Save("dropped", 1);
        storage.Default.Delete("dropped");
        storage.Sync();
        // Saved after Sync, so it exists only in memory and the reopened store returns the
        // fallback 7.
        storage.Default.Save("late", 1);

        var reopened = new StorageService().Get("__DefaultDB__");

        Assert.Equal([3, 4], reopened.Load<int[]>("scores", [])!);
        Assert.False(reopened.HasKey("dropped"));
        Assert.Equal(7, reopened.Load("late", 7));
    }

    /// <summary>
    /// The long name is the MD5 digest of "abc" in lower-case hexadecimal.
    /// </summary>
    [Theory]
    [InlineData("", ".tmp"), InlineData("abc", "900150983cd24fb0d6963f7d28e17f72.tmp")]
    public void A_temporary_file_is_named_by_its_digest(string url, string name)
    {
        using var host = new HeadlessHost(folder.Options);

        Assert.Equal(Path.Combine(folder.Path, "Temp", name), new StorageService().TempPath(url));
        // The folder exists once the path has been handed out, so a caller can create its file
        // there directly.
        Assert.True(Directory.Exists(Path.Combine(folder.Path, "Temp")));
    }

    /// <summary>
    /// Mixes public fields with properties, an enum, a dictionary and a float, so that the tests
    /// cover how each is stored. The initial values are what a fresh table starts with.
    /// </summary>
    private sealed class Purse : IDataRecord
    {
        public int coins = 100;
        public string? Owner { get; set; }
        public DayOfWeek last = DayOfWeek.Tuesday;
        public Dictionary<DayOfWeek, int> uses = new() { [DayOfWeek.Monday] = 1 };
        public float Rate { get; set; }

        internal bool WasLoaded { get; private set; }

        public void PostLoad() => WasLoaded = true;
    }

    private sealed class Wallet : BaseTable<Purse>
    {
        public Wallet()
        {
            // The name must be set before Load, which uses it to find the file.
            Name = Tables.Item;
            Load();
        }

        public Purse Data => Record;

        public bool IsFresh => isFirstInit;

        /// <summary>
        /// Marks the table as changed; without IsDirty, Save would skip a table that is already on
        /// disk.
        /// </summary>
        public void Earn(int coins) => (Record.coins, IsDirty) = (Record.coins + coins, true);
    }
}
