/*
 * Damages or blocks store files on purpose and checks how much SqlitePreferenceStore recovers on
 * opening. WriteStore first makes a sound file whose values follow from their keys, so any
 * surviving key can be checked for the right number. The file is then spoiled with raw bytes or
 * SQL while no store is open, and a new store is opened with the log under test. Each damaged or
 * unwritable file must lead to exactly one log line, and a sound one to none.
 */
using Microsoft.Data.Sqlite;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Tests.Support;
using Xunit.Abstractions;

namespace Vantorix.Engine.Tests.Storage;

/// <summary>
/// A store that is damaged in part, or cannot be written at all, still gives the player every key that
/// can be read from it.
/// </summary>
public sealed class StoreSalvageTests : IDisposable
{
    private const int Keys = 2000;

    private readonly ITestOutputHelper _output;
    private readonly TempDirectory _directory = new();

    public StoreSalvageTests(ITestOutputHelper output) => _output = output;

    private readonly MemoryLog _log = new();

    private string StorePath => _directory.File("prefs.db");

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void One_damaged_page_in_a_large_store_costs_only_the_keys_on_it()
    {
        WriteStore(Keys);
        ScribblePage(12);

        using var store = new SqlitePreferenceStore(StorePath, _log);

        Assert.True(store.IsPersistent);
        // Counts the survivors among the 2000 keys. The range below, 1700 to 1999, also demands at
        // least one loss, which proves that the noise did hit stored rows.
        int kept = Enumerable.Range(0, Keys).Count(i => store.HasKey(Key(i)));
        // One 4 KiB page holds about 200 of these small rows.
        Assert.InRange(kept, Keys - 300, Keys - 1);
        // Whatever survives must be correct: a key that exists with a wrong number would be worse
        // than a lost one.
        Assert.All(Enumerable.Range(0, Keys).Where(i => store.HasKey(Key(i))), i => Assert.Equal(i, store.GetInt(Key(i))));
        string line = Assert.Single(_log.Lines);
        Assert.Contains($"started a fresh store with what could be read of it: kept {kept} keys, lost", line, StringComparison.Ordinal);
        _output.WriteLine(line);
        // The damaged file is kept under a new name. Its "-wal" and "-shm" companions may be there
        // too, so they are filtered out before counting.
        Assert.Single(Directory.GetFiles(_directory.Path, "prefs.db.corrupt-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Equal("ok", store.CheckIntegrity());
    }

    [Fact]
    public void Rows_that_break_the_tables_rules_are_left_out_and_the_rest_is_kept()
    {
        WriteStore(50);
        StoreFileInspector.Execute(StorePath, """
            PRAGMA ignore_check_constraints = 1;
            INSERT INTO prefs VALUES ('UnknownKind', 7, 1, NULL);
            INSERT INTO prefs VALUES ('TooLarge', 0, 99999999999, NULL);
            INSERT INTO prefs VALUES ('NoValue', 0, NULL, NULL);
            """);

        using var store = new SqlitePreferenceStore(StorePath, _log);

        Assert.True(store.IsPersistent);
        Assert.All(Enumerable.Range(0, 50), i => Assert.Equal(i, store.GetInt(Key(i))));
        Assert.False(store.HasKey("UnknownKind") || store.HasKey("TooLarge") || store.HasKey("NoValue"));
        Assert.Contains("kept 50 keys, lost 3", Assert.Single(_log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_store_that_cannot_be_written_shows_its_progress_and_says_once_that_changes_are_not_saved()
    {
        WriteStore(2);
        StoreFileInspector.Execute(StorePath, "INSERT INTO prefs VALUES ('TotalAmount', 0, 900, NULL)");
        byte[] before = File.ReadAllBytes(StorePath);

        // The delegate throws SQLite's read-only error itself, so the test needs no change to file
        // permissions and runs alike on every platform.
        using (var store = new SqlitePreferenceStore(StorePath, _log, null, _ => throw new SqliteException("attempt to write a readonly database", 8)))
        {
            Assert.False(store.IsPersistent);
            Assert.True(store.ChangesAreLost);
            Assert.Equal(900, store.GetInt("TotalAmount"));
            Assert.Equal(1, store.GetInt(Key(1)));
            store.SetInt("TotalAmount", 950);
            store.SetInt("Level4", 1);
            // Changes still count for the running game, although they will be gone afterwards.
            Assert.Equal(950, store.GetInt("TotalAmount"));
        }

        string line = Assert.Single(_log.Lines);
        Assert.Contains("cannot be written (attempt to write a readonly database)", line, StringComparison.Ordinal);
        Assert.Contains("read the 3 keys it holds, but this run's changes will not be saved", line, StringComparison.Ordinal);
        // Comparing all bytes shows that the file was left exactly as found, neither repaired nor
        // replaced.
        Assert.Equal(before, File.ReadAllBytes(StorePath));
    }

    [Fact]
    public void A_sound_store_loses_nothing_and_says_nothing()
    {
        WriteStore(10);

        using var store = new SqlitePreferenceStore(StorePath, _log);

        Assert.False(store.ChangesAreLost);
        Assert.Equal(9, store.GetInt(Key(9)));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Five padded digits give all keys the same length, so Key(9) is "Key00009" and rows are of
    /// similar size on each page.
    /// </summary>
    private static string Key(int i) => "Key" + i.ToString("D5", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Key number i holds the value i. The store uses a throwaway log, to keep _log empty for the
    /// test, and is closed on return so that the file can be altered.
    /// </summary>
    private void WriteStore(int keys)
    {
        using var store = new SqlitePreferenceStore(StorePath, new MemoryLog());
        for (var i = 0; i < keys; i++)
        {
            store.SetInt(Key(i), i);
        }
    }

    /// <summary>Overwrites one 4 KiB page of the file (numbered from 1) with noise.</summary>
    private void ScribblePage(int page)
    {
        // Seeding the generator with the page number gives the same noise on every run. Pages
        // count from 1, so page 12 starts at byte 4096 * 11 = 45056, and the header on page 1
        // stays intact.
        using var stream = new FileStream(StorePath, FileMode.Open);
        var junk = new byte[4096];
        new Random(page).NextBytes(junk);
        stream.Position = 4096L * (page - 1);
        stream.Write(junk);
    }
}
