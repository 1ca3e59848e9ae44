using Jitter2.LinearMath;

namespace Vantorix.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private const ulong FnvOffset = 14695981039346656037UL;
    private const ulong FnvPrime = 1099511628211UL;

    /// <summary>
    /// A 64-bit hash of the exact state of every body: its id, position, orientation and both
    /// velocities, bit for bit. Two runs that simulate the same thing agree on it after every step;
    /// the first step where they disagree is where the simulations parted.
    /// </summary>
    public ulong Fingerprint()
    {
        ulong hash = FnvOffset;
        foreach (Rigidbody body in _bodies)
        {
            if (body.Body is not { } simulated)
                continue;
            hash = Mix(hash, (uint)body.PhysicsId);
            hash = Mix(hash, simulated.Position);
            JQuaternion q = simulated.Orientation;
            hash = Mix(hash, q.X);
            hash = Mix(hash, q.Y);
            hash = Mix(hash, q.Z);
            hash = Mix(hash, q.W);
            hash = Mix(hash, simulated.Velocity);
            hash = Mix(hash, simulated.AngularVelocity);
        }
        return hash;
    }

    private static ulong Mix(ulong hash, JVector v) => Mix(Mix(Mix(hash, v.X), v.Y), v.Z);

    private static ulong Mix(ulong hash, float value) => Mix(hash, BitConverter.SingleToUInt32Bits(value));

    private static ulong Mix(ulong hash, uint value)
    {
        for (int shift = 0; shift < 32; shift += 8)
        {
            hash ^= (value >> shift) & 0xFF;
            hash *= FnvPrime;
        }
        return hash;
    }
}
