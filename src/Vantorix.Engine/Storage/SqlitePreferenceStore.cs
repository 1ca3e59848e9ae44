using Vantorix.Engine.Diagnostics;

namespace Vantorix.Engine.Storage;

/// <summary>
/// The game's persistent preference store: one SQLite file, every write committed on its own.
/// <para>
/// The store never throws storage trouble at the game. A file that cannot serve as a store is moved aside
/// and replaced by a fresh one; a file that cannot be opened at all (locked, no permission) leaves the run
/// memory-only, with a log line, and the file untouched. While the store runs it keeps a copy of every
/// value in memory: reads go to the file (so a second game process's writes are seen) and fall back to the
/// copy when the file cannot be read; a write that fails stays in the copy, is read back from there, and is
/// saved with the first write after <see cref="RetryDelay"/> that succeeds, or on Dispose. A store file deleted under the running game is written anew
/// from the copy.
/// </para>
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.db";

    /// <summary>
    /// After a failed write, later writes stay in memory for this long before the file is tried again:
    /// a lock held by some other program then costs the main loop one busy wait now and then instead of
    /// one on every write.
    /// </summary>
    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);

    private readonly ILog _log;
    private readonly TimeProvider _time;
    private readonly TimeSpan _busyTimeout;
    private readonly Dictionary<string, PreferenceValue> _copy;
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private PreferenceDatabase? _database;
    private bool _readsFailing;
    private bool _writesFailing;
    private DateTimeOffset _retryAfter = DateTimeOffset.MinValue;
    private bool _reportedClosed;
    private bool _disposed;

    public SqlitePreferenceStore(string filePath, ILog log, TimeProvider? time = null)
        : this(filePath, log, time, PreferenceDatabase.DefaultBusyTimeout)
    {
    }

    /// <param name="busyTimeout">How long a write waits for another process's lock before it counts as failed.</param>
    internal SqlitePreferenceStore(string filePath, ILog log, TimeProvider? time, TimeSpan busyTimeout)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = Path.GetFullPath(filePath);
        _log = log;
        _time = time ?? TimeProvider.System;
        _busyTimeout = busyTimeout;
        (_database, _copy) = OpenOrRecover();
    }

    public string FilePath { get; }

    /// <summary>False when the run is memory-only because the file could not be opened or recreated.</summary>
    public bool IsPersistent => _database is not null;

    /// <summary>Keys whose latest value is held only in memory because saving it failed.</summary>
    public int UnsavedKeyCount => _unsaved.Count;

    public int GetInt(string key) => TryRead(key, out var value) ? value.AsInt : 0;

    public string GetString(string key) => TryRead(key, out var value) ? value.AsString : string.Empty;

    public bool HasKey(string key) => TryRead(key, out _);

    public void SetInt(string key, int value) => Save(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Save(key, PreferenceValue.Of(value ?? string.Empty));

    public void DeleteKey(string key) => Save(key, null);

    /// <summary>Runs SQLite's full integrity check; "ok" for a sound file.</summary>
    public string CheckIntegrity() => _database?.IntegrityCheck() ?? "memory only";

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_database is null)
        {
            return;
        }

        if (_unsaved.Count > 0)
        {
            try
            {
                _database.WriteMany(UnsavedEntries());
                _unsaved.Clear();
            }
            catch (Exception ex)
            {
                _log.Log($"Preference store {FilePath}: {_unsaved.Count} changed keys could not be saved before closing ({ex.Message})");
            }
        }

        try
        {
            _database.Dispose();
        }
        catch (Exception ex)
        {
            _log.Log($"Preference store {FilePath} did not close cleanly ({ex.Message})");
        }

        _database = null;
    }

    private bool TryRead(string key, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_database is null || _unsaved.Contains(key))
        {
            return _copy.TryGetValue(key, out value);
        }

        try
        {
            var found = _database.TryRead(key, out value);
            if (found)
            {
                _copy[key] = value;
            }
            else
            {
                _copy.Remove(key);
            }

            _readsFailing = false;
            return found;
        }
        catch (Exception ex)
        {
            if (!_readsFailing)
            {
                _readsFailing = true;
                _log.Log($"Preference store {FilePath} could not read \"{key}\" ({ex.Message}); using the values held in memory");
            }

            return _copy.TryGetValue(key, out value);
        }
    }

    private void Save(string key, PreferenceValue? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (value is { } present)
        {
            _copy[key] = present;
        }
        else
        {
            _copy.Remove(key);
        }

        if (_database is null)
        {
            ReportIfClosed(key);
            return;
        }

        if (!File.Exists(FilePath))
        {
            // SQLite keeps writing into a deleted file's inode on Unix without a word, and everything
            // would vanish when the game exits; the copy in memory has it all, so write it out anew.
            RebuildFromCopy("the file was deleted");
            return;
        }

        if (_writesFailing && _time.GetUtcNow() < _retryAfter)
        {
            _unsaved.Add(key);
            return;
        }

        try
        {
            if (_unsaved.Count == 0)
            {
                Write(key, value);
            }
            else
            {
                _unsaved.Add(key);
                var pending = _unsaved.Count;
                _database.WriteMany(UnsavedEntries());
                _unsaved.Clear();
                _log.Log($"Preference store {FilePath} saves again; {pending} keys held in memory were written");
            }

            _writesFailing = false;
        }
        catch (Exception ex)
        {
            _unsaved.Add(key);
            if (ex is Microsoft.Data.Sqlite.SqliteException sqlite && PreferenceDatabase.IsDamage(sqlite))
            {
                RebuildFromCopy($"the file became damaged ({ex.Message})");
                return;
            }

            _retryAfter = _time.GetUtcNow() + RetryDelay;
            if (!_writesFailing)
            {
                _writesFailing = true;
                _log.Log($"Preference store {FilePath} could not save \"{key}\" ({ex.Message}); keeping it in memory and retrying in a few seconds");
            }
        }
    }

    private void Write(string key, PreferenceValue? value)
    {
        if (value is { } present)
        {
            _database!.Write(key, present);
        }
        else
        {
            _database!.Delete(key);
        }
    }

    private IEnumerable<KeyValuePair<string, PreferenceValue?>> UnsavedEntries() =>
        _unsaved.Select(k => new KeyValuePair<string, PreferenceValue?>(k, _copy.TryGetValue(k, out var v) ? v : null)).ToList();

    private void RebuildFromCopy(string reason)
    {
        try
        {
            _database?.Dispose();
        }
        catch (Exception)
        {
            // The old connection is being abandoned; nothing of it is needed any more.
        }

        _database = null;
        try
        {
            if (File.Exists(FilePath))
            {
                var backup = StoreFileQuarantine.MoveAside(FilePath, _time.GetUtcNow());
                _log.Log($"Preference store {FilePath}: moved the damaged file to {backup}");
            }
            else
            {
                DeleteStaleCompanions();
            }

            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            var database = PreferenceDatabase.Open(FilePath, _busyTimeout);
            database.WriteMany(_copy.Select(p => new KeyValuePair<string, PreferenceValue?>(p.Key, p.Value)).ToList());
            _database = database;
            _unsaved.Clear();
            _writesFailing = false;
            _log.Log($"Preference store {FilePath}: {reason}; wrote a new store from the {_copy.Count} keys held in memory");
        }
        catch (Exception ex)
        {
            _log.Log($"Preference store {FilePath}: {reason} and a new store could not be written ({ex.Message}); the rest of this run's preferences will not be saved");
        }
    }

    private void DeleteStaleCompanions()
    {
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(FilePath + suffix))
            {
                File.Delete(FilePath + suffix);
            }
        }
    }

    private void ReportIfClosed(string key)
    {
        if (_disposed && !_reportedClosed)
        {
            _reportedClosed = true;
            _log.Log($"Preference store {FilePath} is closed; \"{key}\" and later changes are kept in memory only");
        }
    }

    private (PreferenceDatabase? Database, Dictionary<string, PreferenceValue> Values) OpenOrRecover()
    {
        var memoryOnly = (default(PreferenceDatabase), new Dictionary<string, PreferenceValue>(StringComparer.Ordinal));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            return OpenAndLoad();
        }
        catch (PreferenceStoreUnusableException unusable)
        {
            string backup;
            try
            {
                backup = StoreFileQuarantine.MoveAside(FilePath, _time.GetUtcNow());
            }
            catch (Exception ex)
            {
                _log.Log($"Preference store {FilePath} cannot be used ({unusable.Message}) and could not be moved aside ({ex.Message}); this run's preferences will not be saved");
                return memoryOnly;
            }

            _log.Log($"Preference store {FilePath} could not be used ({unusable.Message}); moved it to {backup} and started a fresh store");
            try
            {
                return OpenAndLoad();
            }
            catch (Exception ex)
            {
                _log.Log($"Preference store {FilePath}: a fresh store could not be created ({ex.Message}); this run's preferences will not be saved");
                return memoryOnly;
            }
        }
        catch (Exception ex)
        {
            // Locked by another program, no permission, I/O error: the file may be perfectly good, so it
            // is left exactly as it is.
            _log.Log($"Preference store {FilePath} cannot be opened ({ex.Message}); this run's preferences will not be saved");
            return memoryOnly;
        }
    }

    private (PreferenceDatabase?, Dictionary<string, PreferenceValue>) OpenAndLoad()
    {
        var database = PreferenceDatabase.Open(FilePath, _busyTimeout);
        try
        {
            return (database, database.ReadAll());
        }
        catch (Microsoft.Data.Sqlite.SqliteException ex) when (PreferenceDatabase.IsDamage(ex))
        {
            database.Dispose();
            throw new PreferenceStoreUnusableException($"the file is damaged ({ex.Message})", ex);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }
}
