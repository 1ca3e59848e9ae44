namespace Vantorix.Game.State;

/// <summary>How a saved key's value is stored.</summary>
public enum PrefKeyType
{
    /// <summary>A 32-bit signed integer; flags use 1 for yes.</summary>
    Int,

    /// <summary>A string.</summary>
    String,

    /// <summary>A key that only exists to be deleted; its value is never read.</summary>
    Any,
}
