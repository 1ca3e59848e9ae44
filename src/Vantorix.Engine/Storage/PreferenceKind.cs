namespace Vantorix.Engine.Storage;

/// <summary>Which of the two value types a preference key currently holds.</summary>
public enum PreferenceKind
{
    Int = 0,
    String = 1,
}
