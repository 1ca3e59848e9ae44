using System.Text.Json.Serialization;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// Writing code for course files, made at build time: indented like the hand-written files, and
/// fields a track item does not use left out, so a saved course reads like one written by hand.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(CourseFile))]
internal sealed partial class CourseWriteJsonContext : JsonSerializerContext;
