/*
 * Provokes two failures under an open store: another holder of the database's write lock, and a
 * store file that vanishes. In both, reads keep answering from memory, and the tests then open a
 * second store on the path to see what truly reached the disk. Unsaved changes get there in one of
 * two ways, by the first write after the retry delay or by Dispose.
 */
using System.Diagnostics;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Tests.Support;

namespace Vantorix.Engine.Tests.Storage;

/// <summary>Trouble while the game runs: the store logs it, the game goes on, and nothing it wrote is lost.</summary>
public sealed class StoreRunTimeFailureTests : IDisposable
{
    private readonly TempDirectory _directory = new();
    private readonly MemoryLog _log = new();

    private string StorePath => _directory.File("prefs.db");

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void Writes_blocked_by_a_held_lock_stay_readable_are_logged_once_and_are_saved_once_it_is_released()
    {
        // The store's clock moves only when the test advances it, so the retry delay cannot run
        // out by chance during the blocked writes.
        var clock = new ManualTimeProvider(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero));
        using var store = new SqlitePreferenceStore(StorePath, _log, clock);
        store.SetInt("TotalAmount", 100);
        store.SetInt("crashed", 1);

        var lockHolder = new WriteLockHolder(StorePath);
        // The stopwatch measures real time, unlike the store's clock, because the wait for the
        // lock does stall the caller.
        var stall = Stopwatch.StartNew();
        store.SetInt("TotalAmount", 150);
        store.DeleteKey("crashed");
        store.SetString("Sound", "Off");
        stall.Stop();

        Assert.Equal(150, store.GetInt("TotalAmount"));
        Assert.False(store.HasKey("crashed"));
        Assert.Equal("Off", store.GetString("Sound"));
        // The count is of keys, and a pending deletion is one of them: TotalAmount, crashed and
        // Sound.
        Assert.Equal(3, store.UnsavedKeyCount);
        Assert.Contains("could not save \"TotalAmount\"", Assert.Single(_log.Lines), StringComparison.Ordinal);
        // One busy wait for the first write; the others go to memory without touching the file.
        Assert.InRange(stall.Elapsed.TotalSeconds, 0, 2.5);

        lockHolder.Dispose();
        store.SetInt("Level0", 1);
        // The lock is gone, but the store's clock has not moved, so this write does not try the
        // file and joins the other three.
        Assert.Equal(4, store.UnsavedKeyCount);

        // Once the delay has passed, the next write saves the whole backlog with it: four waiting
        // keys plus Level1 make the five in the log line.
        clock.Advance(SqlitePreferenceStore.RetryDelay);
        store.SetInt("Level1", 1);

        Assert.Equal(0, store.UnsavedKeyCount);
        Assert.Contains("saves again; 5 keys", _log.Lines[^1], StringComparison.Ordinal);
        using var other = new SqlitePreferenceStore(StorePath, new MemoryLog());
        Assert.Equal(150, other.GetInt("TotalAmount"));
        Assert.False(other.HasKey("crashed"));
        Assert.Equal("Off", other.GetString("Sound"));
        Assert.Equal(1, other.GetInt("Level0"));
        Assert.Equal(1, other.GetInt("Level1"));
    }

    [Fact]
    public void Changes_that_failed_to_save_are_saved_on_dispose()
    {
        var store = new SqlitePreferenceStore(StorePath, _log);
        store.SetInt("Level5", 1);
        // The lock is released when this block ends, before Dispose runs; no further write
        // follows, so Dispose alone must save both the new key and the deletion.
        using (new WriteLockHolder(StorePath))
        {
            store.SetInt("Bike2", 1);
            store.DeleteKey("Level5");
        }

        store.Dispose();

        using var reopened = new SqlitePreferenceStore(StorePath, new MemoryLog());
        Assert.False(reopened.HasKey("Level5"));
        Assert.Equal(1, reopened.GetInt("Bike2"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Store_file_deleted_while_running_is_written_anew_from_memory(bool withDirectory)
    {
        // The extra "data" level lets one case remove the store's whole directory while the test's
        // own directory stays.
        var path = Path.Combine(_directory.Path, "data", "prefs.db");
        using var store = new SqlitePreferenceStore(path, _log);
        store.SetInt("Level0", 1);
        store.SetString("Sound", "On");
        store.SetInt("TotalAmount", int.MaxValue);

        if (withDirectory)
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
        else
        {
            File.Delete(path);
        }

        // This single write must bring back the file, and its directory if needed, with all
        // earlier values and not just Level1.
        store.SetInt("Level1", 1);

        Assert.True(store.IsPersistent);
        Assert.Contains("deleted", Assert.Single(_log.Lines), StringComparison.Ordinal);
        using var reopened = new SqlitePreferenceStore(path, new MemoryLog());
        Assert.Equal(1, reopened.GetInt("Level0"));
        Assert.Equal(1, reopened.GetInt("Level1"));
        Assert.Equal("On", reopened.GetString("Sound"));
        Assert.Equal(int.MaxValue, reopened.GetInt("TotalAmount"));
    }
}
