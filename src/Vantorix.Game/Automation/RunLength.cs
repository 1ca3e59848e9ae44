using System.Globalization;

namespace Vantorix.Game.Automation;

/// <summary>
/// How long a headless run may go, in game seconds: an hour. A headless level runs some ten times
/// faster than real time, so this still ends within minutes, while a typo such as 1e9 no longer
/// keeps a CPU busy for ever.
/// </summary>
public static class RunLength
{
    public const double MaxSeconds = 3600;

    /// <summary>Null for a length a run can have (0 to <see cref="MaxSeconds"/>), else what is wrong with it.</summary>
    public static string? Problem(double seconds)
    {
        if (double.IsNaN(seconds))
            return "it is not a number";
        if (seconds < 0)
            return "it is negative";
        if (seconds > MaxSeconds)
            return string.Create(CultureInfo.InvariantCulture, $"it is more than the longest run, {MaxSeconds:0} seconds");
        return null;
    }
}
