using System.Globalization;

namespace Vantorix.Bench.Composing;

/// <summary>A parsed beat of a recipe: its kind, the numbers given, and its extras.</summary>
internal sealed record Beat(string Kind, float[] Numbers, string[] Extras)
{
    public static Beat Parse(string text)
    {
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        float[] numbers = words.Skip(1).Where(w => !w.StartsWith('+')).Select(w => float.Parse(w, CultureInfo.InvariantCulture)).ToArray();
        string[] extras = words.Skip(1).Where(w => w.StartsWith('+')).Select(w => w[1..]).ToArray();
        return new Beat(words[0], numbers, extras);
    }

    /// <summary>The i-th number, or the fallback when the recipe left it out.</summary>
    public float At(int i, float fallback) => i < Numbers.Length ? Numbers[i] : fallback;

    public bool Has(string extra) => Extras.Contains(extra, StringComparer.Ordinal);
}
