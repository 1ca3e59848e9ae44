namespace Vantorix.Engine.Devices;

/// <summary>Network reachability as the device reports it.</summary>
public interface INetworkReachability
{
    NetworkReachability Reachability { get; }
}
