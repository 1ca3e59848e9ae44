namespace Vantorix.Engine.Storage;

/// <summary>
/// One stored preference. A key holds either an integer or a string; reading it as the other type
/// gives that type's default, the same as a missing key.
/// </summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, int IntValue, string StringValue)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, string.Empty);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, value);

    public int AsInt => Kind == PreferenceKind.Int ? IntValue : 0;

    public string AsString => Kind == PreferenceKind.String ? StringValue : string.Empty;

    public override string ToString() => Kind == PreferenceKind.Int ? $"int {IntValue}" : $"string \"{StringValue}\"";
}
