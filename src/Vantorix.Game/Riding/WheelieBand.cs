namespace Vantorix.Game.Riding;

/// <summary>
/// One band of the wheelie limiter: the strength it eases toward, how fast (times the step length),
/// and the throttle factor applied while the throttle is held.
/// </summary>
public readonly record struct WheelieBand(float Target, float Rate, float ThrottleFactor)
{
    /// <summary>The band for a pitch angle in degrees, or null above 117° where the limiter only decays.</summary>
    public static WheelieBand? For(float pitch) => pitch switch
    {
        >= 0f and <= 15f => new WheelieBand(80f, 2f, 1.1f),
        > 15f and < 30f => new WheelieBand(80f, 3f, 1.2f),
        >= 30f and < 55f => new WheelieBand(10f, 4f, 1.35f),
        >= 55f and < 85f => new WheelieBand(90f, 5.1f, 1.5f),
        >= 85f and <= 117f => new WheelieBand(100f, 4.9f, 2f),
        _ => null,
    };
}
