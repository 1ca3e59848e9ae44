namespace Vantorix.Engine.Storage;

/// <summary>
/// The persistent key-value store that holds everything the game remembers between runs.
/// Keys are case-sensitive; a missing key reads as 0 or as the empty string.
/// Every write is durable on its own: the game never asks for a flush.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key);

    void SetInt(string key, int value);

    string GetString(string key);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);
}
