namespace Vantorix.Engine.Storage;

/// <summary>A store that forgets everything when the run ends; for tests and tools.</summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public int GetInt(string key) => _values.TryGetValue(key, out object? value) && value is int number ? number : 0;

    public void SetInt(string key, int value) => _values[key] = value;

    public string GetString(string key) => _values.TryGetValue(key, out object? value) && value is string text ? text : string.Empty;

    public void SetString(string key, string value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void Dispose()
    {
    }
}
