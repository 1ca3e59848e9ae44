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

    /// <summary>
    /// Adds <paramref name="delta"/> to an integer key in one step, so that no other game process
    /// writing the same save can come between the read and the write and have its change overwritten.
    /// A missing key (or one holding a string) counts as 0; the sum stops at the 32-bit limits.
    /// </summary>
    IntAddition AddInt(string key, int delta);

    string GetString(string key);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);
}
