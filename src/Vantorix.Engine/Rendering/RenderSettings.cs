namespace Vantorix.Engine.Rendering;

/// <summary>The look of one scene: its sky, fog and ambient light.</summary>
public sealed class RenderSettings
{
    /// <summary>The scene's sky; a plain material gives a flat sky of its colour.</summary>
    public Material? SkyMaterial { get; set; }

    public bool FogEnabled { get; set; }

    public Color FogColor { get; set; } = new(0.8f, 0.85f, 0.9f);

    /// <summary>Distance from the camera where fog begins and where it is total, in world units.</summary>
    public float FogStart { get; set; } = 40f;

    public float FogEnd { get; set; } = 180f;

    /// <summary>Light reaching every surface from all sides.</summary>
    public Color AmbientColor { get; set; } = new(0.42f, 0.45f, 0.5f);
}
