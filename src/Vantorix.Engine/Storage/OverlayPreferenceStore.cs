namespace Vantorix.Engine.Storage;

/// <summary>
/// A store laid over another: it reads what the one under it holds, but every write and delete stays
/// in memory here, so the store under it is never changed. Drop it and the changes are gone.
/// </summary>
public sealed class OverlayPreferenceStore : IPreferenceStore
{
    private readonly IPreferenceStore _under;
    private readonly InMemoryPreferenceStore _changes = new();
    private readonly HashSet<string> _deleted = new(StringComparer.Ordinal);

    public OverlayPreferenceStore(IPreferenceStore under) => _under = under;

    public int GetInt(string key) => _changes.HasKey(key) ? _changes.GetInt(key) : _deleted.Contains(key) ? 0 : _under.GetInt(key);

    public string GetString(string key) => _changes.HasKey(key) ? _changes.GetString(key) : _deleted.Contains(key) ? "" : _under.GetString(key);

    public bool HasKey(string key) => _changes.HasKey(key) || (!_deleted.Contains(key) && _under.HasKey(key));

    public void SetInt(string key, int value)
    {
        _deleted.Remove(key);
        _changes.SetInt(key, value);
    }

    public IntAddition AddInt(string key, int delta)
    {
        int before = GetInt(key);
        int sum = PreferenceSum.Of(before, delta);
        SetInt(key, sum);
        return new IntAddition(before, sum);
    }

    public void SetString(string key, string value)
    {
        _deleted.Remove(key);
        _changes.SetString(key, value);
    }

    public void DeleteKey(string key)
    {
        _changes.DeleteKey(key);
        _deleted.Add(key);
    }

    /// <summary>Leaves the store under it open: it belongs to whoever made it.</summary>
    public void Dispose() => _changes.Dispose();
}
