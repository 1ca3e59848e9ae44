namespace Vantorix.Engine.Storage;

/// <summary>Writing: each change committed on its own, failures kept in memory and retried.</summary>
public sealed partial class SqlitePreferenceStore
{
    /// <summary>
    /// A null value means delete: the key leaves the copy here, and Write turns the null into a
    /// Delete on the file.
    /// </summary>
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

        // After a failure at 12:00:00 with the five-second delay, a save at 12:00:03 only joins
        // _unsaved; one at 12:00:05 or later tries the file.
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
                // The current key joins the set first so that the batch carries it as well. The
                // set is cleared only after WriteMany returns, so if that throws, the keys all
                // stay pending.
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
            // Only the first of a row of failures is logged; a successful write or rebuild resets
            // the flag.
            if (!_writesFailing)
            {
                _writesFailing = true;
                _log.Log($"Preference store {FilePath} could not save \"{key}\" ({ex.Message}); keeping it in memory and retrying in a few seconds");
            }
        }
    }

    /// <summary>
    /// Adds in the file itself, in one statement, while the file is being written normally; otherwise
    /// (memory-only, failing writes held for a retry, a deleted file) the ordinary write path keeps
    /// the sum and reports the trouble.
    /// </summary>
    public IntAddition AddInt(string key, int delta)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_database is not null && _unsaved.Count == 0 && !_writesFailing && File.Exists(FilePath))
        {
            try
            {
                var added = _database.Add(key, delta);
                _copy[key] = PreferenceValue.Of(added.After);
                return added;
            }
            catch (Exception)
            {
                // The write below meets the same trouble and deals with it: kept in memory, logged once.
            }
        }

        var before = GetInt(key);
        var total = PreferenceSum.Of(before, delta);
        Save(key, PreferenceValue.Of(total));
        return new IntAddition(before, total);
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

    /// <summary>
    /// A pending key that is no longer in the copy was deleted, so it goes out with a null value.
    /// </summary>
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

        // Stays null until the new store holds the whole copy, so a failure on the way leaves
        // reads and later saves working on the copy alone.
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
            var database = PreferenceDatabase.Open(FilePath);
            database.WriteMany(_copy.Select(p => new KeyValuePair<string, PreferenceValue?>(p.Key, p.Value)).ToList());
            _database = database;
            _unsaved.Clear();
            _writesFailing = false;
            _log.Log($"Preference store {FilePath}: {reason}; wrote a new store from the {_copy.Count} keys held in memory");
        }
        catch (Exception ex)
        {
            _log.Log($"Preference store {FilePath}: {reason} and a new store could not be written ({ex.Message}); the rest of this run's preferences will not be saved");
            MarkUnsaved();
        }
    }

    /// <summary>
    /// Used when the main file is gone: MoveAside would throw on the missing file, yet a leftover
    /// log could still be taken up by the new store of the same name.
    /// </summary>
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
        // Without _disposed, a null database was already logged when the store became memory-only,
        // so only use after closing is reported, and once.
        if (_disposed && !_reportedClosed)
        {
            _reportedClosed = true;
            _log.Log($"Preference store {FilePath} is closed; \"{key}\" and later changes are kept in memory only");
        }
    }
}
