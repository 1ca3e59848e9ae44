using System.Numerics;

namespace Vantorix.Engine.Physics;

public sealed partial class Rigidbody
{
    /// <summary>
    /// Distance per step from which a body that asks for it is swept against other shapes. Below it a
    /// body cannot cross a platform in one step, and the solver's swept contacts are not worth their
    /// cost; at rest they were also where the whole bike's state turned to NaN.
    /// </summary>
    public const float SweepFromDistancePerStep = 0.1f;

    /// <summary>Before a step: sweeps the body only while it moves fast enough to pass through something.</summary>
    internal void ChooseSweep(float stepSeconds)
    {
        if (Body is null)
            return;
        bool sweep = false;
        if (_continuousDetection && !_isKinematic)
        {
            Vector3 velocity = Body.Data.Velocity;
            float reach = SweepFromDistancePerStep / stepSeconds;
            sweep = velocity.LengthSquared() > reach * reach;
        }
        if (Body.EnableCcd != sweep)
            Body.EnableCcd = sweep;
    }
}
