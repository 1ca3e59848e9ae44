namespace Vantorix.Engine.Storage;

/// <summary>Opening: a damaged file is moved aside, an unopenable one leaves the run memory-only.</summary>
public sealed partial class SqlitePreferenceStore
{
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
        var database = PreferenceDatabase.Open(FilePath);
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
