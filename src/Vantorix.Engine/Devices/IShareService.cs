namespace Vantorix.Engine.Devices;

/// <summary>
/// Hands a picture and a message to whatever the platform offers for sharing. On a phone that is the
/// system share sheet; on the desktop the files are kept in the data folder for the player to send on.
/// </summary>
public interface IShareService
{
    /// <summary>The folder where pictures to be shared are written; it exists or can be created.</summary>
    string DataFolder { get; }

    /// <summary>Shares the request and returns where it went, in words the player can act on (a path on the desktop).</summary>
    string Share(ShareRequest request);
}
