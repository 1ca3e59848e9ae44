using System.Numerics;
using Vantorix.Engine;

namespace Vantorix.Game.Camera;

/// <summary>Shared rules of the follow cameras.</summary>
internal static class FollowMath
{
    /// <summary>a + (b − a) · t with t clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>
    /// The camera turn from four free numbers, normalised. Four zeros name no turn at all: the camera
    /// then keeps the turn it has.
    /// </summary>
    public static bool TryRotation(float x, float y, float z, float w, out Quaternion rotation)
    {
        var q = new Quaternion(x, y, z, w);
        float lengthSquared = q.LengthSquared();
        if (!(lengthSquared > 1e-12f) || !float.IsFinite(lengthSquared))
        {
            rotation = Quaternion.Identity;
            return false;
        }
        rotation = Quaternion.Normalize(q);
        return true;
    }

    /// <summary>Where the target is drawn this frame (between physics steps for moving bodies).</summary>
    public static Vector3 DrawnPosition(Transform target)
    {
        target.Runtime.Physics.GetDrawPose(target, out Vector3 position, out _);
        return position;
    }
}
