namespace Vantorix.Engine.Rendering;

/// <summary>A sky: a vertical gradient from the zenith through the horizon to the ground below it.</summary>
public sealed class SkyMaterial : Material
{
    public SkyMaterial()
    {
    }

    public SkyMaterial(string name, Color zenith, Color horizon, Color ground)
    {
        Name = name;
        Color = zenith;
        HorizonColor = horizon;
        GroundColor = ground;
    }

    /// <summary>The top of the sky is <see cref="Material.Color"/>; this is the colour at eye level.</summary>
    public Color HorizonColor { get; set; } = new(0.85f, 0.9f, 1f);

    public Color GroundColor { get; set; } = new(0.45f, 0.5f, 0.55f);

    /// <summary>Colour of a sun disc drawn in the light's direction; transparent for none.</summary>
    public Color SunColor { get; set; } = Color.Clear;
}
