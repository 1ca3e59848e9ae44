using System.Globalization;
using Microsoft.Data.Sqlite;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Tests.Support;

namespace Vantorix.Engine.Tests.Storage;

/// <summary>Real processes on one store file: killed in the middle of writing, and writing side by side.</summary>
public sealed class StoreProcessTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly TempDirectory _directory = new();

    private string StorePath => _directory.File("prefs.db");

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void Killed_writer_leaves_a_sound_store_holding_every_acknowledged_write_in_order()
    {
        // Several kills on one file, each landing at a different moment of the write loop.
        string[] prefixes = ["A", "B", "C"];
        for (var round = 0; round < prefixes.Length; round++)
        {
            using var writer = StoreWriterProcess.Start(StorePath, prefixes[round], count: 0);
            Assert.True(writer.WaitForAcknowledged(150 + (97 * round), Patience), "writer stalled: " + writer.ErrorOutput);
            writer.KillHard();
            var acknowledged = writer.Acknowledged;

            Assert.Equal("ok", StoreFileInspector.Pragma(StorePath, "integrity_check"));
            var log = new MemoryLog();
            using var store = new SqlitePreferenceStore(StorePath, log);
            Assert.True(store.IsPersistent);
            Assert.Empty(log.Lines);
            for (var earlier = 0; earlier <= round; earlier++)
            {
                AssertHoldsPrefixOfWrites(store, prefixes[earlier], earlier == round ? acknowledged : -1);
            }
        }
    }

    [Fact]
    public void Processes_creating_and_writing_one_store_at_once_all_get_every_write_in()
    {
        // They race to create the brand-new file, then all write as fast as they can.
        const int Count = 1500;
        string[] prefixes = ["P", "Q", "R", "S"];
        var go = _directory.File("go");
        var writers = prefixes.Select(p => StoreWriterProcess.Start(StorePath, p, Count, go)).ToList();
        try
        {
            Assert.All(writers, w => Assert.True(w.WaitUntilReady(Patience), w.ErrorOutput));
            File.WriteAllBytes(go, []);
            Assert.All(writers, w => Assert.True(w.WaitForExit(Patience) == 0, "writer reported trouble: " + w.ErrorOutput));
        }
        finally
        {
            writers.ForEach(w => w.Dispose());
        }

        Assert.Equal("ok", StoreFileInspector.Pragma(StorePath, "integrity_check"));
        Assert.Empty(Directory.GetFiles(_directory.Path, "*.corrupt-*"));
        var log = new MemoryLog();
        using var store = new SqlitePreferenceStore(StorePath, log);
        Assert.Empty(log.Lines);
        foreach (var prefix in prefixes)
        {
            Assert.Equal(Count, CountNumberedKeys(prefix));
            Assert.Equal(Count - 1, store.GetInt(prefix + "Last"));
            Assert.Equal("v1490", store.GetString(prefix + "Text"));
        }
    }

    [Fact]
    public void Two_processes_adding_to_one_key_at_once_lose_no_addition()
    {
        // As two games crediting coins on one save: every add of each must be in the sum.
        const int Count = 400;
        var go = _directory.File("go");
        var adders = new[] { "one", "two" }.Select(_ => StoreWriterProcess.Start(StorePath, "TotalAmount", Count, go, adding: true)).ToList();
        try
        {
            Assert.All(adders, a => Assert.True(a.WaitUntilReady(Patience), a.ErrorOutput));
            File.WriteAllBytes(go, []);
            Assert.All(adders, a => Assert.True(a.WaitForExit(Patience) == 0, "adder reported trouble: " + a.ErrorOutput));
        }
        finally
        {
            adders.ForEach(a => a.Dispose());
        }

        using var store = new SqlitePreferenceStore(StorePath, new MemoryLog());
        Assert.Equal(2 * Count, store.GetInt("TotalAmount"));
    }

    /// <summary>
    /// The writer writes &lt;prefix&gt;i = i, then &lt;prefix&gt;Last = i, then acknowledges i. Whatever moment
    /// the kill hit, the store must hold keys 0 to m-1 and no gaps, with Last one of the two last loops, and
    /// nothing acknowledged may be missing.
    /// </summary>
    private void AssertHoldsPrefixOfWrites(SqlitePreferenceStore store, string prefix, int acknowledged)
    {
        var present = CountNumberedKeys(prefix);
        Assert.True(present > acknowledged, $"{prefix}: {present} keys stored but {acknowledged} acknowledged");
        for (var i = 0; i < present; i++)
        {
            Assert.Equal(i, store.GetInt(prefix + i.ToString(CultureInfo.InvariantCulture)));
        }

        Assert.False(store.HasKey(prefix + present.ToString(CultureInfo.InvariantCulture)));
        Assert.InRange(store.GetInt(prefix + "Last"), Math.Max(present - 2, acknowledged), present - 1);
    }

    private int CountNumberedKeys(string prefix)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM prefs WHERE key GLOB $pattern";
        command.Parameters.AddWithValue("$pattern", prefix + "[0-9]*");
        return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }
}
