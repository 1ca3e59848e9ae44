namespace Vantorix.Engine.Storage;

/// <summary>The sum an integer key's add stores: stopped at the 32-bit limits rather than wrapped.</summary>
internal static class PreferenceSum
{
    public static int Of(int value, long delta) => (int)Math.Clamp(value + delta, int.MinValue, int.MaxValue);
}
