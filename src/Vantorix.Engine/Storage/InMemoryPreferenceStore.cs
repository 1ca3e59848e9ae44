namespace Vantorix.Engine.Storage;

/// <summary>
/// A preference store that lives only as long as the object: for tests and headless runs.
/// Same typing rules as the persistent store.
/// </summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    /// <summary>The keys that currently exist, in ordinal order.</summary>
    public IReadOnlyList<string> Keys => _values.Keys.Order(StringComparer.Ordinal).ToList();

    public int GetInt(string key) => TryGetValue(key, out var value) ? value.AsInt : 0;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public IntAddition AddInt(string key, int delta)
    {
        int before = GetInt(key);
        int sum = PreferenceSum.Of(before, delta);
        SetInt(key, sum);
        return new IntAddition(before, sum);
    }

    public string GetString(string key) => TryGetValue(key, out var value) ? value.AsString : string.Empty;

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? string.Empty));

    public bool HasKey(string key) => TryGetValue(key, out _);

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values.Remove(key);
    }

    /// <summary>The stored value with its type, for checks that care whether a key holds an int or a string.</summary>
    public bool TryGetValue(string key, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value);
    }

    public void Dispose()
    {
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
    }
}
