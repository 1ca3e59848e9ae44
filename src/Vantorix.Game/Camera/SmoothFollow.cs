using System.Numerics;
using Vantorix.Engine;

namespace Vantorix.Game.Camera;

/// <summary>
/// The side-on follow camera on the main camera: a fixed depth, the target's height followed with
/// damping, the target's x followed exactly or pulled toward <see cref="MaxRight"/>, and a turn given
/// by four quaternion components. The target is taken as it is drawn this frame, so a moving bike
/// stays steady on screen at any frame rate.
/// The damped height is then guarded: a target that jumps (a respawn) is met at once instead of
/// swept through the course, the target never leaves the middle band of the picture in a jump, and
/// the camera never sinks under the course's floor (its water, or the track at the camera's x).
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

    /// <summary>
    /// How far over the picture's middle the target may be drawn, as a share of half the picture's
    /// height: less than under it, as the HUD's top row (banners, level, score) is the busier one.
    /// 0 or less turns the guard off.
    /// </summary>
    public float frameAbove = 0.35f;

    /// <summary>How far under the picture's middle the target may be drawn, as a share of half the picture's height.</summary>
    public float frameBelow = 0.6f;

    /// <summary>A target that moves farther than this within one frame has been put somewhere else: the camera meets it there.</summary>
    public float snapDistance = 4f;

    /// <summary>What the camera stays above; found in the scene when not set.</summary>
    public ICameraFloor? floor;

    private Vector3? _lastFollowed;
    private Transform? _floorSearchedFor;

    public void LateUpdate()
    {
        if (target == null)
            return;
        Vector3 followed = FollowMath.DrawnPosition(target);
        Vector3 current = Transform.Position;
        float y = FollowMath.Lerp(current.Y, followed.Y + height, heightDamping * Time.DeltaTime);
        float x = FollowMath.Lerp(followed.X, MaxRight, MinLeft);
        if (FollowMath.TryRotation(firstValue, secondValue, angleValue, fourthValue, out Quaternion rotation))
            Transform.Rotation = rotation;
        y = Guard(new Vector3(x, y, distance), followed);
        Transform.Position = new Vector3(x, y, distance);
    }

    private float Guard(Vector3 camera, Vector3 followed)
    {
        // Standing time (a pause, a lost focus) moves nothing, and the frozen height stays frozen.
        if (Time.DeltaTime <= 0f)
            return camera.Y;
        if (_lastFollowed is Vector3 last && Vector3.Distance(last, followed) > snapDistance)
            camera.Y = followed.Y + height;
        _lastFollowed = followed;
        if (frameAbove > 0f && frameBelow > 0f && GetComponent<Engine.Rendering.Camera>() is { } lens)
            camera.Y = FrameKeep.KeepInBand(camera, Transform.Rotation, lens.FieldOfView, followed, frameAbove, frameBelow);
        if (FindFloor() is { } under)
            camera.Y = MathF.Max(camera.Y, under.LowestCameraY(camera.X));
        return camera.Y;
    }

    // The course is looked up once per target: a new bike (a respawn) may come with a rebuilt scene.
    private ICameraFloor? FindFloor()
    {
        if (floor is Component gone && !gone)
            floor = null;
        if (floor is null && !ReferenceEquals(_floorSearchedFor, target))
        {
            _floorSearchedFor = target;
            floor = Runtime.FindObjectOfType<ICameraFloor>();
        }
        return floor;
    }
}
