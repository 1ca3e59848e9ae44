using System.Text.Json.Serialization;

namespace Vantorix.Game.Editor;

/// <summary>Reading and writing code for an own course's record, made at build time.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(OwnCourseRecord))]
internal sealed partial class OwnCourseJsonContext : JsonSerializerContext;
