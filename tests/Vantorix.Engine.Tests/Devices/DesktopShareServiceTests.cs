/*
 * Checks that sharing a picture writes the message to a text file beside it and returns the
 * picture's full path. A picture outside the service's folder, or one that does not exist, must
 * raise an exception instead. The tests work on real files in a temporary folder that Dispose
 * gives up.
 */
using Vantorix.Engine.Devices;
using Vantorix.Engine.Tests.Support;

namespace Vantorix.Engine.Tests.Devices;

public sealed class DesktopShareServiceTests : IDisposable
{
    private readonly TempDirectory _folder = new();

    [Fact]
    public void Shared_picture_gets_its_message_beside_it_and_the_path_comes_back()
    {
        var share = new DesktopShareService(_folder.Path);
        string picture = Path.Combine(_folder.Path, "shot.png");
        File.WriteAllBytes(picture, [1, 2, 3]);

        string where = share.Share(new ShareRequest(picture, "beat this\nlink", "can you?", "image/jpeg"));

        Assert.Equal(Path.GetFullPath(picture), where);
        // The request's third argument comes first, then a blank line and the second; the file
        // takes the picture's name with .txt in place of .png.
        Assert.Equal("can you?\n\nbeat this\nlink\n", File.ReadAllText(Path.Combine(_folder.Path, "shot.txt")));
    }

    [Fact]
    public void Picture_outside_the_data_folder_is_refused_and_nothing_is_written()
    {
        // The service's folder is the data subfolder, so a picture in its parent counts as
        // outside.
        var share = new DesktopShareService(Path.Combine(_folder.Path, "data"));
        string elsewhere = Path.Combine(_folder.Path, "elsewhere.png");
        File.WriteAllBytes(elsewhere, [1]);

        Assert.Throws<ArgumentException>(() => share.Share(new ShareRequest(elsewhere, "t", "s", "image/jpeg")));
        Assert.False(File.Exists(Path.Combine(_folder.Path, "elsewhere.txt")));
    }

    [Fact]
    public void Missing_picture_is_reported()
    {
        var share = new DesktopShareService(_folder.Path);

        Assert.Throws<FileNotFoundException>(() =>
            share.Share(new ShareRequest(Path.Combine(_folder.Path, "gone.png"), "t", "s", "image/jpeg")));
    }

    public void Dispose() => _folder.Dispose();
}
