using System.Numerics;

namespace Vantorix.Engine.Raylib;

/// <summary>The drawing benchmark's figures put into words.</summary>
internal static class FrameFigures
{
    /// <summary>
    /// The fragment lines: the median count per frame over the counted frames and how many times
    /// the screen that is (1.0 would be every pixel painted once), then each pass's median; one line
    /// saying so when nothing could be counted.
    /// </summary>
    public static IEnumerable<string> Fragments(IReadOnlyList<FragmentCount> frames, Vector2 screen)
    {
        if (frames.Count == 0)
        {
            yield return "fragments per frame: not counted (the graphics driver offers no query for them)";
            yield break;
        }
        double pixels = Math.Max(1.0, screen.X * (double)screen.Y);
        ulong total = Median(frames.Select(f => f.Total));
        yield return $"fragments per frame: median {total / 1e6:F2} M, {total / pixels:F2}x the screen's {screen.X:0}x{screen.Y:0} pixels ({frames[0].What}, over {frames.Count} frames after the timed ones)";
        IEnumerable<string> passes = frames.SelectMany(f => f.Passes.Select(p => p.Pass)).Distinct();
        yield return "  by pass: " + string.Join(", ", passes.Select(pass =>
        {
            ulong count = Median(frames.Select(f => f.Passes.FirstOrDefault(p => p.Pass == pass).Count));
            return $"{pass} {count / 1e6:F2} M ({count / pixels:F2}x)";
        }));
    }

    private static ulong Median(IEnumerable<ulong> values)
    {
        ulong[] sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }
}
