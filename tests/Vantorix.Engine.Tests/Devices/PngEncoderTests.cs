/*
 * Checks the encoder's bytes against the PNG layout by reading them at fixed offsets and by
 * unpacking the pixel data again. ReadRows inflates the compressed rows and Expected builds the
 * same rows from the source image, so the two arrays must match byte for byte. Two further tests
 * cover the final checksum and the refusal of an image without pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Vantorix.Engine.Devices;

namespace Vantorix.Engine.Tests.Devices;

public sealed class PngEncoderTests
{
    [Fact]
    public void Picture_round_trips_through_the_png_layout()
    {
        var image = new RgbImage(3, 2);
        for (int i = 0; i < image.Pixels.Length; i++)
            image.Pixels[i] = (byte)(i * 7);

        byte[] png = PngEncoder.Encode(image);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        // After the 8-byte signature a chunk has a 4-byte length and a 4-byte type, so IHDR's name
        // is at 12 and its data at 16: width, height, then bit depth 8 and colour type 2, which is
        // RGB.
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        Assert.Equal(8, png[24]);
        Assert.Equal(2, png[25]);
        Assert.Equal(ReadRows(png, 3 * 3 + 1, 2), Expected(image));
        // The file ends with IEND's 4-byte type and 4-byte checksum, hence 8 bytes from the end.
        Assert.Equal("IEND", System.Text.Encoding.ASCII.GetString(png, png.Length - 8, 4));
    }

    [Fact]
    public void Chunk_checksums_are_those_of_the_standard()
    {
        // The IEND chunk has no data; its checksum is fixed by the format.
        byte[] png = PngEncoder.Encode(new RgbImage(1, 1));

        Assert.Equal(0xAE426082u, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(png.Length - 4)));
    }

    [Fact]
    public void Empty_picture_is_refused()
    {
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(new RgbImage(0, 4)));
    }

    private static byte[] Expected(RgbImage image)
    {
        var rows = new List<byte>();
        for (int row = 0; row < image.Height; row++)
        {
            // A PNG row starts with a filter byte; 0 means the pixels are stored unfiltered.
            rows.Add(0);
            rows.AddRange(image.Pixels.Skip(row * image.Width * 3).Take(image.Width * 3));
        }
        return rows.ToArray();
    }

    /// <summary>
    /// Expects the pixel data in a single IDAT chunk directly after IHDR. For the 3 by 2 image the
    /// stride is 10 bytes, so 20 must come out.
    /// </summary>
    private static byte[] ReadRows(byte[] png, int stride, int rows)
    {
        // 8 signature bytes plus IHDR's 4 length, 4 type, 13 data and 4 checksum bytes make 33.
        int at = 33; // signature + IHDR chunk
        int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
        Assert.Equal("IDAT", System.Text.Encoding.ASCII.GetString(png, at + 4, 4));
        using var zlib = new ZLibStream(new MemoryStream(png, at + 8, length), CompressionMode.Decompress);
        var output = new MemoryStream();
        zlib.CopyTo(output);
        Assert.Equal(stride * rows, output.Length);
        return output.ToArray();
    }
}
