using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// Tells a level designer what is wrong with a course file the JSON reader refused, in the file's
/// own terms: where (line and column), which field (`track[12].length`) and what belongs there.
/// The reader's own message names the program's types and counts from zero, so it is not shown as it is.
/// </summary>
internal static partial class CourseJsonProblem
{
    public static string Describe(JsonException error, string json, JsonTypeInfo<CourseFile> root)
    {
        string path = Shown(error.Path);
        if (error.InnerException is JsonException syntax)
            return $"{Where(error, json, atTokenStart: false)}: not valid JSON: {ReaderText(syntax.Message)}";
        string where = Where(error, json, atTokenStart: true);
        if (UnknownField(error.Message) is { } field)
        {
            string owner = Shown(ParentOf(error.Path, field));
            string? guess = ClosestField(root, ParentOf(error.Path, field), field);
            return $"{where}: {owner} has no field '{field}'" + (guess is null ? "" : $" (did you mean '{guess}'?)");
        }
        return ExpectedAt(root, error.Path) is { } kind
            ? $"{where}: {path} must be {kind}"
            : $"{where}: {path} does not hold what a course file has there";
    }

    /// <summary>
    /// "line L, column C", both counted from 1, the column in characters. The reader stops on a bad
    /// character, but just past a value of the wrong kind or an unknown field's name: there the
    /// column is moved back to where that value or name begins, which is what a designer looks for.
    /// </summary>
    private static string Where(JsonException error, string json, bool atTokenStart)
    {
        if (error.LineNumber is not long line)
            return "somewhere in the file";
        long column = 1;
        if (error.BytePositionInLine is long bytes && LineText(json, line) is { } text)
        {
            byte[] utf8 = Encoding.UTF8.GetBytes(text);
            int index = Encoding.UTF8.GetCharCount(utf8, 0, (int)Math.Min(bytes, utf8.Length));
            column = (atTokenStart ? TokenStart(text, index) : index) + 1;
        }
        return string.Create(CultureInfo.InvariantCulture, $"line {line + 1}, column {column}");
    }

    /// <summary>Where the token that ends before <paramref name="end"/> begins (a quoted name's colon skipped).</summary>
    private static int TokenStart(string text, int end)
    {
        int i = Math.Min(end, text.Length) - 1;
        while (i >= 0 && (char.IsWhiteSpace(text[i]) || text[i] == ':'))
            i--;
        if (i < 0)
            return Math.Min(end, text.Length);
        if (text[i] is '{' or '[')
            return i;
        if (text[i] == '"')
        {
            i--;
            while (i > 0 && !(text[i] == '"' && text[i - 1] != '\\'))
                i--;
            return Math.Max(i, 0);
        }
        while (i > 0 && !IsBetweenTokens(text[i - 1]))
            i--;
        return i;
    }

    private static bool IsBetweenTokens(char c) => char.IsWhiteSpace(c) || c is ',' or ':' or '[' or '{';

    private static string? LineText(string json, long line)
    {
        int start = 0;
        for (long i = 0; i < line; i++)
        {
            start = json.IndexOf('\n', start) + 1;
            if (start == 0)
                return null;
        }
        int end = json.IndexOf('\n', start);
        return end < 0 ? json[start..] : json[start..end];
    }

    /// <summary>The path as the file reads: `track[12].length`, or "the file" for its top.</summary>
    private static string Shown(string? path)
    {
        string shown = (path ?? "$").TrimStart('$').TrimStart('.');
        return shown.Length == 0 ? "the file" : shown;
    }

    private static string ParentOf(string? path, string field)
    {
        string full = path ?? "$";
        foreach (string tail in new[] { "." + field, $"['{field}']" })
        {
            if (full.EndsWith(tail, StringComparison.Ordinal))
                return full[..^tail.Length];
        }
        return full;
    }

    private static string ReaderText(string message) => ReaderPosition().Replace(message, "").Trim().TrimEnd('.');

    private static string? UnknownField(string message) =>
        UnmappedProperty().Match(message) is { Success: true } found ? found.Groups[1].Value : null;

    /// <summary>What the model holds at the path: "a number", "a list in [ ]", ...; null when the path is not in it.</summary>
    private static string? ExpectedAt(JsonTypeInfo<CourseFile> root, string? path) =>
        InfoAt(root, path) is { } info ? KindOf(info.Type, info) : null;

    private static JsonTypeInfo? InfoAt(JsonTypeInfo root, string? path)
    {
        JsonTypeInfo? current = root;
        foreach (Match step in PathStep().Matches(path ?? ""))
        {
            if (current is null)
                return null;
            if (step.Groups["index"].Success)
                current = current.ElementType is { } element ? root.Options.GetTypeInfo(element) : null;
            else
            {
                string name = step.Groups["name"].Success ? step.Groups["name"].Value : step.Groups["quoted"].Value;
                JsonPropertyInfo? property = current.Properties.FirstOrDefault(p => p.Name == name);
                current = property is null ? null : root.Options.GetTypeInfo(property.PropertyType);
            }
        }
        return current;
    }

    private static string? ClosestField(JsonTypeInfo<CourseFile> root, string parentPath, string field)
    {
        if (InfoAt(root, parentPath) is not { } owner)
            return null;
        return owner.Properties.Select(p => p.Name)
            .Select(name => (name, distance: Distance(name.ToLowerInvariant(), field.ToLowerInvariant())))
            .Where(c => c.distance <= 2)
            .OrderBy(c => c.distance)
            .Select(c => c.name)
            .FirstOrDefault();
    }

    private static string KindOf(Type type, JsonTypeInfo info)
    {
        Type plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain == typeof(float) || plain == typeof(double))
            return "a number";
        if (plain == typeof(int) || plain == typeof(long))
            return "a whole number";
        if (plain == typeof(bool))
            return "true or false";
        if (plain == typeof(string))
            return "a text in quotes";
        return info.Kind == JsonTypeInfoKind.Enumerable ? "a list in [ ]" : "an object in { }";
    }

    /// <summary>Edits (insert, delete, change a letter) from one word to the other.</summary>
    private static int Distance(string a, string b)
    {
        int[] row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (int i = 1; i <= a.Length; i++)
        {
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }

    [GeneratedRegex(@"\s*(Path: .*?\| )?LineNumber: \d+ \| BytePositionInLine: \d+\.?")]
    private static partial Regex ReaderPosition();

    [GeneratedRegex(@"^The JSON property '(.*?)' could not be mapped")]
    private static partial Regex UnmappedProperty();

    [GeneratedRegex(@"\.(?<name>[A-Za-z_][A-Za-z0-9_]*)|\[(?<index>\d+)\]|\['(?<quoted>[^']*)'\]")]
    private static partial Regex PathStep();
}
