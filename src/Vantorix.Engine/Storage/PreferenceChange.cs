namespace Vantorix.Engine.Storage;

/// <summary>One write or deletion seen by a <see cref="RecordingPreferenceStore"/>.</summary>
public readonly record struct PreferenceChange(string Key, PreferenceChangeKind Kind, int IntValue, string StringValue)
{
    public override string ToString() => Kind switch
    {
        PreferenceChangeKind.SetInt => $"{Key} = {IntValue}",
        PreferenceChangeKind.SetString => $"{Key} = \"{StringValue}\"",
        _ => $"{Key} deleted",
    };
}
