using Vantorix.Engine;
using Vantorix.Game.Camera;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// Keeps the follow camera out of the course: above the crash water everywhere, and above the riding
/// surface where there is track under the camera, so it never looks at the inside of a block.
/// </summary>
public sealed class CourseCameraFloor : Component, ICameraFloor
{
    /// <summary>How far above the water or the track the camera stays at the least.</summary>
    public const float Clearance = 1f;

    public CourseGeometry? Geometry { get; set; }

    public float LowestCameraY(float x)
    {
        if (Geometry is null)
            return float.NegativeInfinity;
        float ground = Geometry.SurfaceHeightAt(x) ?? Geometry.WaterLevel;
        return MathF.Max(ground, Geometry.WaterLevel) + Clearance;
    }
}
