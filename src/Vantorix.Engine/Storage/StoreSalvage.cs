using Microsoft.Data.Sqlite;

namespace Vantorix.Engine.Storage;

/// <summary>
/// Reads whatever can still be read from a store file without changing it: a damaged file moved aside
/// (its sound rows go into the fresh store), or a good file this run cannot write to (its progress is
/// still shown). Rows are read in key order from both ends, so one damaged page costs only the rows on
/// it; a row that breaks the table's rules (an unknown kind, a number too large) is left out. Never throws.
/// </summary>
internal static class StoreSalvage
{
    private const string Columns = "kind, int_value, text_value, key";

    /// <summary>What can be read of the store file at <paramref name="path"/>, with its write-ahead log.</summary>
    public static StoreSalvageResult Read(string path)
    {
        var result = new StoreSalvageResult();
        if (!File.Exists(path))
            return result;
        // SQLite may write to a file it only reads (a reader that closes last folds the log into the main
        // file), so it reads a scratch copy: a backup stays byte for byte what it was, and a live store
        // that is not ours to write is not touched either.
        var scratch = Path.Combine(Path.GetTempPath(), "vantorix-salvage-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(scratch);
            var copy = Path.Combine(scratch, Path.GetFileName(path));
            File.Copy(path, copy);
            if (File.Exists(path + "-wal"))
                File.Copy(path + "-wal", copy + "-wal");
            ReadEitherWay(copy, result);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // No room for a copy: read the file itself as immutable, which SQLite never writes.
            result.Reset();
            ReadEitherWay(path, result, immutableOnly: true);
        }
        finally
        {
            try
            {
                Directory.Delete(scratch, recursive: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Left for the system's temp clean-up.
            }
        }

        return result;
    }

    private static void ReadEitherWay(string path, StoreSalvageResult result, bool immutableOnly = false)
    {
        // Opened as immutable, SQLite reads the main file as it stands and asks for nothing else (no
        // shared-memory file, no locks), but also leaves out its write-ahead log: the second choice.
        var immutable = new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1";
        foreach (var source in immutableOnly ? [immutable] : new[] { path, immutable })
        {
            try
            {
                using var connection = Open(source);
                result.Reset();
                ReadInto(connection, result);
                return;
            }
            catch (SqliteException)
            {
                // Not a database, no table of ours, or not readable this way; try the next way or give up.
            }
        }
    }

    private static SqliteConnection Open(string source)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = source,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
            using var timeout = connection.CreateCommand();
            timeout.CommandText = $"PRAGMA busy_timeout = {(int)PreferenceDatabase.BusyTimeout.TotalMilliseconds}";
            timeout.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void ReadInto(SqliteConnection connection, StoreSalvageResult result)
    {
        // Fails at once (no such table or columns) for a file that is not a store at all.
        using (var probe = connection.CreateCommand())
        {
            probe.CommandText = $"SELECT {Columns} FROM prefs LIMIT 0";
            probe.ExecuteNonQuery();
        }

        string? lastForward = Scan(connection, result, $"SELECT {Columns} FROM prefs ORDER BY key", null);
        if (result.HitDamage)
        {
            // Read on from the far end back to where the damage stopped the first pass.
            Scan(connection, result, $"SELECT {Columns} FROM prefs WHERE $after IS NULL OR key > $after ORDER BY key DESC", lastForward);
        }

        try
        {
            using var count = connection.CreateCommand();
            count.CommandText = "SELECT count(*) FROM prefs";
            result.RowCount = Convert.ToInt64(count.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (SqliteException)
        {
            result.RowCount = null;
        }
    }

    /// <summary>Reads rows until the end or the first error; returns the last key read.</summary>
    private static string? Scan(SqliteConnection connection, StoreSalvageResult result, string sql, string? after)
    {
        string? last = null;
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            if (sql.Contains("$after", StringComparison.Ordinal))
                command.Parameters.AddWithValue("$after", (object?)after ?? DBNull.Value);
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (reader.IsDBNull(3) || reader.GetFieldType(3) != typeof(string))
                {
                    result.Rejected++;
                    continue;
                }

                last = reader.GetString(3);
                if (result.Values.ContainsKey(last))
                    return last;
                if (!reader.IsDBNull(0) && reader.GetFieldType(0) == typeof(long) && PreferenceDatabase.TryDecode(reader, out var value))
                    result.Values[last] = value;
                else
                    result.Rejected++;
            }
        }
        catch (SqliteException)
        {
            result.HitDamage = true;
        }

        return last;
    }
}
