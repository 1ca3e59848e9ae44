using System.Numerics;
using Vantorix.Engine;

namespace Vantorix.Game.Camera;

/// <summary>
/// The side-on follow camera on the main camera: a fixed depth, the target's height followed with
/// damping, the target's x followed exactly or pulled toward <see cref="MaxRight"/>, and a turn given
/// by four quaternion components. The target is taken as it is drawn this frame, so a moving bike
/// stays steady on screen at any frame rate.
/// </summary>
public sealed class SmoothFollow : Component, ILateUpdate
{
    /// <summary>The followed object: the bike's chassis, then the rider's hand after a crash.</summary>
    public Transform? target;

    /// <summary>The camera's world z.</summary>
    public float distance = 10f;

    /// <summary>Height of the camera above the target.</summary>
    public float height = 5f;

    /// <summary>Rate of the height follow, per second.</summary>
    public float heightDamping = 2f;

    /// <summary>Kept for the scene data; plays no part in the follow.</summary>
    public float rotationDamping = 3f;

    /// <summary>Blend from the target's x toward <see cref="MaxRight"/>, clamped to [0, 1]; 0 or less follows exactly.</summary>
    public float MinLeft;

    public float MaxRight;
    public float firstValue;
    public float secondValue;
    public float angleValue;
    public float fourthValue = 1f;

    public void LateUpdate()
    {
        if (target == null)
            return;
        Vector3 followed = FollowMath.DrawnPosition(target);
        Vector3 current = Transform.Position;
        float y = FollowMath.Lerp(current.Y, followed.Y + height, heightDamping * Time.DeltaTime);
        float x = FollowMath.Lerp(followed.X, MaxRight, MinLeft);
        Transform.Position = new Vector3(x, y, distance);
        if (FollowMath.TryRotation(firstValue, secondValue, angleValue, fourthValue, out Quaternion rotation))
            Transform.Rotation = rotation;
    }
}
