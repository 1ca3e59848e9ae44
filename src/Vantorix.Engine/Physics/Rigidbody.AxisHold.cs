using System.Numerics;
using Jitter2.LinearMath;

namespace Vantorix.Engine.Physics;

public sealed partial class Rigidbody
{
    private Vector3 _heldPosition;

    /// <summary>
    /// Frozen positions are held by putting the body back on its axes after every solver substep, not
    /// by taking its mass away along them. With no mass along an axis, a friction direction that lies
    /// (almost) along it has an effective mass of a few float ulps; the solver divides by that, and
    /// at rest, where the relative speed is exactly zero, infinity times zero turned the whole bike
    /// into NaN. With the full mass the solver's rows stay well conditioned, and what they push along
    /// a frozen axis is taken off again here.
    /// </summary>
    internal void HoldFrozenPosition()
    {
        if (Body is null || LinearMask == Vector3.One)
            return;
        ref Jitter2.Dynamics.RigidBodyData data = ref Body.Data;
        Vector3 free = LinearMask;
        data.Velocity = (Vector3)data.Velocity * free;
        data.Position = (Vector3)data.Position * free + _heldPosition * (Vector3.One - free);
    }

    /// <summary>Where the frozen axes hold the body: where it is now (after set-up, a lock change or a move by code).</summary>
    private void HoldHere()
    {
        if (Body is not null)
            _heldPosition = (Vector3)Body.Data.Position;
    }
}
