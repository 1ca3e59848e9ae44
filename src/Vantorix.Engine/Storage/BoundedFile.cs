using System.Globalization;
using System.Text;

namespace Vantorix.Engine.Storage;

/// <summary>
/// Reads a text file the player (or anyone) may have put in the game's way: only a plain file, and
/// only up to a size limit, checked before reading and again while reading (a file that grows, or
/// claims no size, is cut off at the limit). Everything it refuses is an <see cref="IOException"/>
/// whose message says why in words.
/// </summary>
public static class BoundedFile
{
    private const int ChunkBytes = 64 * 1024;

    /// <param name="maxBytes">The largest file accepted.</param>
    /// <param name="what">What the file should be, for the message: "an input timeline".</param>
    public static string ReadAllText(string path, long maxBytes, string what)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        FileKind kind = FileKinds.Of(path);
        switch (kind)
        {
            case FileKind.Missing:
                throw new FileNotFoundException($"there is no file '{path}'", path);
            case FileKind.Directory:
                throw new IOException("it is a folder; give the file");
            case not FileKind.Regular:
                throw new IOException($"it is {FileKinds.Describe(kind)}, not a file");
        }

        long length = new FileInfo(path).Length;
        if (length > maxBytes)
        {
            throw TooLarge(length, maxBytes, what);
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, ChunkBytes);
        var bytes = new MemoryStream((int)Math.Min(length, maxBytes));
        var chunk = new byte[ChunkBytes];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (bytes.Length + read > maxBytes)
            {
                throw TooLarge(bytes.Length + read, maxBytes, what, stillGrowing: true);
            }

            bytes.Write(chunk, 0, read);
        }

        bytes.Position = 0;
        using var reader = new StreamReader(bytes, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>"3.0 GB", "12 MB", "900 bytes".</summary>
    public static string Size(long bytes) => bytes switch
    {
        >= 1L << 30 => string.Create(CultureInfo.InvariantCulture, $"{bytes / (double)(1L << 30):0.0} GB"),
        >= 1L << 20 => string.Create(CultureInfo.InvariantCulture, $"{bytes / (double)(1L << 20):0.#} MB"),
        >= 1L << 10 => string.Create(CultureInfo.InvariantCulture, $"{bytes / (double)(1L << 10):0.#} KB"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{bytes} bytes"),
    };

    private static IOException TooLarge(long seen, long maxBytes, string what, bool stillGrowing = false) =>
        new(stillGrowing
            ? $"it holds more than {Size(maxBytes)}, the most {what} may be"
            : $"it is {Size(seen)}, more than the {Size(maxBytes)} {what} may be");
}
