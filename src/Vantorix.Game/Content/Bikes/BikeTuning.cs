using System.Numerics;

namespace Vantorix.Game.Content.Bikes;

/// <summary>
/// How a bike rides: the controller's tuning fields and the template's own build values (sizes,
/// masses, grip, suspension). Found by riding the bikes on the test track.
/// </summary>
public sealed record BikeTuning
{
    // Controller fields.
    public float Speed { get; init; } = 88f;
    public float SpeedMultiplier { get; init; } = 3f;
    public float GroundedWeightFactor { get; init; } = 20f;
    public float InAirRotationSpeed { get; init; } = 150f;
    public float WheelieStrength { get; init; } = 15f;
    public float Boost { get; init; } = 1f;
    public float LeanSpeed { get; init; } = 2f;
    public Vector3 DefaultTargetPosition { get; init; } = Vector3.Zero;

    // Template build values.
    public float WheelRadius { get; init; } = 0.36f;
    public float Wheelbase { get; init; } = 1.5f;
    public float WheelMass { get; init; } = 0.6f;
    public float WheelGrip { get; init; } = 1.4f;
    public float ForkMass { get; init; } = 0.3f;

    /// <summary>Highest turn rate of the chassis in radians per second; bounds how fast a flip can go.</summary>
    public float ChassisMaxSpin { get; init; } = 5f;

    public float SuspensionSpring { get; init; } = 3000f;
    public float SuspensionDamper { get; init; } = 100f;
    public float RiderMass { get; init; } = 3.2f;

    /// <summary>The front wheel's mass where it differs from the rear's: a heavier front holds the nose down under throttle.</summary>
    public float? FrontWheelMass { get; init; }

    /// <summary>How much lower the rider sits than on the first bike, in units: it lowers the centre of mass, so the throttle lifts the front less.</summary>
    public float RiderDrop { get; init; }

    /// <summary>Stiffness of the seat joint that holds the rider's hips: a stiffer seat keeps the rider from sliding back under throttle and tipping the bike up.</summary>
    public float HipsSpring { get; init; } = 1200f;
}
