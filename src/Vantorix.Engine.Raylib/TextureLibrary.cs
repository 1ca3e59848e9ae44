/*
 * Paints small tileable images on the CPU, uploads them as textures and keeps the result under the
 * pattern's name. Get is the way in: it answers from the dictionary when it can, and otherwise has
 * Generate build the image, uploads it and frees the CPU copy. Unknown names are remembered too,
 * as null. The library owns the textures it hands out, so callers must not unload them, and
 * Dispose has to run while the graphics context still exists.
 */
using Raylib_cs;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Rendering;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// The surface patterns, made from code the first time they are used. They are light and mostly
/// grey so that a material's colour tints them.
/// </summary>
internal sealed class TextureLibrary : IDisposable
{
    // Small patterns keep the software renderer's texture cache warm; they are magnified smoothly.
    private const int Size = 64;
    /// <summary>
    /// Works out at 64 / 32 = 2 pixels; the patterns draw with it doubled (4) or plus one (3), so
    /// joints keep their proportion if Size changes.
    /// </summary>
    private const int Line = Size / 32;

    private readonly ILog _log;
    /// <summary>
    /// A null value is a settled answer, "no such pattern", and differs from a missing key, which
    /// means the name has not been tried yet. That is what limits the log to one line per unknown
    /// name.
    /// </summary>
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public TextureLibrary(ILog log) => _log = log;

    /// <summary>The texture for a pattern name, or null (and one log line) for a name it does not know.</summary>
    public Texture2D? Get(string name)
    {
        if (_textures.TryGetValue(name, out Texture2D? known))
            return known;
        Image? image = Generate(name);
        Texture2D? texture = null;
        if (image is { } made)
        {
            texture = RL.LoadTextureFromImage(made);
            // The upload has copied the pixels to the graphics side, so the CPU image is released
            // here; Generate hands over ownership of it.
            RL.UnloadImage(made);
            Texture2D t = texture.Value;
            // No mipmaps: the software renderer stalls binding a mipmapped texture, and patterns
            // this small are magnified on screen, not shrunk.
            RL.SetTextureFilter(t, TextureFilter.Bilinear);
            // Coordinates beyond the edge start the pattern again, so every pattern has to match
            // itself at opposite edges.
            RL.SetTextureWrap(t, TextureWrap.Repeat);
            texture = t;
        }
        else
            _log.Log($"Unknown texture '{name}': the surface is drawn in its plain colour.");
        _textures[name] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (Texture2D? texture in _textures.Values)
        {
            if (texture is { } t)
                RL.UnloadTexture(t);
        }
        _textures.Clear();
    }

    private static Image? Generate(string name)
    {
        var light = new RColor(255, 255, 255, 255);
        var mid = new RColor(214, 218, 224, 255);
        switch (name)
        {
            case Textures.Checker:
                return RL.GenImageChecked(Size, Size, Size / 2, Size / 2, light, mid);
            case Textures.Stripes:
            {
                Image image = RL.GenImageColor(Size, Size, light);
                // Bands 8 pixels wide start at x = 0, 16, 32 and 48, leaving equal light gaps and
                // a clean join at the right edge.
                for (int x = 0; x < Size; x += Size / 4)
                    RL.ImageDrawRectangle(ref image, x, 0, Size / 8, Size, mid);
                return image;
            }
            case Textures.Grid:
            {
                Image image = RL.GenImageColor(Size, Size, light);
                var line = new RColor(170, 178, 190, 255);
                // Only the top and left edges get a line: the neighbouring repeat supplies the
                // other two, and drawing all four would double the thickness at the joins.
                RL.ImageDrawRectangle(ref image, 0, 0, Size, Line * 2, line);
                RL.ImageDrawRectangle(ref image, 0, 0, Line * 2, Size, line);
                return image;
            }
            case Textures.Noise:
            {
                Image image = RL.GenImagePerlinNoise(Size, Size, 0, 0, 4f);
                // Lower contrast first pulls the noise towards middle grey, then the brightness
                // lifts it, leaving soft light variation that a material can still tint.
                RL.ImageColorContrast(ref image, -70f);
                RL.ImageColorBrightness(ref image, 60);
                return image;
            }
            case Textures.Bricks:
            {
                Image image = RL.GenImageColor(Size, Size, light);
                var mortar = new RColor(160, 160, 165, 255);
                int row = Size / 4;
                for (int y = 0; y < Size; y += row)
                {
                    RL.ImageDrawRectangle(ref image, 0, y, Size, Line * 2, mortar);
                    // Odd rows shift by a quarter of the tile, half a brick: with rows of 16,
                    // upright joints fall at x = 0 and 32 in row 0, and at 16 and 48 in row 1.
                    int offset = (y / row) % 2 == 0 ? 0 : Size / 4;
                    for (int x = offset; x < Size + offset; x += Size / 2)
                        RL.ImageDrawRectangle(ref image, x % Size, y, Line * 2, row, mortar);
                }
                return image;
            }
            case Textures.Planks:
            {
                Image image = RL.GenImageColor(Size, Size, light);
                var gap = new RColor(150, 140, 130, 255);
                for (int y = 0; y < Size; y += Size / 4)
                {
                    RL.ImageDrawRectangle(ref image, 0, y, Size, Line + 1, gap);
                    // Staggers the end joints from plank to plank: y = 16 gives 592 % 64 = 16, and
                    // y = 48 gives 1776 % 64 = 48.
                    RL.ImageDrawRectangle(ref image, (y * 37) % Size, y, Line + 1, Size / 4, gap);
                }
                return image;
            }
            case Textures.Hazard:
            {
                Image image = RL.GenImageColor(Size, Size, new RColor(255, 200, 40, 255));
                var black = new RColor(30, 30, 34, 255);
                for (int y = 0; y < Size; y++)
                {
                    for (int x = 0; x < Size; x++)
                    {
                        // Diagonal bands 16 wide, black where the band number is odd. Moving a
                        // whole tile adds 4 to that number, which keeps it odd or even, so the
                        // stripes run on across the repeat.
                        if (((x + y) / (Size / 4)) % 2 == 1)
                            RL.ImageDrawPixel(ref image, x, y, black);
                    }
                }
                return image;
            }
            default:
                return null;
        }
    }
}
