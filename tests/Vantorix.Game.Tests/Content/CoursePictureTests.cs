/*
 * Checks the course picture at two levels: what is drawn, by sampling pixels at known track
 * positions, and how it is stored, by taking the PNG apart by hand. The drawing test builds its
 * own PictureMap to turn track coordinates into pixels, so that map has to match the one behind
 * CoursePicture.Draw. The file test uses a tiny canvas with one odd pixel, which makes each byte
 * position easy to work out.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Content.Courses;
using Vantorix.Game.Content.Courses.Pictures;

namespace Vantorix.Game.Tests.Content;

public sealed class CoursePictureTests
{
    /// <summary>Flat, a 10-unit gap, flat again: the gap must show the sky, the track its deck.</summary>
    private const string Gap = """
        { "level": 1, "start": 6, "waterLevel": -6, "track": [
          { "object": "Checkpoint", "offset": 5 }, { "piece": "ground", "length": 40 },
          { "piece": "gap", "length": 10 },
          { "piece": "ground", "length": 40 }, { "object": "Checkpoint", "offset": -30 }, { "object": "Checkpoint", "offset": -20 },
          { "object": "Finish", "offset": -8 } ] }
        """;

    private static Course Parse(string json)
    {
        Course course = CourseLoader.Parse(json, "picture.json", 1, new MemoryLog());
        // The fallback course would also draw, so a mistake in the JSON has to be caught here.
        Assert.False(course.IsFallback);
        return course;
    }

    [Fact]
    public void The_picture_shows_the_deck_on_the_track_and_the_sky_over_a_gap()
    {
        Course course = Parse(Gap);
        const float scale = 4f;
        Canvas picture = CoursePicture.Draw(course, 1, CourseLook.Water, scale);
        (_, float top) = CoursePicture.HeightRange(course.Geometry);
        var map = new PictureMap(course.Geometry.MinX, top, scale, 12f, CoursePicture.TitleHeight);
        // -3 is halfway between the deck at 0 and the water at -6, so it meets the support under
        // the track and open sky in the gap.
        int deckY = (int)map.Y(0f), belowY = (int)map.Y(-3f);

        Assert.Equal(Near(CourseLook.Water.Surface), Near(picture.PixelAt((int)map.X(20f), deckY)));
        Assert.Equal(Near(CourseLook.Water.Support), Near(picture.PixelAt((int)map.X(20f), belowY)));
        // Over the middle of the gap, from the deck's height down to the water: nothing but sky.
        Color sky = picture.PixelAt((int)map.X(39f), belowY);
        Assert.NotEqual(Near(CourseLook.Water.Support), Near(sky));
        Assert.Equal(sky, picture.PixelAt((int)map.X(39f), deckY));
    }

    [Fact]
    public void The_file_is_a_png_of_the_canvas_size_whose_rows_unpack_to_its_pixels()
    {
        var canvas = new Canvas(7, 3, Color.FromHex("#102030"));
        canvas.FillRect(2, 1, 1, 1, Color.FromHex("#FF0000"));
        using var stream = new MemoryStream();

        PngFile.Write(canvas, stream);

        byte[] png = stream.ToArray();
        Assert.Equal([137, 80, 78, 71, 13, 10, 26, 10], png[..8]);
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(7, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        // After the 8-byte signature, IHDR takes 4 length, 4 type, 13 data and 4 checksum bytes,
        // so the next chunk starts at 8 + 25 = 33 and its data at 41.
        int idatLength = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(33));
        Assert.Equal("IDAT", System.Text.Encoding.ASCII.GetString(png, 37, 4));
        using var unpacked = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(png, 41, idatLength), CompressionMode.Decompress))
            zlib.CopyTo(unpacked);
        byte[] rows = unpacked.ToArray();
        // Each row is one filter byte and 7 pixels of 4 bytes, 29 in all.
        Assert.Equal(3 * (1 + 7 * 4), rows.Length);
        // Pixel (2, 1): skip row 0, the filter byte and two pixels. The raw colour shows up here
        // only if the row is stored unfiltered.
        Assert.Equal([255, 0, 0, 255], rows.AsSpan(1 * 29 + 1 + 2 * 4, 4).ToArray());
        Assert.Equal("IEND", System.Text.Encoding.ASCII.GetString(png, png.Length - 8, 4));
    }

    /// <summary>The picture's colours come back through bytes: compare them at byte precision.</summary>
    private static Color Near(Color c) => new(MathF.Round(c.R * 255f), MathF.Round(c.G * 255f), MathF.Round(c.B * 255f));
}
