namespace Vantorix.Game.State;

/// <summary>
/// Balance arithmetic that never wraps: a credit that would carry the balance past the largest
/// 32-bit value stops there (and a charge past the smallest stops there), so a big reward can never
/// turn a fortune into a debt.
/// </summary>
public static class CoinMath
{
    public static int Add(int balance, long change) => Clamp(balance + change);

    public static int Subtract(int balance, long change) => Clamp(balance - change);

    public static int Double(int balance) => Clamp(balance * 2L);

    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
