namespace Vantorix.Game.Tests.Support;

/// <summary>
/// A course folder holding one level of 300 m of flat ground: the start, two checkpoints on the way and
/// a finish no short ride reaches. Numbered past 60, the level rides without the riding assist.
/// </summary>
public static class FlatCourse
{
    public static TempFolder For(int level)
    {
        var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        const string ground = """{"piece": "ground", "length": 60}""";
        string track = string.Join(", ",
            """{"object": "Checkpoint", "offset": 5, "width": 3}""", ground, """{"object": "Checkpoint", "offset": -30, "width": 3}""", ground, ground,
            """{"object": "Checkpoint", "offset": -30, "width": 3}""", ground, ground, """{"object": "Finish", "offset": -5}""");
        File.WriteAllText(Path.Combine(folder.Path, $"level{level:00}.json"),
            $$"""{ "name": "Flat", "level": {{level}}, "environment": "water", "start": 6, "track": [ {{track}} ] }""");
        return folder;
    }
}
