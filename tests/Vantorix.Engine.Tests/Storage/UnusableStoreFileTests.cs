/*
 * Plants a broken file where the store belongs, opens a SqlitePreferenceStore on it and checks
 * what is then on disk, in the store and in the log. MakeDamagedFile builds each kind of damage by
 * name, and Open gives the store a fixed clock so that the backup name is known in advance. Bytes
 * to compare must be read before Open, since opening moves the file. xUnit makes a new instance
 * for each test case, so each has its own directory and log.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Tests.Support;

namespace Vantorix.Engine.Tests.Storage;

/// <summary>A store file the game cannot use must never stop it from starting, nor be destroyed.</summary>
public sealed class UnusableStoreFileTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2031, 4, 5, 6, 7, 8, TimeSpan.Zero);
    /// <summary>
    /// The time stamp is Now in UTC: 2031-04-05 06:07:08 becomes 20310405T060708Z. The two
    /// constants have to change together.
    /// </summary>
    private const string ExpectedBackupName = "prefs.db.corrupt-20310405T060708Z";

    private readonly TempDirectory _directory = new();
    private readonly MemoryLog _log = new();

    private string StorePath => _directory.File("prefs.db");

    /// <summary>
    /// Each string must match a case in MakeDamagedFile; one without a case fails there with
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new()
    {
        "random bytes",
        "text file",
        "truncated store",
        "scribbled pages",
        "foreign database",
        "store with other columns",
        "store of a later version",
    };

    public void Dispose() => _directory.Dispose();

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_file_is_moved_aside_logged_and_replaced_by_a_working_store(string damage)
    {
        MakeDamagedFile(damage);
        var original = File.ReadAllBytes(StorePath);

        using (var store = Open())
        {
            Assert.True(store.IsPersistent);
            Assert.Equal(0, store.GetInt("Level0"));
            store.SetInt("Level0", 1);
        }

        var backup = _directory.File(ExpectedBackupName);
        Assert.Equal(original, File.ReadAllBytes(backup));
        var line = Assert.Single(_log.Lines);
        Assert.Contains(backup, line, StringComparison.Ordinal);

        // The second open must find the value written after the recovery and add no log line,
        // which shows that the replacement is not itself taken for a damaged file.
        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("Level0"));
        Assert.Equal("ok", reopened.CheckIntegrity());
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void Log_left_by_the_damaged_store_is_not_replayed_into_the_fresh_one_but_its_rows_are_salvaged()
    {
        // A write-ahead log full of committed pages, as a killed game leaves it, next to a main file that
        // has since been overwritten.
        using (var writer = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            writer.Open();
            using var command = writer.CreateCommand();
            // With automatic checkpoints off, the committed row stays in the -wal file. That file
            // is copied while the connection is still open, because SQLite normally checkpoints
            // and deletes it when the last connection closes.
            command.CommandText = "PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0; CREATE TABLE prefs (key TEXT PRIMARY KEY, kind INTEGER, int_value INTEGER, text_value TEXT); INSERT INTO prefs VALUES ('Level0', 0, 1, NULL);";
            command.ExecuteNonQuery();
            File.Copy(StorePath + "-wal", _directory.File("saved-wal"));
        }

        MakeDamagedFile("random bytes");
        File.Copy(_directory.File("saved-wal"), StorePath + "-wal", overwrite: true);
        var damaged = File.ReadAllBytes(StorePath);

        using var store = Open();

        // The backup is the file and the log exactly as they were found.
        var backup = _directory.File(ExpectedBackupName);
        Assert.Equal(damaged, File.ReadAllBytes(backup));
        Assert.Equal(File.ReadAllBytes(_directory.File("saved-wal")), File.ReadAllBytes(backup + "-wal"));

        // The row the log held is read from the backup and written into the fresh store as a new row,
        // instead of the log being played over the fresh file.
        Assert.True(store.IsPersistent);
        Assert.Equal(1, store.GetInt("Level0"));
        Assert.Contains("kept 1 keys, lost 0", Assert.Single(_log.Lines), StringComparison.Ordinal);
        store.SetInt("Bike0", 1);
        Assert.Equal("ok", store.CheckIntegrity());
    }

    [Fact]
    public void Second_damaged_file_in_the_same_second_gets_its_own_backup_name()
    {
        MakeDamagedFile("text file");
        // This open moves the text file away and leaves a fresh store, which the next damage
        // overwrites. The clock stands still, so both backups get the same time stamp and one of
        // them needs the -2 suffix.
        Open().Dispose();
        MakeDamagedFile("random bytes");

        Open().Dispose();

        Assert.True(File.Exists(_directory.File(ExpectedBackupName)));
        Assert.True(File.Exists(_directory.File(ExpectedBackupName + "-2")));
    }

    [Fact]
    public void File_that_cannot_be_opened_is_left_alone_and_the_run_is_memory_only()
    {
        // A directory where the file should be: SQLite cannot open it, and nothing is damaged either.
        Directory.CreateDirectory(StorePath);

        using var store = Open();
        store.SetInt("TotalAmount", 50);

        Assert.False(store.IsPersistent);
        Assert.Equal(50, store.GetInt("TotalAmount"));
        Assert.True(Directory.Exists(StorePath));
        Assert.Empty(Directory.GetFileSystemEntries(_directory.Path, "*.corrupt-*"));
        Assert.Contains("will not be saved", Assert.Single(_log.Lines), StringComparison.Ordinal);
    }

    private SqlitePreferenceStore Open() => new(StorePath, _log, new FixedTimeProvider(Now));

    private void MakeDamagedFile(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on each run, so a failure can be repeated.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(StorePath, bytes);
                break;
            case "text file":
                File.WriteAllText(StorePath, "TotalAmount=500\nSound=On\n", Encoding.UTF8);
                break;
            case "truncated store":
                WriteRealStore(keys: 2000);
                using (var stream = new FileStream(StorePath, FileMode.Open))
                {
                    // The first half, header included, stays as it was written, so the file still
                    // begins like a real database.
                    stream.SetLength(stream.Length / 2);
                }

                break;
            case "scribbled pages":
                WriteRealStore(keys: 2000);
                using (var stream = new FileStream(StorePath, FileMode.Open))
                {
                    var junk = new byte[4096];
                    new Random(3).NextBytes(junk);
                    // The junk covers bytes 8192 to 12287. The SQLite header at the start is
                    // untouched, so the damage shows only once later pages are read.
                    stream.Position = 4096 * 2;
                    stream.Write(junk);
                }

                break;
            case "foreign database":
                StoreFileInspector.Execute(StorePath, "CREATE TABLE scores (name TEXT, points INTEGER)");
                break;
            case "store with other columns":
                // The table has the expected name, but one value column in place of the kind,
                // int_value and text_value columns that the write-ahead log test creates.
                StoreFileInspector.Execute(StorePath, "CREATE TABLE prefs (key TEXT PRIMARY KEY, value BLOB); PRAGMA application_id = 1448366680; PRAGMA user_version = 1");
                break;
            case "store of a later version":
                WriteRealStore(keys: 1);
                StoreFileInspector.Execute(StorePath, "PRAGMA user_version = 2");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    private void WriteRealStore(int keys)
    {
        // A separate log keeps lines from this setup out of _log, where the tests expect exactly
        // one. The store is disposed on return, before the caller damages the file.
        var log = new MemoryLog();
        using var store = new SqlitePreferenceStore(StorePath, log);
        for (var i = 0; i < keys; i++)
        {
            store.SetString("Key" + i, new string('x', 40));
        }
    }
}
