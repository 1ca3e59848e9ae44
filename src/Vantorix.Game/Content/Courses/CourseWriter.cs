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
}
