using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// Writes a course file from the course model, with the serializer the game reads it with, so the
/// tools that draft courses and the game agree on the format by construction.
/// </summary>
public static class CourseWriter
{
    private static readonly CourseJsonContext Json = new(new JsonSerializerOptions
    {
        WriteIndented = true,
        IndentSize = 2,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    });

    /// <summary>The course as JSON: the fields that are set, indented, ending with a new line.</summary>
    public static string ToJson(CourseFile file) => JsonSerializer.Serialize(file, Json.CourseFile) + "\n";

    /// <summary>
    /// Saves atomically: the course goes to a temporary file beside the target, then replaces it in
    /// one rename, so a crash or a full disk mid-write never leaves half a course behind.
    /// </summary>
    public static void Save(CourseFile file, string path)
    {
        string json = ToJson(file);
        string full = Path.GetFullPath(path);
        string directory = Path.GetDirectoryName(full) ?? ".";
        Directory.CreateDirectory(directory);
        string temporary = Path.Combine(directory, $".{Path.GetFileName(full)}.{Environment.ProcessId}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(json);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, full, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }
}
