using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Tests.Support;

namespace Vantorix.Engine.Tests.Storage;

/// <summary>
/// A named pipe or a device where the save, its journal or the log should be: SQLite and the log would
/// wait on a pipe for ever, so the game says so once and plays on as it does on a read-only folder.
/// </summary>
public sealed class SpecialStoreFileTests : IDisposable
{
    private readonly TempDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    public static TheoryData<string, string> InTheStoresPlace => new()
    {
        { "prefs.db", "pipe" },
        { "prefs.db-wal", "pipe" },
        { "prefs.db-journal", "pipe" },
        { "prefs.db", "/dev/zero" },
    };

    [Theory]
    [MemberData(nameof(InTheStoresPlace))]
    public void The_store_runs_in_memory_with_one_log_line(string file, string what)
    {
        string path = _directory.File(file);
        if (what == "pipe")
            SpecialFiles.MakePipe(path);
        else
            File.CreateSymbolicLink(path, what);
        var log = new MemoryLog();

        using SqlitePreferenceStore store = SpecialFiles.Within(() => new SqlitePreferenceStore(_directory.File("prefs.db"), log));
        store.SetInt("TotalAmount", 50);

        Assert.False(store.IsPersistent);
        Assert.True(store.ChangesAreLost);
        Assert.Equal(50, store.GetInt("TotalAmount"));
        Assert.Equal(new IntAddition(50, 55), store.AddInt("TotalAmount", 5));
        string line = Assert.Single(log.Lines);
        Assert.Contains("not a file", line, StringComparison.Ordinal);
        Assert.Contains("this run's changes will not be saved", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_pipe_in_the_logs_place_leaves_the_log_on_standard_error()
    {
        string path = SpecialFiles.MakePipe(_directory.File("vantorix.log"));
        var errors = new StringWriter();

        using PlatformLog log = SpecialFiles.Within(() => new PlatformLog(path, errors));
        log.Log("a line");

        Assert.False(log.IsWritingFile);
        Assert.Contains("is a named pipe, not a file", errors.ToString(), StringComparison.Ordinal);
        Assert.Contains("a line", errors.ToString(), StringComparison.Ordinal);
    }
}
