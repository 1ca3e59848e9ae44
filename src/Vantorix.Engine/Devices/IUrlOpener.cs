namespace Vantorix.Engine.Devices;

/// <summary>Hands a web address to the platform, which opens it outside the game.</summary>
public interface IUrlOpener
{
    /// <summary>False when the address is not an http or https address or the platform could not take it.</summary>
    bool Open(string url);
}
