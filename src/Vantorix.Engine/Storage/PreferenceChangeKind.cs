namespace Vantorix.Engine.Storage;

public enum PreferenceChangeKind
{
    SetInt,
    SetString,
    Delete,

    /// <summary>An integer key added to in one step; the change keeps the value before and after.</summary>
    AddInt,
}
