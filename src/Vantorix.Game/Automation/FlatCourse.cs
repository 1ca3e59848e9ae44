using System.Globalization;

namespace Vantorix.Game.Automation;

/// <summary>
/// A course of 300 m of flat ground, for measuring how a bike rides where nothing else happens: the
/// start, two checkpoints on the way and a finish no short ride reaches. Numbered past 60, the level
/// rides without the riding assist.
/// </summary>
public static class FlatCourse
{
    private const string Ground = """{"piece": "ground", "length": 60}""";
    private const string Checkpoint = """{"object": "Checkpoint", "offset": -30, "width": 3}""";

    /// <summary>The course file's text for the level number.</summary>
    public static string Json(int level)
    {
        string track = string.Join(", ",
            """{"object": "Checkpoint", "offset": 5, "width": 3}""", Ground, Checkpoint, Ground, Ground, Checkpoint, Ground, Ground,
            """{"object": "Finish", "offset": -5}""");
        return string.Create(CultureInfo.InvariantCulture,
            $$"""{ "name": "Flat", "level": {{level}}, "environment": "water", "start": 6, "track": [ {{track}} ] }""");
    }

    /// <summary>Writes the course into the folder as the level's own file.</summary>
    public static void Write(string folder, int level) =>
        File.WriteAllText(Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"level{level:00}.json")), Json(level));
}
