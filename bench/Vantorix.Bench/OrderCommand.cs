using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vantorix.Bench;

/// <summary>
/// `bench order [DIFFICULTY.md] [HUMAN.md] [OUT.json]`: joins the two measured tables of every level
/// (docs/courses/difficulty.md and human.md, as `difficulty` and `human` print them) into the ordering
/// figure of <see cref="LevelOrder"/>, prints it mode by mode with the pairs that break a mode's order,
/// and keeps it in docs/courses/ordering.json, which a test holds every mode's order to. Exits 1 when
/// some mode is out of order.
/// </summary>
internal static partial class OrderCommand
{
    public const string DefaultFile = "docs/courses/ordering.json";
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static int Run(string[] args)
    {
        string difficulty = args.Length > 1 ? args[1] : "docs/courses/difficulty.md";
        string human = args.Length > 2 ? args[2] : "docs/courses/human.md";
        string output = args.Length > 3 ? args[3] : DefaultFile;
        Dictionary<int, (int Mode, string Name, double Figure)> difficulties = DifficultyRows(File.ReadLines(difficulty));
        Dictionary<int, (double Attempts, int[] Passes)> humans = HumanRows(File.ReadLines(human));
        List<LevelOrderEntry> levels = difficulties.Keys.Where(humans.ContainsKey).Order()
            .Select(l => new LevelOrderEntry(l, difficulties[l].Mode, difficulties[l].Name, difficulties[l].Figure, humans[l].Attempts, humans[l].Passes))
            .ToList();
        Dictionary<int, (double Figure, double Noise)> figures = LevelOrder.Figures(levels);
        foreach (IGrouping<int, LevelOrderEntry> mode in levels.GroupBy(l => l.Mode))
        {
            IEnumerable<string> shown = mode.Select(l => string.Create(CultureInfo.InvariantCulture, $"{l.Level} {figures[l.Level].Figure:0.00}±{figures[l.Level].Noise:0.00}"));
            Console.WriteLine($"mode {mode.Key}: {string.Join("  ", shown)}");
        }
        List<(int Earlier, int Later, double Drop, double Tolerance)> broken = LevelOrder.OutOfOrder(levels);
        foreach ((int earlier, int later, double drop, double tolerance) in broken)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"out of order: level {earlier} is harder than level {later} by {drop:0.00} (tolerance {tolerance:0.00})"));
        File.WriteAllText(output, JsonSerializer.Serialize(levels, Indented) + "\n");
        Console.WriteLine($"{levels.Count} levels -> {output}; {(broken.Count == 0 ? "every mode in order" : $"{broken.Count} pairs out of order")}");
        return broken.Count == 0 ? 0 : 1;
    }

    public static List<LevelOrderEntry> Load(string file) =>
        JsonSerializer.Deserialize<List<LevelOrderEntry>>(File.ReadAllText(file)) ?? [];

    /// <summary>Level, mode, name and mean figure from the difficulty table's rows.</summary>
    internal static Dictionary<int, (int Mode, string Name, double Figure)> DifficultyRows(IEnumerable<string> lines) =>
        lines.Select(line => DifficultyRow().Match(line)).Where(m => m.Success).ToDictionary(
            m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture),
            m => (int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), m.Groups[3].Value.Trim(), double.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture)));

    /// <summary>Expected attempts and the σ 40 passes stretch by stretch from the human-timing table's rows.</summary>
    internal static Dictionary<int, (double Attempts, int[] Passes)> HumanRows(IEnumerable<string> lines) =>
        lines.Select(line => HumanRow().Match(line)).Where(m => m.Success).ToDictionary(
            m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture),
            m => (m.Groups[3].Value == "∞" ? double.PositiveInfinity : double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture),
                m.Groups[2].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => int.Parse(s.Split('/')[1], CultureInfo.InvariantCulture)).ToArray()));

    [GeneratedRegex(@"^\| (\d+) \| (\d+) \| ([^|]+) \| ([\d.]+) \|")]
    private static partial Regex DifficultyRow();

    [GeneratedRegex(@"^\| (\d+) \| [^|]+ \| ((?:\d+/\d+/\d+ ?)+) \| ([\d.]+|∞) \|")]
    private static partial Regex HumanRow();
}
