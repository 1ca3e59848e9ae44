using Microsoft.Data.Sqlite;

namespace Vantorix.Engine.Storage;

/// <summary>
/// The SQLite file behind <see cref="SqlitePreferenceStore"/>: one connection kept open for the store's
/// life and three prepared statements reused for every call. Throws; the store above decides what a
/// failure means for the game.
/// </summary>
internal sealed class PreferenceDatabase : IDisposable
{
    /// <summary>Marks the file as ours in the SQLite header ("VTRX").</summary>
    internal const int ApplicationId = 0x56545258;

    internal const int SchemaVersion = 1;

    // A second game process may hold the write lock for the few microseconds of its own write; waiting
    // longer than this means something is badly wrong and the write is reported as failed instead of
    // freezing the main loop.
    internal static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(1);

    private const string CreateSchemaSql = """
        CREATE TABLE prefs (
            key TEXT NOT NULL PRIMARY KEY,
            kind INTEGER NOT NULL CHECK (kind IN (0, 1)),
            int_value INTEGER CHECK (int_value BETWEEN -2147483648 AND 2147483647),
            text_value TEXT
        ) WITHOUT ROWID;
        """;

    private static readonly string[] ExpectedColumns = ["int_value", "key", "kind", "text_value"];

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

    private PreferenceDatabase(SqliteConnection connection)
    {
        _connection = connection;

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
    }

    /// <summary>
    /// Opens or creates the store file. Throws <see cref="PreferenceStoreUnusableException"/> when the file
    /// is there but cannot serve as a store (moving it aside is then safe), and <see cref="SqliteException"/>
    /// or an I/O exception for everything else (locked, no permission, disk error), where the file must be
    /// left alone.
    /// </summary>
    public static PreferenceDatabase Open(string path, TimeSpan busyTimeout)
    {
        var busyMilliseconds = (int)Math.Clamp(busyTimeout.TotalMilliseconds, 0, int.MaxValue);
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            // Pooling would keep the file open after Dispose; the store owns exactly one connection.
            Pooling = false,
            // The wait for a lock is SQLite's own busy timeout below; this client-side retry loop (whole
            // seconds only, 0 = forever) is kept at its shortest so it adds nothing on top.
            DefaultTimeout = 1,
        }.ToString();

        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            Configure(connection, busyMilliseconds);
            EnsureSchema(connection);
            return new PreferenceDatabase(connection);
        }
        catch (SqliteException ex) when (IsDamage(ex))
        {
            connection.Dispose();
            throw new PreferenceStoreUnusableException($"the file is damaged or not a database ({ex.Message})", ex);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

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
        // Closing the last connection checkpoints the write-ahead log into the main file and removes it.
        _connection.Dispose();
    }

    internal static bool IsDamage(SqliteException ex)
    {
        const int SqliteCorrupt = 11;
        const int SqliteNotADatabase = 26;
        var primary = ex.SqliteErrorCode & 0xFF;
        return primary is SqliteCorrupt or SqliteNotADatabase;
    }

    private static void Configure(SqliteConnection connection, int busyMilliseconds)
    {
        Execute(connection, $"PRAGMA busy_timeout = {busyMilliseconds}");

        // Looked at before anything is changed: a file that is not ours must reach its backup untouched.
        var check = Scalar(connection, "PRAGMA quick_check");
        if (!string.Equals(check, "ok", StringComparison.Ordinal))
        {
            throw new PreferenceStoreUnusableException($"the integrity check failed ({check})");
        }

        CheckLayout(connection, transaction: null);

        // Write-ahead log with synchronous=NORMAL: each write is its own transaction, appended to the log
        // with a plain write() before SetInt returns. A killed process therefore loses nothing that was
        // committed (the data is already in the OS), and a torn last frame is discarded by the log's
        // checksums, so the file is never corrupted. Only a power cut or OS crash can roll back the writes
        // made since the last checkpoint, again without corruption. synchronous=FULL would close that gap
        // too, at the price of an fsync on every single write, which on ordinary disks stalls the main
        // loop for milliseconds when the game writes a key in a frame.
        Execute(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, "PRAGMA synchronous = NORMAL");
    }

    private static void EnsureSchema(SqliteConnection connection)
    {
        // Immediate, and the layout looked at again inside: two game processes opening a brand-new file
        // at once must not both create the table.
        using var transaction = connection.BeginTransaction(deferred: false);
        if (CheckLayout(connection, transaction) == Layout.Empty)
        {
            Execute(connection, transaction, CreateSchemaSql);
            Execute(connection, transaction, $"PRAGMA application_id = {ApplicationId}");
            Execute(connection, transaction, $"PRAGMA user_version = {SchemaVersion}");
        }

        transaction.Commit();
    }

    /// <summary>Tells an empty file from one of ours; throws for anything else.</summary>
    private static Layout CheckLayout(SqliteConnection connection, SqliteTransaction? transaction)
    {
        var applicationId = ScalarInt(connection, transaction, "PRAGMA application_id");
        var version = ScalarInt(connection, transaction, "PRAGMA user_version");
        var objects = ScalarInt(connection, transaction, "SELECT count(*) FROM sqlite_schema");

        if (applicationId == 0 && version == 0 && objects == 0)
        {
            return Layout.Empty;
        }

        if (applicationId != ApplicationId)
        {
            throw new PreferenceStoreUnusableException("the file is a database of another kind");
        }

        if (version != SchemaVersion)
        {
            throw new PreferenceStoreUnusableException($"the store has layout version {version}, expected {SchemaVersion}");
        }

        if (!HasExpectedColumns(connection, transaction))
        {
            throw new PreferenceStoreUnusableException("the store's table does not have the expected columns");
        }

        return Layout.Ours;
    }

    private static bool HasExpectedColumns(SqliteConnection connection, SqliteTransaction? transaction)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT name FROM pragma_table_info('prefs') ORDER BY name";
        using var reader = command.ExecuteReader();
        var columns = new List<string>();
        while (reader.Read())
        {
            columns.Add(reader.GetString(0));
        }

        return columns.SequenceEqual(ExpectedColumns, StringComparer.Ordinal);
    }

    private static bool TryDecode(SqliteDataReader reader, out PreferenceValue value)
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

    private static void Execute(SqliteConnection connection, string sql) => Execute(connection, null, sql);

    private static void Execute(SqliteConnection connection, SqliteTransaction? transaction, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty;
    }

    private static long ScalarInt(SqliteConnection connection, SqliteTransaction? transaction, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private enum Layout
    {
        Empty,
        Ours,
    }
}
