/*
 * Supplies the sky and surface materials that the gallery scenes draw with. Members are methods
 * rather than stored values, so a call builds a new material and changing one prop's copy leaves
 * the others alone. The cost is that nothing is shared: code that wants several objects to follow
 * one material has to keep and pass the same instance.
 */
using Vantorix.Engine;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Content.Gallery;

/// <summary>Materials and skies of the gallery and the sample course.</summary>
internal static class GalleryPalette
{
    public static SkyMaterial DaySky() => new("gallerySky", Color.FromHex("#3C7BD9"), Color.FromHex("#CFE6F7"), Color.FromHex("#8B9AA6"));

    public static SkyMaterial DuskSky() => new("courseSky", Color.FromHex("#2B3A67"), Color.FromHex("#F6B38A"), Color.FromHex("#6B5A55"));

    public static Material Ground() => new("ground", Color.FromHex("#5E6873")) { Texture = Textures.Noise, TextureScale = new(0.25f, 0.25f) };

    public static Material Road() => new("road", Color.FromHex("#3B4048")) { Texture = Textures.Stripes, TextureScale = new(0.5f, 0.5f) };

    public static Material Ramp() => new("ramp", Color.FromHex("#E0A040")) { Texture = Textures.Planks, TextureScale = new(0.5f, 0.5f) };

    public static Material Barrel() => new("barrel", Color.FromHex("#D64541")) { Texture = Textures.Stripes, TextureScale = new(1f, 1f) };

    public static Material Crate() => new("crate", Color.FromHex("#B9854A")) { Texture = Textures.Planks, TextureScale = new(1f, 1f) };

    public static Material Hazard() => new("hazard", Color.White) { Texture = Textures.Hazard, TextureScale = new(0.5f, 0.5f) };

    public static Material Wall() => new("wall", Color.FromHex("#8F9AA8")) { Texture = Textures.Bricks, TextureScale = new(0.5f, 0.5f) };

    /// <summary>
    /// GalleryWorld uses this for the trees as well as the hills, so a new colour here changes
    /// both.
    /// </summary>
    public static Material Hill() => new("hill", Color.FromHex("#6E9B6A"));

    /// <summary>
    /// Here and in Checkpoint a colour alpha below 1 is paired with transparent: true; keep the two
    /// together when changing either.
    /// </summary>
    public static Material Glass() => new("glass", Color.FromHex("#9AD7FF").WithAlpha(0.35f), transparent: true);

    public static Material Metal() => new("metal", Color.FromHex("#C7CED8"));

    public static Material Tyre() => new("tyre", Color.FromHex("#23262B"));

    public static Material BikePaint() => new("bikePaint", Color.FromHex("#FF7A1A"));

    /// <summary>
    /// GalleryWorld also paints its pillar with this.
    /// </summary>
    public static Material RiderSuit() => new("riderSuit", Color.FromHex("#2D6CDF"));

    public static Material Helmet() => new("helmet", Color.FromHex("#F4F6FA"));

    public static Material Gold() => new("gold", Color.FromHex("#FFC83D"));

    public static Material Checkpoint() => new("checkpoint", Color.FromHex("#3CCB7F").WithAlpha(0.45f), transparent: true) { Unlit = true };
}
