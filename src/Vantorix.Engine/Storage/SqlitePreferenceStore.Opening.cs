namespace Vantorix.Engine.Storage;

/// <summary>
/// Opening: a damaged file is moved aside and what can still be read of it goes into a fresh store; a
/// file that cannot be opened for writing (read-only folder, full disk, locked) is left untouched, its
/// progress is read and shown, and the run is memory-only.
/// </summary>
public sealed partial class SqlitePreferenceStore
{
    private (PreferenceDatabase? Database, Dictionary<string, PreferenceValue> Values) OpenOrRecover()
    {
        if (SpecialFileInTheWay() is { } special)
        {
            return ReadOnlyRun(special, readFile: false);
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            return OpenAndLoad();
        }
        catch (PreferenceStoreUnusableException unusable)
        {
            return ReplaceUnusable(unusable);
        }
        catch (Exception ex)
        {
            // Locked by another program, no permission, a full disk: the file may be perfectly good, so
            // it is left exactly as it is and only read.
            return ReadOnlyRun(ex.Message);
        }
    }

    private (PreferenceDatabase?, Dictionary<string, PreferenceValue>) ReplaceUnusable(PreferenceStoreUnusableException unusable)
    {
        string backup;
        try
        {
            backup = StoreFileQuarantine.MoveAside(FilePath, _time.GetUtcNow());
        }
        catch (Exception ex)
        {
            return ReadOnlyRun($"{unusable.Message}, and it could not be moved aside: {ex.Message}");
        }

        StoreSalvageResult salvaged = StoreSalvage.Read(backup);
        string kept = salvaged.Kept == 0 && salvaged.Lost == 0
            ? "nothing in it could be read"
            : salvaged.Describe();
        try
        {
            var (database, values) = OpenAndLoad();
            if (salvaged.Kept > 0)
            {
                database!.WriteMany(salvaged.Values.Select(p => new KeyValuePair<string, PreferenceValue?>(p.Key, p.Value)).ToList());
                foreach (var (key, value) in salvaged.Values)
                {
                    values[key] = value;
                }
            }

            _log.Log($"Preference store {FilePath} could not be used ({unusable.Message}); moved it to {backup} and started a fresh store with what could be read of it: {kept}");
            return (database, values);
        }
        catch (Exception ex)
        {
            _log.Log($"Preference store {FilePath} could not be used ({unusable.Message}); moved it to {backup} ({kept}), but a fresh store could not be created ({ex.Message}); this run's changes will not be saved");
            MarkUnsaved();
            return (null, salvaged.Values);
        }
    }

    /// <summary>
    /// A named pipe, a device or a socket where the store or its journal should be: SQLite would wait
    /// on the pipe for ever (or read a device without end), so it is not opened at all.
    /// </summary>
    private string? SpecialFileInTheWay()
    {
        foreach (var path in new[] { FilePath, FilePath + "-wal", FilePath + "-shm", FilePath + "-journal" })
        {
            var kind = FileKinds.Of(path);
            if (kind is not (FileKind.Missing or FileKind.Regular))
            {
                return $"{path} is {FileKinds.Describe(kind)}, not a file";
            }
        }

        return null;
    }

    /// <summary>The run goes on from what the file holds, in memory only; said once, here.</summary>
    private (PreferenceDatabase?, Dictionary<string, PreferenceValue>) ReadOnlyRun(string reason, bool readFile = true)
    {
        StoreSalvageResult held = readFile ? StoreSalvage.Read(FilePath) : new StoreSalvageResult();
        string progress = readFile && File.Exists(FilePath)
            ? $"read the {held.Kept} keys it holds"
            : "there is no saved progress to read";
        _log.Log($"Preference store {FilePath} cannot be written ({reason}); {progress}, but this run's changes will not be saved");
        MarkUnsaved();
        return (null, held.Values);
    }

    private (PreferenceDatabase?, Dictionary<string, PreferenceValue>) OpenAndLoad()
    {
        var database = _openDatabase(FilePath);
        try
        {
            var values = database.ReadAll();
            if (!string.Equals(database.JournalMode, "wal", StringComparison.OrdinalIgnoreCase))
            {
                _log.Log($"Preference store {FilePath} runs with the \"{database.JournalMode}\" journal; the write-ahead log is not available here");
            }

            return (database, values);
        }
        catch (Microsoft.Data.Sqlite.SqliteException ex) when (PreferenceDatabase.IsDamage(ex))
        {
            database.DisposeLeavingFileAsItIs();
            throw new PreferenceStoreUnusableException($"the file is damaged ({ex.Message})", ex);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }
}
