namespace Vantorix.Engine.Physics;

/// <summary>
/// What a body's or a static collider's surface accepts: friction of 0 and up, bounciness from 0 to 1.
/// A value that is not a number keeps the current one, so a broken course or bike file cannot put
/// NaN into the solver.
/// </summary>
internal static class SurfaceValues
{
    public static float Friction(float value, float current) => float.IsFinite(value) ? MathF.Max(0f, value) : current;

    public static float Bounciness(float value, float current) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : current;
}
