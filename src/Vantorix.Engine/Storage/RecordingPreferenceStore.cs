namespace Vantorix.Engine.Storage;

/// <summary>
/// Passes every call to another store and remembers, in order, each key written or deleted.
/// Tests and the automation report use it to list what a run changed.
/// </summary>
public sealed class RecordingPreferenceStore : IPreferenceStore
{
    private readonly IPreferenceStore _inner;
    private readonly bool _leaveInnerOpen;
    private readonly List<PreferenceChange> _changes = [];
    private readonly List<string> _writtenKeys = [];
    private readonly HashSet<string> _writtenKeySet = new(StringComparer.Ordinal);

    public RecordingPreferenceStore(IPreferenceStore inner, bool leaveInnerOpen = false)
    {
        ArgumentNullException.ThrowIfNull(inner);
        _inner = inner;
        _leaveInnerOpen = leaveInnerOpen;
    }

    /// <summary>Every write and deletion, in the order they happened.</summary>
    public IReadOnlyList<PreferenceChange> Changes => _changes;

    /// <summary>Each key written at least once (deletions not counted), in the order of its first write.</summary>
    public IReadOnlyList<string> WrittenKeys => _writtenKeys;

    /// <summary>Each key deleted at least once, in the order of its first deletion.</summary>
    public IReadOnlyList<string> DeletedKeys =>
        _changes.Where(c => c.Kind == PreferenceChangeKind.Delete).Select(c => c.Key).Distinct(StringComparer.Ordinal).ToList();

    public int GetInt(string key) => _inner.GetInt(key);

    public string GetString(string key) => _inner.GetString(key);

    public bool HasKey(string key) => _inner.HasKey(key);

    public void SetInt(string key, int value)
    {
        int before = _inner.GetInt(key);
        _inner.SetInt(key, value);
        Record(new PreferenceChange(key, PreferenceChangeKind.SetInt, value, string.Empty, before));
    }

    /// <summary>Recorded with the value the add found, so the change is what this store's add made.</summary>
    public IntAddition AddInt(string key, int delta)
    {
        IntAddition added = _inner.AddInt(key, delta);
        Record(new PreferenceChange(key, PreferenceChangeKind.AddInt, added.After, string.Empty, added.Before));
        return added;
    }

    public void SetString(string key, string value)
    {
        _inner.SetString(key, value);
        Record(new PreferenceChange(key, PreferenceChangeKind.SetString, 0, value ?? string.Empty));
    }

    public void DeleteKey(string key)
    {
        _inner.DeleteKey(key);
        _changes.Add(new PreferenceChange(key, PreferenceChangeKind.Delete, 0, string.Empty));
    }

    /// <summary>
    /// The sum of what this store's own integer writes changed <paramref name="key"/> by, each against
    /// the value just before it: changes made by anyone else in between are not counted.
    /// </summary>
    public long IntChangeOf(string key) => _changes
        .Where(c => c.Kind is PreferenceChangeKind.SetInt or PreferenceChangeKind.AddInt && string.Equals(c.Key, key, StringComparison.Ordinal))
        .Sum(c => (long)c.IntValue - c.IntBefore);

    /// <summary>
    /// What this store's own adds (<see cref="AddInt"/>) changed <paramref name="key"/> by: payments and
    /// charges, without plain writes such as putting a damaged value right.
    /// </summary>
    public long IntAddedTo(string key) => _changes
        .Where(c => c.Kind == PreferenceChangeKind.AddInt && string.Equals(c.Key, key, StringComparison.Ordinal))
        .Sum(c => (long)c.IntValue - c.IntBefore);

    /// <summary>Forgets what was recorded so far (for example after a set-up phase).</summary>
    public void ClearRecord()
    {
        _changes.Clear();
        _writtenKeys.Clear();
        _writtenKeySet.Clear();
    }

    public void Dispose()
    {
        if (!_leaveInnerOpen)
        {
            _inner.Dispose();
        }
    }

    private void Record(PreferenceChange change)
    {
        _changes.Add(change);
        if (_writtenKeySet.Add(change.Key))
        {
            _writtenKeys.Add(change.Key);
        }
    }
}
