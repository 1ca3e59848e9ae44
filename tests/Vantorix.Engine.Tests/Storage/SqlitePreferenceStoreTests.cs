/*
 * Covers what only the SQLite store promises: values outlive the object, each write reaches the
 * file at once, and the file and its directory are created when needed. Most tests open the same
 * path twice through Open, either one after the other or at the same time, and compare what the
 * second store sees. Both share one log, so an empty log means that neither reported trouble.
 */
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Tests.Support;

namespace Vantorix.Engine.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempDirectory _directory = new();
    private readonly MemoryLog _log = new();

    private string StorePath => _directory.File("prefs.db");

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void Values_survive_reopening_with_their_types()
    {
        // The block closes the first store before the file is opened again, so the checks below
        // cannot be answered from its memory.
        using (var store = Open())
        {
            store.SetInt("Level0", 1);
            store.SetInt("TotalAmount", int.MinValue);
            store.SetInt("Rated", int.MaxValue);
            store.SetString("Sound", "Off");
            store.SetInt("crashed", 1);
            store.DeleteKey("crashed");
        }

        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("Level0"));
        Assert.Equal(int.MinValue, reopened.GetInt("TotalAmount"));
        Assert.Equal(int.MaxValue, reopened.GetInt("Rated"));
        Assert.Equal("Off", reopened.GetString("Sound"));
        // Zero here shows that the file keeps the type too: "Sound" is still text after reopening.
        Assert.Equal(0, reopened.GetInt("Sound"));
        Assert.False(reopened.HasKey("crashed"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Each_write_is_on_disk_before_the_store_is_closed()
    {
        using var store = Open();
        store.SetInt("LevelNumber", 42);
        store.SetString("Sound", "On");

        // A second, independent reader sees the writes while the writer is still open and never flushed.
        using var other = Open();
        Assert.Equal(42, other.GetInt("LevelNumber"));
        Assert.Equal("On", other.GetString("Sound"));
    }

    [Fact]
    public void Reads_see_writes_made_by_another_store_on_the_same_file()
    {
        using var first = Open();
        using var second = Open();
        first.SetInt("TotalAmount", 100);

        // The sum reaches 150 only if the second store reads the first one's 100, though it was
        // opened before that write; a stale read would give 50.
        second.SetInt("TotalAmount", second.GetInt("TotalAmount") + 50);

        Assert.Equal(150, first.GetInt("TotalAmount"));
    }

    [Fact]
    public void The_directory_is_created_when_missing()
    {
        var path = Path.Combine(_directory.Path, "nested", "deeper", "prefs.db");

        using (var store = new SqlitePreferenceStore(path, _log))
        {
            store.SetInt("Bike0", 1);
            Assert.True(store.IsPersistent);
        }

        Assert.True(File.Exists(path));
    }

    [Fact]
    public void The_file_uses_the_write_ahead_log_and_passes_the_integrity_check()
    {
        using var store = Open();
        store.SetInt("Bike0", 1);

        Assert.Equal("ok", store.CheckIntegrity());
        // The inspector asks over its own connection. Write-ahead mode is recorded in the database
        // file, so a separate reader reports it as well.
        Assert.Equal("wal", StoreFileInspector.Pragma(StorePath, "journal_mode"));
    }

    [Fact]
    public void An_empty_file_is_taken_as_a_new_store()
    {
        // A zero-length file exists but holds no database. It must be neither logged as damage nor
        // set aside under a ".corrupt-" name.
        File.WriteAllBytes(StorePath, []);

        using var store = Open();
        store.SetInt("Level0", 1);

        Assert.True(store.IsPersistent);
        Assert.Equal(1, store.GetInt("Level0"));
        Assert.Empty(_log.Lines);
        Assert.Empty(Directory.GetFiles(_directory.Path, "*.corrupt-*"));
    }

    [Fact]
    public void Calls_after_dispose_do_not_throw_and_are_logged_once()
    {
        var store = Open();
        store.SetInt("Level0", 1);
        store.Dispose();

        // Writes to a closed store change only its memory: Level2 still reads 1 from this object,
        // but Level1 is absent once the file is reopened. Two such writes produce a single log
        // line, and a second Dispose is harmless.
        store.SetInt("Level1", 1);
        store.SetInt("Level2", 1);
        store.Dispose();

        Assert.Equal(1, store.GetInt("Level2"));
        Assert.Single(_log.Lines, l => l.Contains("is closed", StringComparison.Ordinal));
        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("Level0"));
        Assert.False(reopened.HasKey("Level1"));
    }

    [Fact]
    public void Null_string_value_is_stored_as_empty()
    {
        using var store = Open();

        // The null-forgiving mark silences the compiler so that a real null reaches the store; the
        // key must then exist with empty text.
        store.SetString("Sound", null!);

        Assert.True(store.HasKey("Sound"));
        Assert.Equal(string.Empty, store.GetString("Sound"));
    }

    private SqlitePreferenceStore Open() => new(StorePath, _log);
}
