namespace Vantorix.Game.State;

/// <summary>
/// The three medal times of a level in whole milliseconds, derived from the time of the shipped
/// reference ride: gold within 6 % of it, silver within 20 %, bronze within 50 %, as racing games
/// with author times usually set them. A searched ride knows every bump, so a player's first clean
/// ride lands near bronze and gold asks for a ride close to the machine's.
/// </summary>
public readonly record struct MedalTimes(int Gold, int Silver, int Bronze)
{
    public const double GoldFactor = 1.06;
    public const double SilverFactor = 1.2;
    public const double BronzeFactor = 1.5;

    /// <summary>Medal times from a reference ride of this many seconds, rounded up to the hundredth shown; null for a time that cannot be one.</summary>
    public static MedalTimes? FromReference(double referenceSeconds)
    {
        if (!double.IsFinite(referenceSeconds) || referenceSeconds <= 0 || referenceSeconds > 3600)
            return null;
        return new MedalTimes(Limit(referenceSeconds, GoldFactor), Limit(referenceSeconds, SilverFactor), Limit(referenceSeconds, BronzeFactor));
    }

    /// <summary>The medal a best time of <paramref name="bestMilliseconds"/> earns; 0 or less means no finish yet.</summary>
    public Medal Award(int bestMilliseconds)
    {
        if (bestMilliseconds <= 0)
            return Medal.None;
        if (bestMilliseconds <= Gold)
            return Medal.Gold;
        if (bestMilliseconds <= Silver)
            return Medal.Silver;
        return bestMilliseconds <= Bronze ? Medal.Bronze : Medal.None;
    }

    // Whole hundredths, rounded up, so the time shown is the time that earns the medal.
    private static int Limit(double seconds, double factor) => (int)Math.Ceiling(Math.Round(seconds * factor * 100.0, 6)) * 10;
}
