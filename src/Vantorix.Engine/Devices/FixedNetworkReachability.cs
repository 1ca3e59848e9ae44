namespace Vantorix.Engine.Devices;

/// <summary>Reachability set by hand: for tests, and for a run forced offline.</summary>
public sealed class FixedNetworkReachability : INetworkReachability
{
    public FixedNetworkReachability(bool reachable = true) => IsReachable = reachable;

    public bool IsReachable { get; set; }

    public NetworkReachability Reachability =>
        IsReachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
}
