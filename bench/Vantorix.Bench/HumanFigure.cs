using System.Globalization;
using System.Text.Json;

namespace Vantorix.Bench;

/// <summary>What the human-timing command measures on one level: its shipped ride's stretches under a person's timing.</summary>
internal sealed record HumanFigure(int Level, string Name, double ShippedSeconds, List<HumanStretch> Stretches)
{
    /// <summary>Tries a person needs for the whole level at σ 40 ms, each stretch tried from its checkpoint until it passes: Σ 1/p.</summary>
    public double ExpectedAttempts() => Stretches.Sum(s => s.ExpectedAttempts());

    /// <summary>The stretch fewest rides pass at σ 40 ms (the first of equals).</summary>
    public int Worst() => Stretches.Select((s, i) => (s.Typical, i)).Min().i;

    public string ToJson() => JsonSerializer.Serialize(this);

    public static HumanFigure? FromJson(string line)
    {
        try
        {
            return JsonSerializer.Deserialize<HumanFigure>(line);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public const string Header =
        "| level | name | passes of 30 by stretch, σ 20/40/80 ms | expected attempts (σ 40) | worst stretch | narrowest window, frames | frame-perfect inputs | shipped line from the respawn | respawn lines from the respawn, σ 20/40/80 ms |\n" +
        "|---|---|---|---|---|---|---|---|---|";

    public string Row()
    {
        HumanStretch worst = Stretches[Worst()];
        HumanStretch? narrow = Stretches.Where(s => s.NarrowestFrames is not null).MinBy(s => s.NarrowestFrames);
        return string.Create(CultureInfo.InvariantCulture,
            $"| {Level} | {Name} | {string.Join(' ', Stretches.Select(s => s.Show()))} | {Attempts(ExpectedAttempts())} | {Worst() + 1} ({worst.From:0.0}–{worst.Until:0.0} s, {worst.Typical}/30) | {narrow?.NarrowestInput ?? "no inputs"} | {Stretches.Sum(s => s.FramePerfect)} | {string.Concat(Stretches.Select(s => s.FromRespawn ? '✓' : '✗'))} | {string.Join(' ', Stretches.Select(s => s.WithLine?.Show() ?? "-"))} |");
    }

    /// <summary>The stretches' respawn lines as the respawn-line search reports them (stretches without a line left out).</summary>
    public RespawnLevelFigure WithLines() => new(Level, 0, 0, Stretches.Select(s => s.WithLine).OfType<RespawnStretchFigure>().ToList());

    public static string Attempts(double attempts) =>
        double.IsPositiveInfinity(attempts) ? "∞" : attempts.ToString("0.0", CultureInfo.InvariantCulture);
}
