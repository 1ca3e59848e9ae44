namespace Vantorix.Engine.Devices;

/// <summary>Whether the device can reach any network right now (checked before opening an outside link).</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}
