/*
 * Turns raw pixel bytes into a complete PNG file held in memory. Both public entry points pick a
 * colour type and compression level and end in the private Encode, which checks the sizes, then
 * writes the signature and the IHDR, IDAT and IEND chunks in that order. Compress prepares the
 * IDAT data, and WriteChunk frames each chunk with its length and checksum. The shared state is
 * read-only after type initialisation.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Vantorix.Engine.Devices;

/// <summary>Writes pictures as PNG files: 8-bit truecolour, with or without alpha, unfiltered, no interlacing.</summary>
public static class PngEncoder
{
    private const byte Truecolour = 2;
    private const byte TruecolourWithAlpha = 6;

    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>A screen capture: quick to write, since it is made while the game runs.</summary>
    public static byte[] Encode(RgbImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        return Encode(image.Width, image.Height, image.Pixels, Truecolour, CompressionLevel.Fastest);
    }

    /// <summary>An RGBA picture, packed as small as deflate makes it (pictures kept in the repository).</summary>
    public static byte[] EncodeRgba(int width, int height, ReadOnlySpan<byte> pixels) =>
        Encode(width, height, pixels, TruecolourWithAlpha, CompressionLevel.Optimal);

    private static byte[] Encode(int width, int height, ReadOnlySpan<byte> pixels, byte colourType, CompressionLevel level)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentException("A PNG picture is at least one pixel wide and high.");
        // Bytes in one row: a picture 2 pixels wide takes 6 as RGB or 8 with alpha.
        int stride = width * (colourType == TruecolourWithAlpha ? 4 : 3);
        // The buffer must hold exactly the tightly packed rows, with no padding; a product beyond
        // int throws OverflowException instead of wrapping.
        if (pixels.Length != checked(stride * height))
            throw new ArgumentException($"A {width}x{height} picture of {stride / width} bytes a pixel holds {stride * height} bytes, not {pixels.Length}.");

        using var output = new MemoryStream();
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = colourType;
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // no interlace
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(pixels, stride, height, level));
        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    private static byte[] Compress(ReadOnlySpan<byte> pixels, int stride, int height, CompressionLevel level)
    {
        using var compressed = new MemoryStream();
        // Disposing the zlib stream writes the final block and checksum, so it must close before
        // ToArray.
        using (var zlib = new ZLibStream(compressed, level, leaveOpen: true))
        {
            for (int row = 0; row < height; row++)
            {
                // PNG expects a filter byte ahead of each row, so 3 rows of 6 bytes feed 21 bytes
                // to deflate.
                zlib.WriteByte(0); // filter: none
                zlib.Write(pixels.Slice(row * stride, stride));
            }
        }
        return compressed.ToArray();
    }

    /// <summary>
    /// Writes big-endian data length, type, data, then CRC. The length excludes the type, and the
    /// CRC covers type and data but not the length.
    /// </summary>
    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        uint crc = UpdateCrc(0xFFFFFFFFu, typeBytes);
        crc = UpdateCrc(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    /// <summary>
    /// Takes and returns the running value without the final inversion, so consecutive spans can be
    /// chained as if they were one.
    /// </summary>
    private static uint UpdateCrc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    /// <summary>
    /// Entry n is the effect of shifting byte n through eight bits: 128 becomes 1 after seven
    /// steps, and the eighth gives 0xEDB88320.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
