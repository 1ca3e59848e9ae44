using System.Text.Json;

namespace Vantorix.Bench;

/// <summary>What one random ride came to, as a worker reports it (one JSON line).</summary>
internal sealed record FuzzOutcome
{
    public int Seed { get; init; }
    public int Level { get; init; }
    public int Bike { get; init; }
    public double Simulated { get; init; }
    public double WallSeconds { get; init; }
    public bool Finished { get; init; }
    public int Crashes { get; init; }

    /// <summary>Physics steps in which bodies had to be put back from an invalid state.</summary>
    public int LockUps { get; init; }

    /// <summary>Errors that escaped a component (logged), or that ended the ride.</summary>
    public int Exceptions { get; init; }

    /// <summary>Frames at whose end a bike body or a reported figure was not a finite number.</summary>
    public int NonFinite { get; init; }

    public string? FirstProblem { get; init; }

    public bool Failed => LockUps > 0 || Exceptions > 0 || NonFinite > 0;

    public string ToJson() => JsonSerializer.Serialize(this);

    public static FuzzOutcome? Parse(string line)
    {
        try
        {
            return line.StartsWith('{') ? JsonSerializer.Deserialize<FuzzOutcome>(line) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
