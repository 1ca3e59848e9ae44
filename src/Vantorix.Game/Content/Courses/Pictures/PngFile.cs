using Vantorix.Engine.Devices;

namespace Vantorix.Game.Content.Courses.Pictures;

/// <summary>Writes a canvas as an 8-bit RGBA PNG: the plain, unfiltered form every viewer reads.</summary>
public static class PngFile
{
    public static void Write(Canvas canvas, string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        using FileStream file = File.Create(path);
        Write(canvas, file);
    }

    public static void Write(Canvas canvas, Stream output)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(output);
        output.Write(PngEncoder.EncodeRgba(canvas.Width, canvas.Height, canvas.Pixels));
    }
}
