using System.Text.Json.Serialization;

namespace Vantorix.Engine.Analytics;

/// <summary>Serialisation code for the analytics lines, made at build time so a precompiled build needs no reflection.</summary>
[JsonSerializable(typeof(AnalyticsLine))]
internal sealed partial class AnalyticsJsonContext : JsonSerializerContext;
