namespace Vantorix.Engine.Rendering;

/// <summary>The names of the surface patterns the window generates; no image files are needed.</summary>
public static class Textures
{
    public const string Checker = "checker";
    public const string Stripes = "stripes";
    public const string Grid = "grid";
    public const string Noise = "noise";
    public const string Bricks = "bricks";
    public const string Planks = "planks";
    public const string Hazard = "hazard";

    public static IReadOnlyList<string> All { get; } = [Checker, Stripes, Grid, Noise, Bricks, Planks, Hazard];
}
