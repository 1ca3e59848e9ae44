using Microsoft.Data.Sqlite;

namespace Vantorix.Engine.Storage;

/// <summary>Opening the file: settings, integrity, and telling our store from an empty or foreign file.</summary>
internal sealed partial class PreferenceDatabase
{
    private const string CreateSchemaSql = """
        CREATE TABLE prefs (
            key TEXT NOT NULL PRIMARY KEY,
            kind INTEGER NOT NULL CHECK (kind IN (0, 1)),
            int_value INTEGER CHECK (int_value BETWEEN -2147483648 AND 2147483647),
            text_value TEXT
        ) WITHOUT ROWID;
        """;

    private static readonly string[] ExpectedColumns = ["int_value", "key", "kind", "text_value"];

    /// <summary>
    /// Opens or creates the store file. Throws <see cref="PreferenceStoreUnusableException"/> when the file
    /// is there but cannot serve as a store (moving it aside is then safe), and <see cref="SqliteException"/>
    /// or an I/O exception for everything else (locked, no permission, disk error), where the file must be
    /// left alone.
    /// </summary>
    public static PreferenceDatabase Open(string path)
    {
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
            var journalMode = Configure(connection);
            EnsureSchema(connection);
            return new PreferenceDatabase(connection, journalMode);
        }
        catch (SqliteException ex) when (IsDamage(ex))
        {
            CloseLeavingFileAsItIs(connection);
            throw new PreferenceStoreUnusableException($"the file is damaged or not a database ({ex.Message})", ex);
        }
        catch (PreferenceStoreUnusableException)
        {
            CloseLeavingFileAsItIs(connection);
            throw;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Closes a connection to a file that is about to be moved aside without folding its write-ahead
    /// log into it, as the last connection to close otherwise does: the backup keeps the very bytes
    /// the game found, log included.
    /// </summary>
    internal static void CloseLeavingFileAsItIs(SqliteConnection connection)
    {
        try
        {
            if (connection.Handle is { } handle)
            {
                SQLitePCL.raw.sqlite3_db_config(handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
            }
        }
        catch (Exception)
        {
            // Without the setting the file is closed as usual; nothing is lost, only tidied.
        }

        connection.Dispose();
    }

    private static string Configure(SqliteConnection connection)
    {
        Execute(connection, $"PRAGMA busy_timeout = {(int)BusyTimeout.TotalMilliseconds}");

        // Looked at before anything is changed: a file that is not ours must reach its backup untouched.
        var check = Scalar(connection, "PRAGMA quick_check");
        if (!string.Equals(check, "ok", StringComparison.Ordinal))
        {
            throw new PreferenceStoreUnusableException($"the integrity check failed ({check})");
        }

        // One read transaction, so the three header values come from one moment: read one by one, they
        // could straddle another process's creation of the store and make a good file look foreign.
        using (var snapshot = connection.BeginTransaction(deferred: true))
        {
            CheckLayout(connection, snapshot);
        }

        // Write-ahead log with synchronous=NORMAL: each write is its own transaction, appended to the log
        // with a plain write() before SetInt returns. A killed process therefore loses nothing that was
        // committed (the data is already in the OS), and a torn last frame is discarded by the log's
        // checksums, so the file is never corrupted. Only a power cut or OS crash can roll back the writes
        // made since the last checkpoint, again without corruption. synchronous=FULL would close that gap
        // too, at the price of an fsync on every single write, which on ordinary disks stalls the main
        // loop for milliseconds when the game writes a key in a frame.
        var journalMode = Scalar(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, "PRAGMA synchronous = NORMAL");
        return journalMode;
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
    private static Layout CheckLayout(SqliteConnection connection, SqliteTransaction transaction)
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

    private static bool HasExpectedColumns(SqliteConnection connection, SqliteTransaction transaction)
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

    private static long ScalarInt(SqliteConnection connection, SqliteTransaction transaction, string sql)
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
