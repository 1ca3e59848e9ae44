namespace Vantorix.Engine.Storage;

/// <summary>What an add did to an integer key: the value it found and the value it left.</summary>
public readonly record struct IntAddition(int Before, int After)
{
    /// <summary>How much the key went up (or down); less than asked for where the sum stopped at a limit.</summary>
    public long Change => (long)After - Before;
}
