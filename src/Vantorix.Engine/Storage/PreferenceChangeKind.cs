namespace Vantorix.Engine.Storage;

public enum PreferenceChangeKind
{
    SetInt,

    /// <summary>An integer key added to in one step; the change keeps the value before and after.</summary>
    AddInt,
    SetString,
    Delete,
}
