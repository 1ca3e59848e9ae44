using System.Diagnostics.CodeAnalysis;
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

    // What reflection reads of a settings class: a precompiled build keeps exactly this.
    private const DynamicallyAccessedMemberTypes SettingsMembers =
        DynamicallyAccessedMemberTypes.PublicParameterlessConstructor | DynamicallyAccessedMemberTypes.PublicProperties;

    public static JsonDocumentOptions DocumentOptions { get; } = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>A <typeparamref name="T"/> with the built-in values, overwritten by every well-typed field of <paramref name="json"/>.</summary>
    public static T Read<[DynamicallyAccessedMembers(SettingsMembers)] T>(JsonElement json, ILog log, string prefix = "") where T : new()
    {
        var settings = new T();
        ReadInto(settings, json, log, prefix);
        return settings;
    }

    // The object read into is one made with its built-in values: the top one by Read, a nested one by
    // its parent's initialiser, so no settings class is made from a Type. A precompiled build keeps
    // the properties of the nested settings classes through the dependencies named here.
    [DynamicDependency(SettingsMembers, typeof(AdUnitSettings))]
    [DynamicDependency(SettingsMembers, typeof(HouseAdSettings))]
    [DynamicDependency(SettingsMembers, typeof(AdPacingSettings))]
    private static void ReadInto(object settings, JsonElement json, ILog log, string prefix)
    {
        PropertyInfo[] fields = SettingsType(settings).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite).ToArray();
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
                if (member.Value.ValueKind == JsonValueKind.Object && field.GetValue(settings) is { } nested)
                    ReadInto(nested, member.Value, log, name + ".");
                else
                    log.Log($"Setting '{name}' must be an object of settings in braces (got {Shown(member.Value)}); using the built-in values.");
                continue;
            }
            try
            {
                field.SetValue(settings, member.Value.Deserialize(SettingsValueJsonContext.Default.GetTypeInfo(field.PropertyType)
                    ?? throw new NotSupportedException($"no reader for settings of type {field.PropertyType.Name}")));
            }
            catch (JsonException)
            {
                log.Log($"Setting '{name}' must be {Expected(field.PropertyType)} (got {Shown(member.Value)}); using the built-in value.");
            }
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2073", Justification = "The settings classes' properties are kept by the dependencies on ReadInto and the annotation on Read.")]
    [return: DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)]
    private static Type SettingsType(object settings) => settings.GetType();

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
