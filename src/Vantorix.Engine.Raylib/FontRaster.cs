using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// A font's glyphs rasterised and packed into an atlas image: work for the processor alone, so it
/// can run on any thread while the window opens. Only <see cref="ToFont"/>, which uploads the
/// atlas, needs the window's thread.
/// </summary>
internal sealed unsafe class FontRaster
{
    // raylib's own padding between glyphs in the atlas, so text looks as it does through LoadFontEx.
    private const int Padding = 4;

    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly Image _atlas;
    private readonly int _size;
    private readonly int _count;

    private FontRaster(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int size, int count)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        _size = size;
        _count = count;
    }

    /// <summary>The glyphs of the TrueType file at <paramref name="size"/> pixels, or null when it cannot be read.</summary>
    public static FontRaster? Rasterise(string path, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            GlyphInfo* glyphs = RL.LoadFontData(file, data.Length, size, wanted, codepoints.Length, FontType.Default);
            if (glyphs == null)
                return null;
            Rectangle* recs = null;
            Image atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
            return new FontRaster(glyphs, recs, atlas, size, codepoints.Length);
        }
    }

    /// <summary>Uploads the atlas and gives the font; on the window's thread, once.</summary>
    public Font ToFont()
    {
        Texture2D texture = RL.LoadTextureFromImage(_atlas);
        RL.UnloadImage(_atlas);
        return new Font
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
    }
}
