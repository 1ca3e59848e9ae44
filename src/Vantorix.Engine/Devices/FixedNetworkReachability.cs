namespace Vantorix.Engine.Devices;

/// <summary>A reachability that says what it is told; for tests and for a forced offline mode.</summary>
public sealed class FixedNetworkReachability : INetworkReachability
{
    public FixedNetworkReachability(bool reachable) => IsReachable = reachable;

    public bool IsReachable { get; set; }
}
