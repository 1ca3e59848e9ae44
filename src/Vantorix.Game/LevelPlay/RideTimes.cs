using System.Globalization;

namespace Vantorix.Game.LevelPlay;

/// <summary>How ride times are kept (whole milliseconds) and shown ("1:05.32").</summary>
public static class RideTimes
{
    public static int ToMilliseconds(double seconds) =>
        double.IsFinite(seconds) && seconds > 0 ? (int)Math.Min(int.MaxValue, Math.Round(seconds * 1000.0)) : 0;

    public static string Format(int milliseconds)
    {
        int ms = Math.Max(0, milliseconds);
        int minutes = ms / 60000;
        int seconds = ms / 1000 % 60;
        int hundredths = ms % 1000 / 10;
        return string.Create(CultureInfo.InvariantCulture, $"{minutes}:{seconds:00}.{hundredths:00}");
    }

    /// <summary>Whether a finish in <paramref name="milliseconds"/> beats the stored best (0 or less: none yet).</summary>
    public static bool Beats(int milliseconds, int storedBest) => milliseconds > 0 && (storedBest <= 0 || milliseconds < storedBest);
}
