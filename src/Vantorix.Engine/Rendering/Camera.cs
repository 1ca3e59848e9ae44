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

    /// <summary>Fills the view where no sky is set.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    protected internal override void OnEngineEnable() => Runtime.Rendering.Add(this);

    protected internal override void OnEngineDisable() => Runtime.Rendering.Remove(this);
}
