/*
 * Checks the drawn app icon by sampling single pixels, the sizes the drawing accepts, and the file
 * it is written to.
 */
using Vantorix.Game.Content;
using Vantorix.Game.Content.Courses.Pictures;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Content;

public sealed class AppIconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(256)]
    public void The_icon_is_a_rounded_tile_clear_at_the_corners(int size)
    {
        Canvas icon = AppIcon.Draw(size);

        Assert.Equal((size, size), (icon.Width, icon.Height));
        // The last valid index is size - 1, so for 16 the corners are 0 and 15. They must be
        // exactly clear, while the solid samples below allow for rounding.
        foreach ((int x, int y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) })
            Assert.Equal(0f, icon.PixelAt(x, y).A);
        Assert.Equal(1f, icon.PixelAt(size / 2, size / 2).A, 3);
        Assert.Equal(1f, icon.PixelAt(size / 2, size - 2).A, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(5000)]
    public void A_size_no_desktop_uses_is_refused(int size) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => AppIcon.Draw(size));

    [Fact]
    public void The_icon_file_is_a_png()
    {
        using var folder = new TempFolder();
        // The test does not create the icons folder, so Write has to.
        string path = Path.Combine(folder.Path, "icons", "vantorix.png");

        AppIcon.Write(path);

        byte[] head = File.ReadAllBytes(path)[..8];
        // The fixed eight-byte signature that opens a PNG file.
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, head);
    }
}
