namespace Vantorix.Bench.Composing;

/// <summary>
/// One course as the composer reads it: its name, its idea, and the beats it is built from, left to
/// right. A beat is a word with optional numbers and "+" extras ("jump 14 -1 +glass"); numbers
/// left out come from the level's place in its mode and the recipe's seed.
/// </summary>
internal sealed record CourseRecipe(int Level, string Name, string Idea, string[] Beats, bool Launch = false)
{
    public int Mode => (Level - 1) / 10;

    /// <summary>0 on the mode's first level, 1 on its last.</summary>
    public float Progress => ((Level - 1) % 10) / 9f;

    public string Environment => (Mode % 3) switch
    {
        0 => "water",
        1 => "desert",
        _ => "impossible",
    };

    public bool Timed => Mode is (>= 3 and <= 5) or (>= 9 and <= 11);
}
