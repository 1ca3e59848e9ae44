using Vantorix.Engine;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Content.Courses;

/// <summary>The materials of one built course, shared by its objects.</summary>
internal sealed class CourseMaterials
{
    private const float ZoneBand = 0.35f;

    /// <summary>
    /// Keyed by the exact colour text. The comparison is ordinal, so "#ff0000" and "#FF0000" get
    /// separate entries.
    /// </summary>
    private readonly Dictionary<string, Material> _byColor = new(StringComparer.Ordinal);

    public CourseMaterials(CourseLook look)
    {
        Surface = new Material("Track surface", look.Surface) { Texture = look.SurfaceTexture, TextureScale = new(0.5f, 0.5f) };
        Support = new Material("Track support", look.Support);
        Ramp = new Material("Ramp", look.Ramp);
        // Only the sky lies beyond the sea: what stands in it is drawn over it, not seen through it.
        Floor = look.Floor is { } floor ? new Material(look.FloorIsWater ? "Water" : "Floor", floor, transparent: floor.A < 1f) { OverSkyOnly = true } : null;
    }

    public Material Surface { get; }

    public Material Support { get; }

    public Material Ramp { get; }

    public Material? Floor { get; }

    public Material Post { get; } = new("Post", Color.FromHex("#EDEDED"));

    public Material CheckpointFlag { get; } = new("Checkpoint flag", Color.FromHex("#2ECC71"));

    public Material FinishBanner { get; } = new("Finish banner", Color.White) { Texture = "checker", TextureScale = new(8f, 1f) };

    public Material Boost { get; } = new("Boost pad", Color.FromHex("#FF8C1A")) { Unlit = true };

    // Zones show as a band of their tint around their edges, not a volume that fills the screen.
    public Material Gravity { get; } = new("Low gravity", Color.FromHex("#7FD3FF").WithAlpha(0.16f), transparent: true) { EdgeBand = ZoneBand };

    public Material NoAssist { get; } = new("No assist", Color.FromHex("#C39BFF").WithAlpha(0.08f), transparent: true) { EdgeBand = ZoneBand };

    public Material Warning { get; } = new("Warning sign", Color.FromHex("#FFD23F"));

    public Material Glass { get; } = new("Glass", Color.FromHex("#9FD8FF").WithAlpha(0.45f), transparent: true);

    public Material Explosion { get; } = new("Blast", Color.FromHex("#FF6A00")) { Unlit = true };

    /// <summary>A material of the given colour ("#RRGGBB"), or the fallback when the course gives none.</summary>
    public Material ForColor(string? hex, Material fallback)
    {
        // A malformed colour is treated like a missing one, so it never reaches Color.FromHex
        // below.
        if (hex is null || !CourseColors.IsValid(hex))
            return fallback;
        if (!_byColor.TryGetValue(hex, out Material? material))
        {
            material = new Material(hex, Color.FromHex(hex));
            _byColor[hex] = material;
        }
        return material;
    }
}
