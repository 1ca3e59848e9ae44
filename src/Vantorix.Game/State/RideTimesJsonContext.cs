using System.Text.Json.Serialization;

namespace Vantorix.Game.State;

/// <summary>Writing code for the reference ride times, made at build time so a precompiled build needs no reflection.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, double>))]
internal sealed partial class RideTimesJsonContext : JsonSerializerContext;
