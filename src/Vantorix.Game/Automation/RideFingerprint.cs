using Vantorix.Engine;

namespace Vantorix.Game.Automation;

/// <summary>
/// The physics state of a ride, frame by frame: each frame's hash of every body (see
/// PhysicsWorld.Fingerprint) and one hash of them all. Two builds that ride a timeline the same
/// agree on every frame; where they first disagree is where their simulations parted.
/// </summary>
public sealed class RideFingerprint
{
    private const ulong FnvPrime = 1099511628211UL;

    private readonly List<ulong>? _frames;
    private ulong _whole = 14695981039346656037UL;

    /// <param name="keepFrames">Keep each frame's hash (for finding the first frame that differs), not only the whole.</param>
    public RideFingerprint(bool keepFrames = false)
    {
        _frames = keepFrames ? new List<ulong>() : null;
    }

    /// <summary>The hash of every frame seen so far, in order (empty unless frames are kept).</summary>
    public IReadOnlyList<ulong> Frames => _frames ?? (IReadOnlyList<ulong>)Array.Empty<ulong>();

    /// <summary>One hash of the whole ride's states.</summary>
    public ulong Whole => _whole;

    public void Observe(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ulong frame = runtime.Physics.Fingerprint();
        _frames?.Add(frame);
        _whole = (_whole ^ frame) * FnvPrime;
    }
}
