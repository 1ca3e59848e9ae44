using System.Text.Json;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// Writes course files from the typed course model, so everything that writes a course (the editor,
/// the course tools) writes the documented format the loader reads back.
/// </summary>
public static class CourseWriter
{
    public static string ToJson(CourseFile file) => JsonSerializer.Serialize(file, CourseWriteJsonContext.Default.CourseFile) + "\n";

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
