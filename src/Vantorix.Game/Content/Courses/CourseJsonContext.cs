using System.Text.Json.Serialization;

namespace Vantorix.Game.Content.Courses;

/// <summary>Reading code for course files, made at build time so a precompiled build needs no reflection.</summary>
[JsonSerializable(typeof(CourseFile))]
internal sealed partial class CourseJsonContext : JsonSerializerContext;
