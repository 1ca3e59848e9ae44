using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Editor;

/// <summary>
/// Runs the loader's checks on a course of the player's: the line-by-line checks first, then, when
/// those pass, the checks of the laid-out course. The same sentences the loader logs come back.
/// </summary>
public static class CourseChecks
{
    /// <summary>The biggest course file read: the designed courses are a few kilobytes; 2,000 items of every field stay under this.</summary>
    public const long MaxFileBytes = 2 * 1024 * 1024;

    public static CourseReading Check(CourseFile file, string source)
    {
        IReadOnlyList<string> errors = CourseValidator.CheckFile(file);
        if (errors.Count > 0)
            return new CourseReading(source, file, null, errors);
        CourseGeometry geometry = CourseLayout.Lay(file);
        errors = CourseValidator.CheckLayout(file, geometry);
        return errors.Count > 0
            ? new CourseReading(source, file, null, errors)
            : new CourseReading(source, file, new Course(file, geometry, source, isFallback: false), []);
    }

    public static CourseReading Parse(string json, string source)
    {
        CourseFile? file = CourseLoader.ReadJson(json, out string? problem);
        return file is null ? new CourseReading(source, null, null, [problem ?? "it could not be read"]) : Check(file, source);
    }

    /// <summary>Reads a file that may be missing, huge, a folder or not a course at all; never throws.</summary>
    public static CourseReading Read(string path)
    {
        string source = Path.GetFileName(path);
        try
        {
            var info = new FileInfo(path);
            if (Directory.Exists(path))
                return Broken(source, "it is a folder, not a course file");
            if (!info.Exists)
                return Broken(source, "there is no such file");
            if (info.Length > MaxFileBytes)
                return Broken(source, $"it is {info.Length / 1024} KB, more than the {MaxFileBytes / 1024} KB a course file may be");
            return Parse(File.ReadAllText(path), source);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Broken(source, $"the file could not be read ({error.Message})");
        }
    }

    private static CourseReading Broken(string source, string problem) => new(source, null, null, [problem]);
}
