using System.Globalization;
using System.Text.Json;

namespace Vantorix.Bench;

/// <summary>
/// What the difficulty command measures on one level: the shipped ride, and how perturbed copies of
/// it fare checkpoint by checkpoint. <see cref="Difficulty"/> is the share, in percent, of the
/// stretches between two checkpoints (the last one ends at the finish) that the perturbed rides
/// started and did not get through: 0 when every stretch forgives the hands' noise, higher as the
/// course asks for more precision.
/// </summary>
internal sealed record DifficultyFigure(
    int Level,
    string Name,
    bool Timed,
    bool ShippedFinishes,
    double ShippedSeconds,
    float Length,
    int Obstacles,
    int Checkpoints,
    int Rides,
    int Finished,
    int[] Started,
    int[] Passed)
{
    public double Difficulty => Started.Sum() == 0 ? 100 : 100.0 * (Started.Sum() - Passed.Sum()) / Started.Sum();

    /// <summary>
    /// The pass rate of the stretch that lets the fewest through, in percent, among the stretches a
    /// tenth of the rides (at least three) started: the late stretches of a hard course see too few
    /// rides for their own rate to mean much.
    /// </summary>
    public double HardestStretch => Started.Select((s, i) => s < Math.Max(3, Rides / 10) ? 100.0 : 100.0 * Passed[i] / s).DefaultIfEmpty(100).Min();

    public string ToJson() => JsonSerializer.Serialize(this);

    public static DifficultyFigure? FromJson(string line)
    {
        try
        {
            return JsonSerializer.Deserialize<DifficultyFigure>(line);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string Header =>
        "level | name                 | difficulty | hardest stretch | finished | ride s | clock % | length | obstacles | checkpoints";

    public string Row() => string.Create(CultureInfo.InvariantCulture,
        $"{Level,5} | {Trim(Name),-20} | {Difficulty,10:0.0} | {HardestStretch,14:0}% | {Finished,3}/{Rides,-4} | {(ShippedFinishes ? ShippedSeconds.ToString("0.0", CultureInfo.InvariantCulture) : "DNF"),6} | {(Timed ? (ShippedSeconds).ToString("0", CultureInfo.InvariantCulture) + "%" : "-"),7} | {Length,6:0} | {Obstacles,9} | {Checkpoints,11}");

    private static string Trim(string name) => name.Length > 20 ? name[..20] : name;
}
