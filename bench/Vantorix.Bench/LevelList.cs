using System.Globalization;

namespace Vantorix.Bench;

/// <summary>Level (and mode) lists on the command line: "21", "21-30", "1-10,21,25-27".</summary>
internal static class LevelList
{
    public static IReadOnlyList<int>? Parse(string text) => Parse(text, 1, 120);

    /// <summary>Numbers and ranges of numbers from <paramref name="min"/> to <paramref name="max"/>, or null if the text is not one.</summary>
    public static IReadOnlyList<int>? Parse(string text, int min, int max)
    {
        var levels = new List<int>();
        foreach (string part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] ends = part.Split('-', 2);
            if (!int.TryParse(ends[0], CultureInfo.InvariantCulture, out int from))
                return null;
            int to = from;
            if (ends.Length == 2 && !int.TryParse(ends[1], CultureInfo.InvariantCulture, out to))
                return null;
            if (from < min || to > max || to < from)
                return null;
            levels.AddRange(Enumerable.Range(from, to - from + 1));
        }
        return levels.Count == 0 ? null : levels.Distinct().ToArray();
    }
}
