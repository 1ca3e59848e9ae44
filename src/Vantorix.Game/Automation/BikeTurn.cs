using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Automation;

/// <summary>
/// How far a bike's chassis has turned since it was first watched, followed frame by frame from its
/// nose-up pitch, so that a bike going over its nose is not taken for one going over backwards when the
/// angle wraps; and whether it has gone over (more than 90° back or 100° forward). For the rides that
/// measure wheelies and their recovery.
/// </summary>
public sealed class BikeTurn
{
    private double _last = double.NaN;

    /// <summary>Degrees turned nose up since the first frame watched; negative is nose down.</summary>
    public double Turned { get; private set; }

    public bool IsOver => Turned > 90 || Turned < -100;

    /// <summary>"back" when over backwards, "nose" when onto its nose, "down" for anything else.</summary>
    public string Way => Turned > 90 ? "back" : Turned < -25 ? "nose" : "down";

    /// <summary>The chassis' nose-up pitch in degrees, in (−180, 180].</summary>
    public static double Nose(Rigidbody chassis)
    {
        float pitch = Rotations.PitchDegrees(chassis.Rotation);
        return pitch > 180f ? pitch - 360f : pitch;
    }

    public void Observe(double nose)
    {
        double step = double.IsNaN(_last) ? 0 : nose - _last;
        Turned += step > 180 ? step - 360 : step < -180 ? step + 360 : step;
        _last = nose;
    }
}
