using System.Collections.Immutable;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Automation;

/// <summary>
/// A scripted ride: HUD controls pressed, released and tapped at given times. Read from and written
/// to the timeline JSON format; events are kept in time order (ties keep their file order).
/// </summary>
public sealed class InputTimeline
{
    /// <summary>
    /// Comments and trailing commas are accepted for hand-edited files, but an unknown member
    /// raises a JsonException, so a misspelt "relase" is reported by Parse instead of being
    /// dropped.
    /// </summary>
    private static readonly AutomationJsonContext ReadJson = new(new JsonSerializerOptions
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    });

    public InputTimeline(IEnumerable<TimelineEvent> events, int? level = null, int? bike = null, string? note = null)
    {
        Events = events.Select((e, i) => (e, i)).OrderBy(p => p.e.Time).ThenBy(p => p.i).Select(p => p.e).ToImmutableArray();
        Level = level;
        Bike = bike;
        Note = note;
    }

    /// <summary>
    /// The largest timeline file read: an hour of riding recorded in the window, a press or a release
    /// every tenth of a second, is about 1.5 MB.
    /// </summary>
    public const long MaxFileBytes = 8L * 1024 * 1024;

    public static InputTimeline Empty { get; } = new([]);

    public IReadOnlyList<TimelineEvent> Events { get; }

    public int? Level { get; }

    public int? Bike { get; }

    public string? Note { get; }

    /// <summary>The time of the last event, 0 for an empty timeline.</summary>
    public double Duration => Events.Count == 0 ? 0 : Events[^1].Time;

    /// <summary>Reads a timeline; throws <see cref="FormatException"/> with a readable message when it is wrong.</summary>
    public static InputTimeline Parse(string json)
    {
        TimelineFile? file;
        try
        {
            file = JsonSerializer.Deserialize(json, ReadJson.TimelineFile);
        }
        catch (JsonException error)
        {
            throw new FormatException($"not a valid input timeline: {error.Message}", error);
        }
        if (file?.Events is null)
            throw new FormatException("not a valid input timeline: \"events\" is missing");
        var problems = new List<string>();
        List<TimelineEvent> events = ReadEvents(file.Events, problems);
        if (problems.Count > 0)
            throw new FormatException($"not a valid input timeline: {string.Join("; ", problems)}");
        return new InputTimeline(events, file.Level, file.Bike, file.Note);
    }

    /// <summary>The events of a timeline's file lines; what is wrong with a line goes to <paramref name="problems"/> and the line is left out.</summary>
    internal static List<TimelineEvent> ReadEvents(IReadOnlyList<TimelineEventFile> lines, List<string> problems)
    {
        var events = new List<TimelineEvent>();
        for (int i = 0; i < lines.Count; i++)
        {
            TimelineEventFile line = lines[i];
            string where = $"event {i + 1}";
            if (line.T is not { } t)
            {
                problems.Add($"{where}: \"t\" is missing (the seconds since the level opened)");
                continue;
            }
            if (RunLength.Problem(t) is { } wrong)
            {
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"{where}: \"t\" is {t} seconds, but {wrong}"));
                continue;
            }
            (TimelineAction Action, string Control)[] given =
            [
                .. line.Press is null ? [] : new[] { (TimelineAction.Press, line.Press) },
                .. line.Release is null ? [] : new[] { (TimelineAction.Release, line.Release) },
                .. line.Tap is null ? [] : new[] { (TimelineAction.Tap, line.Tap) },
            ];
            if (given.Length != 1)
            {
                problems.Add($"{where}: give exactly one of \"press\", \"release\" or \"tap\"");
                continue;
            }
            (TimelineAction action, string control) = given[0];
            if (!HudControlNames.IsKnown(control))
            {
                problems.Add($"{where}: unknown control '{control}' (known: {string.Join(", ", HudControlNames.Held.Concat(HudControlNames.Tapped))})");
                continue;
            }
            if (action != TimelineAction.Tap && !HudControlNames.IsHeld(control))
            {
                problems.Add($"{where}: {control} is tapped, not pressed and released");
                continue;
            }
            if (action == TimelineAction.Tap && HudControlNames.IsHeld(control))
            {
                problems.Add($"{where}: {control} is held: press it and release it");
                continue;
            }
            events.Add(new TimelineEvent(t, action, control));
        }
        return events;
    }

    /// <summary>
    /// Reads a timeline file: a plain file of at most <see cref="MaxFileBytes"/>. Throws
    /// <see cref="IOException"/> for one that is missing, too large, a folder, a pipe or a device.
    /// </summary>
    public static InputTimeline Load(string path) => Parse(BoundedFile.ReadAllText(path, MaxFileBytes, "an input timeline"));

    /// <summary>The timeline in its file format, one event per line so diffs stay readable.</summary>
    public string ToJson()
    {
        var text = new StringBuilder();
        text.Append("{\n");
        // Level, bike and note are left out when null, and Parse reads them back as null.
        if (Level is { } level)
            text.Append(CultureInfo.InvariantCulture, $"  \"level\": {level},\n");
        if (Bike is { } bike)
            text.Append(CultureInfo.InvariantCulture, $"  \"bike\": {bike},\n");
        if (Note is not null)
            text.Append(CultureInfo.InvariantCulture, $"  \"note\": {JsonSerializer.Serialize(Note, AutomationJsonContext.Default.String)},\n");
        text.Append("  \"events\": [");
        for (int i = 0; i < Events.Count; i++)
        {
            TimelineEvent e = Events[i];
            string action = e.Action.ToString().ToLowerInvariant();
            text.Append(i == 0 ? "\n" : ",\n");
            // The invariant culture keeps the decimal point on every machine. Times keep at most
            // three decimals, so 1.23456 is written as 1.235 and 4.0 as 4.
            text.Append(CultureInfo.InvariantCulture, $"    {{ \"t\": {e.Time:0.###}, \"{action}\": {JsonSerializer.Serialize(e.Control, AutomationJsonContext.Default.String)} }}");
        }
        // An empty timeline closes its bracket on the same line, as "events": [].
        text.Append(Events.Count == 0 ? "]\n}\n" : "\n  ]\n}\n");
        return text.ToString();
    }
}
