namespace Vantorix.Game.State;

/// <summary>
/// One row of the saved-state table: a key (or, for a numbered family, its prefix and index range),
/// its type, the value a read gives when the key is absent, and what it means.
/// </summary>
/// <param name="Name">The key, or the family's prefix for numbered keys.</param>
/// <param name="Type">How the value is stored.</param>
/// <param name="Default">What a read of the absent key returns ("0" or "").</param>
/// <param name="Meaning">What the key says.</param>
/// <param name="FirstIndex">First index of a numbered family; null for a single key.</param>
/// <param name="LastIndex">Last index of a numbered family (inclusive); null for a single key.</param>
public sealed record PrefKeyInfo(string Name, PrefKeyType Type, string Default, string Meaning, int? FirstIndex = null, int? LastIndex = null)
{
    public bool IsFamily => FirstIndex is not null;
}
