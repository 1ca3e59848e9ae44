using System.Text.Json.Serialization;

namespace Vantorix.Game.Content;

/// <summary>Reading code for the settings file, made at build time so a precompiled build needs no reflection.</summary>
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext;
