using System.Globalization;

namespace Vantorix.Game.Automation;

/// <summary>
/// The recorded rides shipped with the game, one per designed course: Content/Timelines/levelNN.json
/// next to the executable. Each finishes its level; the tests ride them all.
/// </summary>
public static class LevelTimelines
{
    public static string Directory => Path.Combine(AppContext.BaseDirectory, "Content", "Timelines");

    public static string PathFor(int level) => Path.Combine(Directory, string.Create(CultureInfo.InvariantCulture, $"level{level:00}.json"));

    /// <summary>The shipped timeline of the level, or null when it has none.</summary>
    public static InputTimeline? Load(int level) => File.Exists(PathFor(level)) ? InputTimeline.Load(PathFor(level)) : null;
}
