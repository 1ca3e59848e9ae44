namespace Vantorix.Engine.Rendering;

/// <summary>A light source; the window uses the brightest directional light and a few point lights.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = new(1f, 0.97f, 0.9f);

    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light in world units.</summary>
    public float Range { get; set; } = 10f;

    protected internal override void OnEngineEnable() => Runtime.Rendering.Add(this);

    protected internal override void OnEngineDisable() => Runtime.Rendering.Remove(this);
}
