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
/// saved with the first write after <see cref="RetryDelay"/> that succeeds, or on Dispose. A store
/// file deleted under the running game is written anew from the copy.
/// </para>
/// </summary>
public sealed partial class SqlitePreferenceStore : IPreferenceStore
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
    private readonly Func<string, PreferenceDatabase> _openDatabase;
    private readonly Dictionary<string, PreferenceValue> _copy;
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private PreferenceDatabase? _database;
    private bool _readsFailing;
    private bool _writesFailing;
    private DateTimeOffset _retryAfter = DateTimeOffset.MinValue;
    private bool _reportedClosed;
    private bool _disposed;

    public SqlitePreferenceStore(string filePath, ILog log, TimeProvider? time = null)
        : this(filePath, log, time, PreferenceDatabase.Open)
    {
    }

    /// <param name="openDatabase">Opens the file for reading and writing; tests hand in one that fails as a read-only folder would.</param>
    internal SqlitePreferenceStore(string filePath, ILog log, TimeProvider? time, Func<string, PreferenceDatabase> openDatabase)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = Path.GetFullPath(filePath);
        _log = log;
        _time = time ?? TimeProvider.System;
        _openDatabase = openDatabase;
        (_database, _copy) = OpenOrRecover();
    }

    public string FilePath { get; }

    /// <summary>False when the run is memory-only because the file could not be opened or recreated.</summary>
    public bool IsPersistent => _database is not null;

    /// <summary>
    /// True when this run's changes cannot be saved: the store was memory-only from the start, or lost
    /// its file on the way and could not write a new one. The game tells the player once.
    /// </summary>
    public bool ChangesAreLost { get; private set; }

    /// <summary>Keys whose latest value is held only in memory because saving it failed.</summary>
    public int UnsavedKeyCount => _unsaved.Count;

    public int GetInt(string key) => TryRead(key, out var value) ? value.AsInt : 0;

    public string GetString(string key) => TryRead(key, out var value) ? value.AsString : string.Empty;

    public bool HasKey(string key) => TryRead(key, out _);

    public void SetInt(string key, int value) => Save(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Save(key, PreferenceValue.Of(value ?? string.Empty));

    public void DeleteKey(string key) => Save(key, null);

    private void MarkUnsaved() => ChangesAreLost = true;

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
}
