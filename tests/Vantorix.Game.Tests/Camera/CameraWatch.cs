using System.Numerics;
using Vantorix.Engine;
using Vantorix.Game.Camera;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Tests.Camera;

/// <summary>
/// Looks at the follow camera after every frame of a ride: where the followed bike is drawn in its
/// picture, and how far the camera is above the course's floor. Frames while another camera is in
/// use (a set piece's) are not counted.
/// </summary>
internal sealed class CameraWatch
{
    public int Frames { get; private set; }

    /// <summary>Frames where the target, above the course, was drawn outside the guarded band.</summary>
    public List<string> OutOfFrame { get; } = new();

    /// <summary>Frames where the camera was lower than the course allows.</summary>
    public List<string> BelowFloor { get; } = new();

    public float HighestDrawn { get; private set; } = float.NegativeInfinity;

    public float LowestDrawn { get; private set; } = float.PositiveInfinity;

    public void Look(GameRuntime runtime, double seconds)
    {
        GameObject? main = runtime.FindWithTag(Engine.Rendering.Camera.MainCameraTag);
        SmoothFollow? follow = main?.GetComponent<SmoothFollow>();
        Engine.Rendering.Camera? lens = main?.GetComponent<Engine.Rendering.Camera>();
        CourseCameraFloor? floor = runtime.FindObjectOfType<CourseCameraFloor>();
        if (follow is null || lens is null || floor is null || follow.target == null)
            return;
        Frames++;
        Vector3 camera = main!.Transform.Position;
        Vector3 bike = FollowMath.DrawnPosition(follow.target);
        string at = $"{seconds:0.00} s: camera {camera.Y:0.00} at x {camera.X:0.0}, bike {bike.Y:0.00}";
        float lowest = floor.LowestCameraY(camera.X);
        if (camera.Y < lowest - 1e-3f)
            BelowFloor.Add($"{at}, lowest allowed {lowest:0.00}");
        if (FrameKeep.ScreenHeight(camera, main.Transform.Rotation, lens.FieldOfView, bike) is float drawn
            && bike.Y > lowest)
        {
            HighestDrawn = MathF.Max(HighestDrawn, drawn);
            LowestDrawn = MathF.Min(LowestDrawn, drawn);
            if (drawn > follow.frameAbove + 0.01f || drawn < -follow.frameBelow - 0.01f)
                OutOfFrame.Add($"{at}, drawn at {drawn:0.00}");
        }
    }
}
