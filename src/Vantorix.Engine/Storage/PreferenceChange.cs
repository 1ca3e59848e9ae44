namespace Vantorix.Engine.Storage;

/// <summary>
/// One write or deletion seen by a <see cref="RecordingPreferenceStore"/>. For an integer write,
/// <paramref name="IntBefore"/> is what the store held just before it (0 when the key was absent), so
/// the change this run made can be told from changes another process made to the same file.
/// </summary>
public readonly record struct PreferenceChange(string Key, PreferenceChangeKind Kind, int IntValue, string StringValue, int IntBefore = 0)
{
    public override string ToString() => Kind switch
    {
        PreferenceChangeKind.SetInt or PreferenceChangeKind.AddInt => $"{Key} = {IntValue}",
        PreferenceChangeKind.SetString => $"{Key} = \"{StringValue}\"",
        _ => $"{Key} deleted",
    };
}
