/*
 * Tells which value field of a PreferenceChange counts: IntValue, StringValue or, for Delete,
 * neither.
 */
namespace Vantorix.Engine.Storage;

public enum PreferenceChangeKind
{
    SetInt,
    SetString,
    Delete,
}
