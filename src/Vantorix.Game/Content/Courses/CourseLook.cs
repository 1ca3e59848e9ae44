using Vantorix.Engine;

namespace Vantorix.Game.Content.Courses;

/// <summary>The colours a course is built in, and what lies under it, for one environment.</summary>
public sealed record CourseLook(
    string Name,
    Color Surface,
    Color Support,
    Color Ramp,
    Color? Floor,
    bool FloorIsWater,
    string? SurfaceTexture = null)
{
    public static CourseLook Water { get; } = new("water", Color.FromHex("#A67C52"), Color.FromHex("#6B4A2E"), Color.FromHex("#C49A6C"),
        Color.FromHex("#1F6FA8").WithAlpha(0.82f), FloorIsWater: true, SurfaceTexture: "planks");

    /// <summary>
    /// Sun-baked track on red clay supports over deeper sand, so the riding line stands out from the
    /// floor and the dunes behind it.
    /// </summary>
    public static CourseLook Desert { get; } = new("desert", Color.FromHex("#D99A4E"), Color.FromHex("#8A4A24"), Color.FromHex("#A9542B"),
        Color.FromHex("#A88C6A"), FloorIsWater: false, SurfaceTexture: "noise");

    public static CourseLook Impossible { get; } = new("impossible", Color.FromHex("#5B6385"), Color.FromHex("#30344A"), Color.FromHex("#7C86B8"),
        Floor: null, FloorIsWater: false, SurfaceTexture: "grid");

    /// <summary>The look of an environment index (0 water, 1 desert, 2 impossible); anything else looks like water.</summary>
    public static CourseLook ForMode(int mode) => mode switch
    {
        1 => Desert,
        2 => Impossible,
        _ => Water,
    };
}
