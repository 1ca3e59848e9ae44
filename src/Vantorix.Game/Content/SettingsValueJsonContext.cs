using System.Text.Json.Serialization;

namespace Vantorix.Game.Content;

/// <summary>Reading code for the kinds of value a setting holds, made at build time so a precompiled build needs no reflection-made readers.</summary>
[JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(int?))]
[JsonSerializable(typeof(float?))]
[JsonSerializable(typeof(double?))]
internal sealed partial class SettingsValueJsonContext : JsonSerializerContext;
