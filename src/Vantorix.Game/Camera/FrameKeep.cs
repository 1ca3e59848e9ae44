using System.Numerics;

namespace Vantorix.Game.Camera;

/// <summary>
/// Where a camera may stand in height so that a point stays inside the middle band of its picture.
/// The camera's turn and field of view are taken as they are; only its height is moved.
/// </summary>
internal static class FrameKeep
{
    /// <summary>
    /// The point's height in the picture: 0 at the middle, ±1 at the top and bottom edges; null when
    /// the point is not in front of the camera.
    /// </summary>
    public static float? ScreenHeight(Vector3 camera, Quaternion turn, float verticalFovDegrees, Vector3 point)
    {
        Vector3 local = Vector3.Transform(point - camera, Quaternion.Conjugate(turn));
        if (local.Z < 0.5f)
            return null;
        return local.Y / (local.Z * MathF.Tan(verticalFovDegrees * MathF.PI / 360f));
    }

    /// <summary>
    /// The camera height nearest <paramref name="camera"/>'s own that keeps <paramref name="point"/>
    /// between <paramref name="below"/> under and <paramref name="above"/> over the picture's middle
    /// (1 is the picture's edge).
    /// </summary>
    public static float KeepInBand(Vector3 camera, Quaternion turn, float verticalFovDegrees, Vector3 point, float above, float below)
    {
        float? now = ScreenHeight(camera, turn, verticalFovDegrees, point);
        if (now is not float s || (s <= above && s >= -below))
            return camera.Y;
        float limit = s > 0f ? above : -below;
        float tan = MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        Quaternion inverse = Quaternion.Conjugate(turn);
        // The point in camera space is A + ry·B, with ry its height above the camera; solve for the ry
        // at which its picture height is exactly the limit.
        Vector3 a = Vector3.Transform(new Vector3(point.X - camera.X, 0f, point.Z - camera.Z), inverse);
        Vector3 b = Vector3.Transform(Vector3.UnitY, inverse);
        float denominator = b.Y - limit * tan * b.Z;
        if (MathF.Abs(denominator) < 1e-4f)
            return camera.Y;
        float ry = (limit * tan * a.Z - a.Y) / denominator;
        return point.Y - ry;
    }
}
