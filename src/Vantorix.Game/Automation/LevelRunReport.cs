using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantorix.Game.Automation;

/// <summary>What happened in one headless ride of a level.</summary>
public sealed record LevelRunReport
{
    private static readonly AutomationJsonContext WriteJson = new(new JsonSerializerOptions
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    });

    [JsonPropertyName("level")]
    public int Level { get; init; }

    [JsonPropertyName("bike")]
    public int Bike { get; init; }

    /// <summary>The rider reached the finish zone and the level was recorded as done.</summary>
    [JsonPropertyName("finished")]
    public bool Finished { get; init; }

    /// <summary>Seconds from the level opening to the finish; null when not finished.</summary>
    [JsonPropertyName("finishTime")]
    public double? FinishTime { get; init; }

    /// <summary>Seconds of game time the run simulated.</summary>
    [JsonPropertyName("simulatedSeconds")]
    public double SimulatedSeconds { get; init; }

    [JsonPropertyName("crashes")]
    public int Crashes { get; init; }

    [JsonPropertyName("respawns")]
    public int Respawns { get; init; }

    /// <summary>How many times a checkpoint became the last point, the start checkpoint included.</summary>
    [JsonPropertyName("checkpointsReached")]
    public int CheckpointsReached { get; init; }

    /// <summary>Stunt points at the end of the run.</summary>
    [JsonPropertyName("score")]
    public int Score { get; init; }

    /// <summary>Coins this run paid (less what it charged): the sum of its own balance changes, so coins another process credited meanwhile are not counted.</summary>
    [JsonPropertyName("coinsCredited")]
    public int CoinsCredited { get; init; }

    /// <summary>Panel open when the run ended ("complete", "fail", "pause", "respawn offer") or null.</summary>
    [JsonPropertyName("panel")]
    public string? Panel { get; init; }

    /// <summary>Every preference key the run wrote, in the order of first write, with its final value.</summary>
    [JsonPropertyName("preferencesWritten")]
    public IReadOnlyList<LevelRunPreference> PreferencesWritten { get; init; } = [];

    /// <summary>Every log line of the run that starts with "Issue".</summary>
    [JsonPropertyName("issues")]
    public IReadOnlyList<string> Issues { get; init; } = [];

    /// <summary>Timeline events that found their control hidden or switched off, so did nothing.</summary>
    [JsonPropertyName("ignoredInputs")]
    public IReadOnlyList<string> IgnoredInputs { get; init; } = [];

    /// <summary>The analytics events the run logged, in order ("LevelStart1", "LevelComplete1", ...).</summary>
    [JsonPropertyName("analyticsEvents")]
    public IReadOnlyList<string> AnalyticsEvents { get; init; } = [];

    public string ToJson() => JsonSerializer.Serialize(this, WriteJson.LevelRunReport);
}
