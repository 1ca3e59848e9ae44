using System.Globalization;
using System.Text.Json;
using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.State;

/// <summary>
/// How long the shipped ride of each level takes, from the moment the riding controls appear to the
/// finish, as Content/Timelines/ride-times.json keeps them (bench medal-times writes the file). The
/// medals of a level come from its entry; a level without one has no medals.
/// </summary>
public sealed class ReferenceRideTimes
{
    public const string FileName = "ride-times.json";

    private static readonly PerRuntime<ReferenceRideTimes?> ShippedSlot = new(null);
    private readonly Dictionary<int, double> _seconds;

    public ReferenceRideTimes(IReadOnlyDictionary<int, double> seconds) => _seconds = new Dictionary<int, double>(seconds);

    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "Content", "Timelines", FileName);

    /// <summary>The table shipped with the game, read once by each running game; a missing or broken file gives an empty table and one log line.</summary>
    public static ReferenceRideTimes Shipped(ILog? log = null) => ShippedSlot.Value ??= Load(ShippedPath, log);

    public IReadOnlyDictionary<int, double> Seconds => _seconds;

    public static ReferenceRideTimes Load(string path, ILog? log)
    {
        try
        {
            return Parse(BoundedFile.ReadAllText(path, 1024 * 1024, "the medal times file"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            log?.Log($"The medal times could not be read from '{path}', so no level shows medals: {error.Message}");
            return new ReferenceRideTimes(new Dictionary<int, double>());
        }
    }

    /// <summary>Reads <c>{ "1": 8.4, ... }</c>; entries that are not a level number with a usable time are left out.</summary>
    public static ReferenceRideTimes Parse(string json)
    {
        var seconds = new Dictionary<int, double>();
        using JsonDocument document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException("the file is not a JSON object of level numbers");
        foreach (JsonProperty entry in document.RootElement.EnumerateObject())
        {
            if (int.TryParse(entry.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int level)
                && level is >= 1 and <= LevelLayout.LevelCount
                && entry.Value.ValueKind == JsonValueKind.Number
                && MedalTimes.FromReference(entry.Value.GetDouble()) is not null)
                seconds[level] = entry.Value.GetDouble();
        }
        return new ReferenceRideTimes(seconds);
    }

    public string ToJson()
    {
        var ordered = _seconds.OrderBy(p => p.Key).ToDictionary(p => p.Key.ToString(CultureInfo.InvariantCulture), p => Math.Round(p.Value, 3));
        return JsonSerializer.Serialize(ordered, RideTimesJsonContext.Default.DictionaryStringDouble);
    }

    /// <summary>The medal times of the level, or null when it has no reference ride.</summary>
    public MedalTimes? MedalsOf(int level) =>
        _seconds.TryGetValue(level, out double seconds) ? MedalTimes.FromReference(seconds) : null;

    /// <summary>The medal the level's stored best time earns.</summary>
    public Medal AwardOf(int level, int bestMilliseconds) => MedalsOf(level)?.Award(bestMilliseconds) ?? Medal.None;
}
