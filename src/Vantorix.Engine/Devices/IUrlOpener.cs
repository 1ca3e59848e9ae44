namespace Vantorix.Engine.Devices;

/// <summary>Opens an outside address in the system browser or store.</summary>
public interface IUrlOpener
{
    /// <summary>Opens the address when it is an absolute http or https address; false when it was refused or failed.</summary>
    bool Open(string url);
}
