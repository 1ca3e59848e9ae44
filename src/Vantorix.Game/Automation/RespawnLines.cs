using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Automation;

/// <summary>
/// The respawn lines of each level, shipped as Content/RespawnLines/levelNN.json: for the start and
/// every checkpoint, a line that gets a fresh bike at rest from there to the next checkpoint. The
/// shipped rides are found in full flow and mostly do not fit a bike that starts again at rest, which
/// is how a player who crashed starts. Found by the bench command respawn-lines.
/// </summary>
public static class RespawnLines
{
    /// <summary>The largest file read: a level's lines hold a few hundred inputs, some 20 KB.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private static readonly AutomationJsonContext ReadJson = new(new JsonSerializerOptions
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    });

    public static string Directory => Path.Combine(AppContext.BaseDirectory, "Content", "RespawnLines");

    public static string PathFor(int level, string? directory = null) =>
        Path.Combine(directory ?? Directory, string.Create(CultureInfo.InvariantCulture, $"level{level:00}.json"));

    /// <summary>The level's lines in checkpoint order; none (with one log line) when the file is missing or cannot be read.</summary>
    public static IReadOnlyList<RespawnLine> Load(int level, ILog log, string? directory = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        string path = PathFor(level, directory);
        try
        {
            return Parse(BoundedFile.ReadAllText(path, MaxFileBytes, "a respawn-line file"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            log.Log($"The respawn lines of level {level} could not be read from '{path}', so it has none: {error.Message}");
            return [];
        }
    }

    /// <summary>Reads a level's lines; throws <see cref="FormatException"/> saying what is wrong.</summary>
    public static IReadOnlyList<RespawnLine> Parse(string json)
    {
        RespawnLinesFile? file;
        try
        {
            file = JsonSerializer.Deserialize(json, ReadJson.RespawnLinesFile);
        }
        catch (JsonException error)
        {
            throw new FormatException($"not a respawn-line file: {error.Message}", error);
        }
        if (file?.Lines is null)
            throw new FormatException("not a respawn-line file: \"lines\" is missing");
        var lines = new List<RespawnLine>();
        var problems = new List<string>();
        for (int i = 0; i < file.Lines.Count; i++)
        {
            RespawnLineFile line = file.Lines[i];
            string where = $"line {i + 1}";
            if (line.Checkpoint is not int checkpoint || checkpoint < 0)
            {
                problems.Add($"{where}: \"checkpoint\" must be the checkpoints passed, 0 or more");
                continue;
            }
            if (line.RespawnAt is not double at || RunLength.Problem(at) is not null)
            {
                problems.Add($"{where}: \"respawnAt\" must be a moment of the level, in seconds");
                continue;
            }
            if (line.Goal is int goal && goal <= checkpoint)
            {
                problems.Add($"{where}: \"goal\" must lie past checkpoint {checkpoint}");
                continue;
            }
            if (lines.Count > 0 && checkpoint <= lines[^1].Checkpoint)
            {
                problems.Add($"{where}: the lines must go in checkpoint order");
                continue;
            }
            if (line.Events is null)
            {
                problems.Add($"{where}: \"events\" is missing");
                continue;
            }
            var eventProblems = new List<string>();
            List<TimelineEvent> events = InputTimeline.ReadEvents(line.Events, eventProblems);
            problems.AddRange(eventProblems.Select(p => $"{where}, {p}"));
            if (eventProblems.Count == 0)
                lines.Add(new RespawnLine(checkpoint, at, line.Goal, new InputTimeline(events).Events));
        }
        if (problems.Count > 0)
            throw new FormatException($"not a respawn-line file: {string.Join("; ", problems)}");
        return lines;
    }

    /// <summary>A level's lines in their file format, one input per line so diffs stay readable.</summary>
    public static string ToJson(int level, IReadOnlyList<RespawnLine> lines, IReadOnlyList<string?>? notes = null)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{{\n  \"level\": {level},\n  \"lines\": [");
        for (int i = 0; i < lines.Count; i++)
        {
            RespawnLine line = lines[i];
            text.Append(i == 0 ? "\n" : ",\n");
            text.Append(CultureInfo.InvariantCulture, $"    {{ \"checkpoint\": {line.Checkpoint}, \"respawnAt\": {line.RespawnAt:R}");
            if (line.Goal is int goal)
                text.Append(CultureInfo.InvariantCulture, $", \"goal\": {goal}");
            if (notes is not null && i < notes.Count && notes[i] is { } note)
                text.Append(CultureInfo.InvariantCulture, $", \"note\": {JsonSerializer.Serialize(note, AutomationJsonContext.Default.String)}");
            text.Append(", \"events\": [");
            for (int j = 0; j < line.Events.Count; j++)
            {
                TimelineEvent e = line.Events[j];
                text.Append(j == 0 ? "\n" : ",\n");
                text.Append(CultureInfo.InvariantCulture, $"      {{ \"t\": {e.Time:0.###}, \"{e.Action.ToString().ToLowerInvariant()}\": {JsonSerializer.Serialize(e.Control, AutomationJsonContext.Default.String)} }}");
            }
            text.Append(line.Events.Count == 0 ? "] }" : "\n    ] }");
        }
        text.Append(lines.Count == 0 ? "]\n}\n" : "\n  ]\n}\n");
        return text.ToString();
    }
}
