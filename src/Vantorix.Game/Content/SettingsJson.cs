using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vantorix.Engine.Diagnostics;

namespace Vantorix.Game.Content;

/// <summary>
/// Reads a settings object field by field: a value of the wrong type keeps that one field's built-in
/// value, with a log line naming the field, and every other field of the file still counts. Nested
/// settings objects (the ad ids, the house-ad network) are read the same way.
/// </summary>
internal static class SettingsJson
{
    private const int ShownValueLength = 40;

    private static readonly JsonSerializerOptions ValueOptions = new() { NumberHandling = JsonNumberHandling.Strict };

    public static JsonDocumentOptions DocumentOptions { get; } = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>A <typeparamref name="T"/> with the built-in values, overwritten by every well-typed field of <paramref name="json"/>.</summary>
    public static T Read<T>(JsonElement json, ILog log, string prefix = "") where T : new() =>
        (T)Read(typeof(T), json, log, prefix);

    private static object Read(Type type, JsonElement json, ILog log, string prefix)
    {
        object settings = Activator.CreateInstance(type)!;
        PropertyInfo[] fields = type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite).ToArray();
        foreach (JsonProperty member in json.EnumerateObject())
        {
            string name = prefix + member.Name;
            PropertyInfo? field = fields.FirstOrDefault(f => string.Equals(JsonName(f), member.Name, StringComparison.OrdinalIgnoreCase));
            if (field is null)
            {
                log.Log($"Setting '{name}' is not one the game knows; ignored.");
                continue;
            }
            if (IsSettingsObject(field.PropertyType))
            {
                if (member.Value.ValueKind == JsonValueKind.Object)
                    field.SetValue(settings, Read(field.PropertyType, member.Value, log, name + "."));
                else
                    log.Log($"Setting '{name}' must be an object of settings in braces (got {Shown(member.Value)}); using the built-in values.");
                continue;
            }
            try
            {
                field.SetValue(settings, member.Value.Deserialize(field.PropertyType, ValueOptions));
            }
            catch (JsonException)
            {
                log.Log($"Setting '{name}' must be {Expected(field.PropertyType)} (got {Shown(member.Value)}); using the built-in value.");
            }
        }
        return settings;
    }

    private static string JsonName(PropertyInfo field) =>
        field.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? field.Name;

    private static bool IsSettingsObject(Type type) =>
        type.IsClass && type != typeof(string) && type.Namespace == typeof(SettingsJson).Namespace;

    private static string Expected(Type type) => type switch
    {
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(string) => "text in double quotes",
        _ when type == typeof(int) => "a whole number",
        _ => "a number",
    };

    /// <summary>The value as written in the file, cut short; the log escapes any control characters in it.</summary>
    private static string Shown(JsonElement value)
    {
        string text = value.GetRawText();
        return text.Length <= ShownValueLength ? text : string.Concat(text.AsSpan(0, ShownValueLength), "...");
    }
}
