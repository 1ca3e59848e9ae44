using System.Diagnostics;
using Raylib_cs;
using Vantorix.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// The text fonts: DejaVu Sans, regular and bold, found on the system at start-up and rasterised
/// large with mipmaps so they stay smooth from small labels to titles. Without it, raylib's own
/// font is used and one log line says so.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private const int RasterSize = 64;

    private static readonly string[] RegularFallbacks =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
    ];

    private static readonly string[] BoldFallbacks =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
    ];

    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;

    // Both fonts on one atlas (see FontRaster.ToSharedFonts): the texture is unloaded once.
    private readonly bool _shared;

    // Rasterising is most of the start-up's work after opening the window: it runs on worker
    // threads from as early as the executable asks, and the library made later takes the results.
    private static Task<FontRaster?>? _regularRaster;
    private static Task<FontRaster?>? _boldRaster;

    public FontLibrary(ILog log)
    {
        StartRasterising();
        FontRaster? regular = Take(ref _regularRaster);
        FontRaster? bold = Take(ref _boldRaster);
        if (regular is not null && bold is not null && FontRaster.ToSharedFonts(regular, bold) is { } shared
            && RL.IsFontValid(shared.First) && shared.First.Texture.Id != 0)
        {
            Font first = Smooth(shared.First);
            Regular = first;
            Bold = shared.Second with { Texture = first.Texture };
            _ownsRegular = _ownsBold = true;
            _shared = true;
            return;
        }
        (Regular, _ownsRegular) = Load(regular, log, "regular");
        (Bold, _ownsBold) = Load(bold, log, "bold");
        if (!_ownsBold && _ownsRegular)
            Bold = Regular;
    }



    /// <summary>Starts rasterising both fonts on worker threads, unless that has already begun.</summary>
    public static void StartRasterising()
    {
        Interlocked.CompareExchange(ref _regularRaster, Task.Run(() => Rasterise("DejaVu Sans", RegularFallbacks)), null);
        Interlocked.CompareExchange(ref _boldRaster, Task.Run(() => Rasterise("DejaVu Sans:bold", BoldFallbacks)), null);
    }

    public Font Regular { get; }

    public Font Bold { get; }

    public void Dispose()
    {
        if (_ownsRegular)
            RL.UnloadFont(Regular);
        if (_ownsBold && Bold.Texture.Id != Regular.Texture.Id)
            RL.UnloadFont(Bold);
        else if (_ownsBold && _shared)
            UnloadGlyphs(Bold);
    }

    private static FontRaster? Rasterise(string pattern, string[] fallbacks) =>
        Find(pattern, fallbacks) is { } path ? FontRaster.Rasterise(path, RasterSize, Codepoints()) : null;

    // Each library takes the rasters once; the next one made (a later window) starts afresh.
    private static FontRaster? Take(ref Task<FontRaster?>? raster) =>
        Interlocked.Exchange(ref raster, null)?.GetAwaiter().GetResult();

    private static (Font Font, bool Owned) Load(FontRaster? raster, ILog log, string weight)
    {
        if (raster is not null)
        {
            Font font = raster.ToFont();
            if (RL.IsFontValid(font) && font.Texture.Id != 0)
                return (Smooth(font), true);
        }
        log.Log($"DejaVu Sans ({weight}) was not found: texts use the built-in pixel font. Install fonts-dejavu-core for smooth text.");
        return (RL.GetFontDefault(), false);
    }

    private static Font Smooth(Font font)
    {
        Texture2D texture = font.Texture;
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        return font with { Texture = texture };
    }

    // A font on the shared atlas: its glyphs and rectangles are its own, the texture is not.
    private static unsafe void UnloadGlyphs(Font font)
    {
        RL.UnloadFontData(font.Glyphs, font.GlyphCount);
        RL.MemFree(font.Recs);
    }

    private static string? Find(string pattern, string[] fallbacks)
    {
        foreach (string path in fallbacks)
        {
            if (File.Exists(path))
                return path;
        }
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
                return null;
            string output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return output.Length > 0 && File.Exists(output) && output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? output : null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
            list.Add(c);
        for (int c = 160; c < 256; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713, 0x00D7]);
        return list.ToArray();
    }
}
