namespace Vantorix.Engine.Devices;

/// <summary>Shows a folder of the player's own machine in the desktop's file manager.</summary>
public interface IFolderOpener
{
    /// <summary>Opens the folder when it is an absolute path to an existing directory; false when it was refused or failed.</summary>
    bool OpenFolder(string path);
}
