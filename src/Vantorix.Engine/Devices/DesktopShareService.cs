using System.Text;

namespace Vantorix.Engine.Devices;

/// <summary>
/// Sharing on the desktop: there is no share sheet, so the picture stays in the data folder and the
/// message is written next to it (same name, ".txt"), ready to be sent by hand.
/// </summary>
public sealed class DesktopShareService : IShareService
{
    public DesktopShareService(string dataFolder)
    {
        if (string.IsNullOrWhiteSpace(dataFolder))
            throw new ArgumentException("The data folder is a directory path.", nameof(dataFolder));
        DataFolder = Path.GetFullPath(dataFolder);
    }

    public string DataFolder { get; }

    public string Share(ShareRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        string imagePath = Path.GetFullPath(request.ImagePath);
        // Only pictures the game itself put in its data folder are shared.
        string folder = Path.GetDirectoryName(imagePath) ?? "";
        if (!string.Equals(folder.TrimEnd(Path.DirectorySeparatorChar), DataFolder.TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal))
            throw new ArgumentException($"Only pictures in {DataFolder} are shared.", nameof(request));
        if (!File.Exists(imagePath))
            throw new FileNotFoundException("The picture to share does not exist.", imagePath);
        string textPath = Path.ChangeExtension(imagePath, ".txt");
        File.WriteAllText(textPath, request.Subject + "\n\n" + request.Text + "\n", new UTF8Encoding(false));
        return imagePath;
    }
}
