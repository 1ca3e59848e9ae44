using System.Text.Json.Serialization;

namespace Vantorix.Game.Automation;

/// <summary>Reading and writing code for timelines and run reports, made at build time so a precompiled build needs no reflection.</summary>
[JsonSerializable(typeof(TimelineFile))]
[JsonSerializable(typeof(RespawnLinesFile))]
[JsonSerializable(typeof(LevelRunReport))]
[JsonSerializable(typeof(string))]
internal sealed partial class AutomationJsonContext : JsonSerializerContext;
