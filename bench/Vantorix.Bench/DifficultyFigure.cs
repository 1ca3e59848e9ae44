using System.Globalization;
using System.Text.Json;

namespace Vantorix.Bench;

/// <summary>
/// What the difficulty command measures on one level: the shipped ride, and how many random rides
/// (see <see cref="RandomStretchRides"/>) get through each of its stretches: from control to the
/// first checkpoint, between checkpoints, and from the last one to the finish.
/// <see cref="Difficulty"/> adds up the stretches' bits, so it is the number of halvings of the chance
/// that a rider with random hands gets through the whole course: one more tight stretch, or a
/// tighter one, makes a course harder.
/// </summary>
internal sealed record DifficultyFigure(
    int Level,
    string Name,
    bool Timed,
    double ShippedSeconds,
    float Length,
    int Obstacles,
    int Checkpoints,
    int[] Passes)
{
    public double Difficulty => Passes.Sum(RandomStretchRides.Bits);

    /// <summary>The tightest stretch's bits.</summary>
    public double Hardest => Passes.Select(RandomStretchRides.Bits).DefaultIfEmpty(0).Max();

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
        $"level | name                 | difficulty | hardest | passes of {RandomStretchRides.Rides} by stretch        | ride s | length | obstacles | checkpoints";

    public string Row() => string.Create(CultureInfo.InvariantCulture,
        $"{Level,5} | {Trim(Name),-20} | {Difficulty,10:0.0} | {Hardest,7:0.0} | {string.Join(' ', Passes.Select(p => p.ToString(CultureInfo.InvariantCulture))),-30} | {ShippedSeconds,6:0.0} | {Length,6:0} | {Obstacles,9} | {Checkpoints,11}");

    private static string Trim(string name) => name.Length > 20 ? name[..20] : name;
}
