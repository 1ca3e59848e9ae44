using Microsoft.Data.Sqlite;

namespace Vantorix.Engine.Storage;

/// <summary>
/// The SQLite file behind <see cref="SqlitePreferenceStore"/>: one connection kept open for the store's
/// life and three prepared statements reused for every call. Throws; the store above decides what a
/// failure means for the game.
/// </summary>
internal sealed partial class PreferenceDatabase : IDisposable
{
    /// <summary>Marks the file as ours in the SQLite header ("VTRX").</summary>
    internal const int ApplicationId = 0x56545258;

    internal const int SchemaVersion = 1;

    // A second game process may hold the write lock for the few microseconds of its own write; waiting
    // longer than this means something is badly wrong and the write is reported as failed instead of
    // freezing the main loop.
    internal static readonly TimeSpan BusyTimeout = TimeSpan.FromSeconds(1);

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _select;
    private readonly SqliteParameter _selectKey;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertKind;
    private readonly SqliteParameter _upsertInt;
    private readonly SqliteParameter _upsertText;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private readonly SqliteCommand _add;
    private readonly SqliteParameter _addKey;
    private readonly SqliteParameter _addDelta;

    private PreferenceDatabase(SqliteConnection connection, string journalMode)
    {
        _connection = connection;
        JournalMode = journalMode;

        _select = connection.CreateCommand();
        _select.CommandText = "SELECT kind, int_value, text_value FROM prefs WHERE key = $key";
        _selectKey = _select.Parameters.Add("$key", SqliteType.Text);
        _select.Prepare();

        _upsert = connection.CreateCommand();
        _upsert.CommandText = """
            INSERT INTO prefs (key, kind, int_value, text_value) VALUES ($key, $kind, $int, $text)
            ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, text_value = excluded.text_value
            """;
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertKind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        _upsertInt = _upsert.Parameters.Add("$int", SqliteType.Integer);
        _upsertText = _upsert.Parameters.Add("$text", SqliteType.Text);
        _upsert.Prepare();

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _delete.Prepare();

        // One statement does the add, so no other game's write can come between its read of the old
        // value and its write of the new one. A key that holds a string counts as 0, as an integer read
        // of it does.
        _add = connection.CreateCommand();
        _add.CommandText = """
            INSERT INTO prefs (key, kind, int_value, text_value) VALUES ($key, 0, MIN(MAX($delta, -2147483648), 2147483647), NULL)
            ON CONFLICT (key) DO UPDATE SET
                int_value = MIN(MAX(CASE WHEN prefs.kind = 0 AND prefs.int_value IS NOT NULL THEN prefs.int_value ELSE 0 END + $delta, -2147483648), 2147483647),
                kind = 0,
                text_value = NULL
            RETURNING int_value
            """;
        _addKey = _add.Parameters.Add("$key", SqliteType.Text);
        _addDelta = _add.Parameters.Add("$delta", SqliteType.Integer);
        _add.Prepare();
    }

    /// <summary>"wal" normally; a file system without shared memory support can leave the old journal.</summary>
    public string JournalMode { get; }

    public bool TryRead(string key, out PreferenceValue value)
    {
        _selectKey.Value = key;
        using var reader = _select.ExecuteReader();
        if (reader.Read() && TryDecode(reader, out value))
        {
            return true;
        }

        value = default;
        return false;
    }

    public Dictionary<string, PreferenceValue> ReadAll()
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT kind, int_value, text_value, key FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (TryDecode(reader, out var value))
            {
                values[reader.GetString(3)] = value;
            }
        }

        return values;
    }

    public void Write(string key, PreferenceValue value)
    {
        _upsertKey.Value = key;
        _upsertKind.Value = (int)value.Kind;
        if (value.Kind == PreferenceKind.Int)
        {
            _upsertInt.Value = value.IntValue;
            _upsertText.Value = DBNull.Value;
        }
        else
        {
            _upsertInt.Value = DBNull.Value;
            _upsertText.Value = value.StringValue;
        }

        _upsert.ExecuteNonQuery();
    }

    /// <summary>
    /// Adds to an integer key in one statement; the sum stops at the 32-bit limits. The value found is
    /// read in the same write transaction (which holds the write lock from its start), so it is the one
    /// the add went from, and the change can be told exactly even where a limit cut it short.
    /// </summary>
    public IntAddition Add(string key, int delta)
    {
        using var transaction = _connection.BeginTransaction(deferred: false);
        _select.Transaction = transaction;
        _add.Transaction = transaction;
        try
        {
            var before = TryRead(key, out var found) ? found.AsInt : 0;
            _addKey.Value = key;
            _addDelta.Value = delta;
            var after = Convert.ToInt32(_add.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
            transaction.Commit();
            return new IntAddition(before, after);
        }
        finally
        {
            _select.Transaction = null;
            _add.Transaction = null;
        }
    }

    public void Delete(string key)
    {
        _deleteKey.Value = key;
        _delete.ExecuteNonQuery();
    }

    /// <summary>Writes (or, for keys mapped to null, deletes) many keys in one transaction.</summary>
    public void WriteMany(IEnumerable<KeyValuePair<string, PreferenceValue?>> entries)
    {
        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        _delete.Transaction = transaction;
        try
        {
            foreach (var (key, value) in entries)
            {
                if (value is { } present)
                {
                    Write(key, present);
                }
                else
                {
                    Delete(key);
                }
            }

            transaction.Commit();
        }
        finally
        {
            _upsert.Transaction = null;
            _delete.Transaction = null;
        }
    }

    public string IntegrityCheck()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty;
    }

    public void Dispose()
    {
        _select.Dispose();
        _upsert.Dispose();
        _delete.Dispose();
        _add.Dispose();
        // Closing the last connection checkpoints the write-ahead log into the main file and removes it.
        _connection.Dispose();
    }

    /// <summary>Closes without touching the file, which is about to be moved aside as damaged.</summary>
    public void DisposeLeavingFileAsItIs()
    {
        _select.Dispose();
        _upsert.Dispose();
        _delete.Dispose();
        _add.Dispose();
        CloseLeavingFileAsItIs(_connection);
    }

    internal static bool IsDamage(SqliteException ex)
    {
        const int SqliteCorrupt = 11;
        const int SqliteNotADatabase = 26;
        var primary = ex.SqliteErrorCode & 0xFF;
        return primary is SqliteCorrupt or SqliteNotADatabase;
    }

    internal static bool TryDecode(SqliteDataReader reader, out PreferenceValue value)
    {
        switch (reader.GetInt64(0))
        {
            case (long)PreferenceKind.Int when !reader.IsDBNull(1):
                var number = reader.GetInt64(1);
                if (number is >= int.MinValue and <= int.MaxValue)
                {
                    value = PreferenceValue.Of((int)number);
                    return true;
                }

                break;
            case (long)PreferenceKind.String when !reader.IsDBNull(2):
                value = PreferenceValue.Of(reader.GetString(2));
                return true;
        }

        value = default;
        return false;
    }
}
