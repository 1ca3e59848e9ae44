using System.Numerics;
using Vantorix.Engine;

namespace Vantorix.Game.Camera;

/// <summary>
/// A simpler follower for cameras placed in a scene: each axis follows the target with its own
/// damping, the height sits <see cref="heightOffset"/> below the target, and the depth is fixed
/// unless <see cref="FollowZAxis"/> is set. Failures are ignored.
/// </summary>
public sealed class CameraFollow : Component, IStart, IUpdate
{
    public Transform? target;
    public float distanceToTarget = 5f;
    public float heightOffset = 5f;
    public bool FollowZAxis;
    public float DampX = 3f;
    public float DampY = 3f;
    public float DampZ = 3f;
    public float MinLeft;
    public float MaxRight;
    public float firstValue;
    public float secondValue;
    public float angleValue;
    public float fourthValue = 1f;

    // Scene data kept with the camera; the follow does not use them.
    public float viewAngle = 10f;
    public Vector3 AdditionalOffset;
    public bool UseWaveAreaCollider;
    public Engine.Physics.Collider? CurrentAreaCollider;
    public Vector3 AreaColliderViewOffset;

    public void Start()
    {
        try
        {
            if (target == null)
                target = Runtime.FindWithTag("Player")?.Transform;
            if (target == null)
                return;
            Vector3 t = target.Position;
            Transform.Position = new Vector3(t.X, t.Y - heightOffset, t.Z + distanceToTarget);
        }
        catch (Exception)
        {
            // Ignored.
        }
    }

    public void Update()
    {
        try
        {
            if (target == null)
                return;
            float dt = Time.DeltaTime;
            Vector3 t = FollowMath.DrawnPosition(target);
            Vector3 current = Transform.Position;
            float x = FollowMath.Lerp(current.X, t.X, DampX * dt);
            float y = FollowMath.Lerp(current.Y, t.Y - heightOffset, DampY * dt);
            float z = FollowZAxis ? FollowMath.Lerp(current.Z, t.Z + distanceToTarget, DampZ * dt) : distanceToTarget;
            Transform.Position = new Vector3(FollowMath.Lerp(x, MaxRight, MinLeft), y, z);
            if (FollowMath.TryRotation(firstValue, secondValue, angleValue, fourthValue, out Quaternion rotation))
                Transform.Rotation = rotation;
        }
        catch (Exception)
        {
            // Ignored.
        }
    }
}
