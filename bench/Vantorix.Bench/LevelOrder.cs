namespace Vantorix.Bench;

/// <summary>
/// The figure a mode's levels are ordered by, made of both measures. The difficulty figure (bits)
/// and the expected attempts have different units and spreads, so each is divided by its standard
/// deviation over all the levels measured and the two are added: a level counts as harder when it is
/// harder to find a way through with random hands, when it takes a person with real timing more tries
/// on the known line, and both count alike.
/// Each figure also carries its own uncertainty: the difficulty figure varies by about 3 bits between
/// two seeds (so by 3/√2 for the mean of two), and each stretch's share of passes p out of 30 by
/// the binomial spread, which 1/p turns into (1 − p) / (30 p³) of variance. A level comes out of
/// order only when an earlier level of its mode is harder by more than three standard deviations of
/// the difference: a mode holds 45 pairs and the tiers 540, so at two deviations a dozen pairs of
/// levels that are really alike would be flagged by chance alone; at three, less than one.
/// </summary>
internal static class LevelOrder
{
    /// <summary>Standard deviation of the mean of two seeds' difficulty figures.</summary>
    public const double DifficultyNoise = 3.0 / 1.4142135623730951;

    /// <summary>How many standard deviations of the difference a level may dip below an earlier one.</summary>
    public const double Deviations = 3.0;

    public const int RidesPerStretch = 30;

    /// <summary>The ordering figure of every level, scaled by the spreads of the levels given.</summary>
    public static Dictionary<int, (double Figure, double Noise)> Figures(IReadOnlyList<LevelOrderEntry> levels)
    {
        double difficultySpread = Spread(levels.Select(l => l.Difficulty));
        double attemptsSpread = Spread(levels.Select(l => l.ExpectedAttempts));
        return levels.ToDictionary(l => l.Level, l =>
        {
            double figure = l.Difficulty / difficultySpread + l.ExpectedAttempts / attemptsSpread;
            double noise = Math.Sqrt(Square(DifficultyNoise / difficultySpread) + Square(AttemptsNoise(l.Passes) / attemptsSpread));
            return (figure, noise);
        });
    }

    /// <summary>Every pair of a mode's levels whose order the figures contradict beyond their uncertainty.</summary>
    public static List<(int Earlier, int Later, double Drop, double Tolerance)> OutOfOrder(IReadOnlyList<LevelOrderEntry> levels)
    {
        Dictionary<int, (double Figure, double Noise)> figures = Figures(levels);
        var found = new List<(int, int, double, double)>();
        foreach (IGrouping<int, LevelOrderEntry> mode in levels.GroupBy(l => l.Mode))
        {
            List<int> order = mode.Select(l => l.Level).Order().ToList();
            for (int i = 0; i < order.Count; i++)
            {
                for (int j = i + 1; j < order.Count; j++)
                {
                    (double earlier, double earlierNoise) = figures[order[i]];
                    (double later, double laterNoise) = figures[order[j]];
                    double tolerance = Deviations * Math.Sqrt(Square(earlierNoise) + Square(laterNoise));
                    if (earlier - later > tolerance)
                        found.Add((order[i], order[j], earlier - later, tolerance));
                }
            }
        }
        return found;
    }

    /// <summary>Standard deviation of Σ 1/p: each stretch's binomial share carried through 1/p.</summary>
    public static double AttemptsNoise(IEnumerable<int> passes) =>
        Math.Sqrt(passes.Sum(b =>
        {
            // A stretch no ride passed is taken as half a pass, as the difficulty figure does.
            double p = Math.Max(b, 0.5) / RidesPerStretch;
            return (1 - p) / (RidesPerStretch * p * p * p);
        }));

    private static double Spread(IEnumerable<double> values)
    {
        List<double> all = values.ToList();
        double mean = all.Average();
        double spread = Math.Sqrt(all.Sum(v => Square(v - mean)) / all.Count);
        return spread > 0 ? spread : 1;
    }

    private static double Square(double x) => x * x;
}
