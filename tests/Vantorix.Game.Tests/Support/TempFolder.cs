namespace Vantorix.Game.Tests.Support;

/// <summary>A folder path under the system temp folder, removed with its contents on Dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vantorix-game-tests-" + Guid.NewGuid().ToString("N"));

    /// <summary>A course folder in which the ten harbour courses (levels 1 to 10) are all the given course.</summary>
    public static TempFolder WithWaterCourses(string json)
    {
        var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        for (int n = 1; n <= 10; n++)
            File.WriteAllText(System.IO.Path.Combine(folder.Path, $"level{n:00}.json"), json);
        return folder;
    }

    /// <summary>A course folder holding one level of 300 m of flat ground (<see cref="Automation.FlatCourse"/>).</summary>
    public static TempFolder WithFlatCourse(int level)
    {
        var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        Automation.FlatCourse.Write(folder.Path, level);
        return folder;
    }

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(Path))
                Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }
}
