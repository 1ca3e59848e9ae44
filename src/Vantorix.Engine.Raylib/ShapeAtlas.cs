using Raylib_cs;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// The texture the interface's shapes are drawn with: a quarter disc for rounded corners and a
/// patch of white for everything else (raylib's shapes take their texture from it), so plain
/// shapes and rounded corners stay in one batch. It is read texel by texel, unfiltered: every
/// shape of the interface reads it at every pixel, and a filtered read cost the software renderer a
/// fifteenth of the frame. A corner's edge then steps from pixel to pixel, as raylib's own did.
/// </summary>
internal sealed unsafe class ShapeAtlas : IDisposable
{
    /// <summary>The quarter disc's radius in texels; its centre is the atlas's top-left corner.</summary>
    public const int DiscTexels = 64;

    public const int AtlasWidth = 128;

    // Transparent texels below and right of the disc: a corner's rim never reads the white.
    public const int AtlasHeight = DiscTexels + 8;

    /// <summary>The white patch raylib's shapes sample, well inside a larger white block.</summary>
    public static readonly Rectangle White = new(100, 28, 8, 8);

    public ShapeAtlas()
    {
        Image image = RL.GenImageColor(AtlasWidth, AtlasHeight, new RColor(255, 255, 255, 0));
        // Four bytes a texel, red, green, blue, alpha: only the alpha differs from white.
        var pixels = (byte*)image.Data;
        for (int y = 0; y < AtlasHeight; y++)
        {
            for (int x = 0; x < AtlasWidth; x++)
                pixels[(y * AtlasWidth + x) * 4 + 3] = Alpha(x, y);
        }
        Texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(Texture, TextureFilter.Point);
        RL.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public Texture2D Texture { get; }

    public bool IsValid => Texture.Id != 0;

    /// <summary>The texel's opacity: the quarter disc's coverage, the white block, or nothing.</summary>
    internal static byte Alpha(int x, int y)
    {
        if (x >= 88 && x < 120 && y >= 16 && y < 48)
            return 255;
        if (x >= DiscTexels || y >= DiscTexels)
            return 0;
        float distance = MathF.Sqrt((x + 0.5f) * (x + 0.5f) + (y + 0.5f) * (y + 0.5f));
        return (byte)MathF.Round(Math.Clamp(DiscTexels - distance + 0.5f, 0f, 1f) * 255f);
    }

    public void Dispose() => RL.UnloadTexture(Texture);
}
