using System.Numerics;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// A perspective view from its object's pose, looking along the object's forward (+Z) axis. The scene
/// is drawn through the enabled camera on the active object tagged "MainCamera".
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>
    /// Drawn through when no main camera is active (a panel switched it off), so the scene stays on
    /// screen behind the panel instead of an empty background. Not a main camera for anything else.
    /// </summary>
    public bool StandIn { get; set; }

    /// <summary>Fills the view where no sky is set.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>
    /// Where a world point is drawn in a window of <paramref name="screenSize"/> pixels (origin top
    /// left, y down), or null when it lies behind the camera. Points off the picture give positions
    /// outside the window.
    /// </summary>
    public Vector2? WorldToScreen(Vector3 point, Vector2 screenSize)
    {
        Vector3 local = Vector3.Transform(point - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        if (local.Z <= NearClip || screenSize.X <= 0f || screenSize.Y <= 0f)
            return null;
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float aspect = screenSize.X / screenSize.Y;
        float x = local.X / (local.Z * tanHalf * aspect);
        float y = local.Y / (local.Z * tanHalf);
        return new Vector2((1f + x) * screenSize.X / 2f, (1f - y) * screenSize.Y / 2f);
    }

    protected internal override void OnEngineEnable() => Runtime.Rendering.Add(this);

    protected internal override void OnEngineDisable() => Runtime.Rendering.Remove(this);
}
