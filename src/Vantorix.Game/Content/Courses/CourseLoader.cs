using System.Text.Json;
using System.Text.Json.Serialization;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// Reads course files. A file that is missing, is not valid JSON, or fails the checks gives one
/// log line listing what is wrong, and the flat safe course in its place; nothing throws.
/// </summary>
public static class CourseLoader
{
    private static readonly CourseJsonContext Json = new(new JsonSerializerOptions
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        NumberHandling = JsonNumberHandling.Strict,
    });

    /// <summary>The largest course file read; the biggest shipped course is a few tens of KB.</summary>
    public const long MaxFileBytes = 8L * 1024 * 1024;

    public static Course LoadFile(string path, int level, ILog log)
    {
        string source = Path.GetFileName(path);
        string json;
        try
        {
            json = BoundedFile.ReadAllText(path, MaxFileBytes, "a course file");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fallback(source, level, log, [$"the file could not be read ({error.Message})"]);
        }
        return Parse(json, source, level, log);
    }

    /// <summary>Parses and checks one course; <paramref name="level"/> is used for the safe course if it fails.</summary>
    public static Course Parse(string json, string source, int level, ILog log)
    {
        CourseFile? file;
        try
        {
            file = JsonSerializer.Deserialize(json, Json.CourseFile);
        }
        catch (JsonException error)
        {
            return Fallback(source, level, log, [CourseJsonProblem.Describe(error, json, Json.CourseFile)]);
        }
        if (file is null)
            return Fallback(source, level, log, ["it is empty (null)"]);

        IReadOnlyList<string> errors = CourseValidator.CheckFile(file);
        if (errors.Count > 0)
            return Fallback(source, level, log, errors);
        CourseGeometry geometry = CourseLayout.Lay(file);
        errors = CourseValidator.CheckLayout(file, geometry);
        if (errors.Count > 0)
            return Fallback(source, level, log, errors);
        return new Course(file, geometry, source, isFallback: false);
    }

    /// <summary>The text of the one line logged for a broken course.</summary>
    public static string BrokenCourseMessage(string source, IEnumerable<string> errors) =>
        $"Course '{source}' is broken: {string.Join("; ", errors)}. Using the flat safe course instead.";

    private static Course Fallback(string source, int level, ILog log, IEnumerable<string> errors)
    {
        log.Log(BrokenCourseMessage(source, errors));
        return Course.Safe(source, level);
    }
}
