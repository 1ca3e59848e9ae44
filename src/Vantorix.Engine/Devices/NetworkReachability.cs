namespace Vantorix.Engine.Devices;

/// <summary>What the device says about its network; the game only tests for <see cref="NotReachable"/>.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
