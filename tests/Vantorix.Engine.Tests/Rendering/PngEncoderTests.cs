/*
 * Encodes a tiny RGB image and takes the PNG apart by byte offset to check its header and pixels,
 * then checks that bad sizes are refused.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Tests.Rendering;

public class PngEncoderTests
{
    [Fact]
    public void APng_HoldsTheSizeAndThePixels()
    {
        byte[] rgb = [255, 0, 0, 0, 255, 0, 0, 0, 255, 10, 20, 30];
        byte[] png = PngEncoder.EncodeRgb(2, 2, rgb);

        Assert.Equal(0x89, png[0]);
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        // After the 8-byte signature come the chunk's length and type, 4 bytes each, so its data
        // starts at 16 with width, then height; byte 25 is the colour type, 2 for RGB.
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        Assert.Equal(2, png[25]);

        // The header chunk takes 4 + 4 + 13 + 4 = 25 bytes, so the pixel chunk must follow it
        // directly.
        int idat = 8 + 25;
        int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(idat));
        using var zlib = new ZLibStream(new MemoryStream(png, idat + 8, length), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        // Each row starts with filter byte 0, so two rows of 1 + 6 bytes make 14.
        Assert.Equal(new byte[] { 0, 255, 0, 0, 0, 255, 0, 0, 0, 0, 255, 10, 20, 30 }, raw.ToArray());
    }

    [Fact]
    public void AWrongNumberOfBytes_IsRefused()
    {
        Assert.Throws<ArgumentException>(() => PngEncoder.EncodeRgb(2, 2, new byte[5]));
        Assert.Throws<ArgumentOutOfRangeException>(() => PngEncoder.EncodeRgb(0, 2, []));
    }
}
