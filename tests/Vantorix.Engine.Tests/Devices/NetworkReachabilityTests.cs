using Vantorix.Engine.Devices;

namespace Vantorix.Engine.Tests.Devices;

public class NetworkReachabilityTests
{
    [Theory]
    [InlineData(false, null, true, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(false, null, false, NetworkReachability.NotReachable)]
    [InlineData(false, "1", true, NetworkReachability.NotReachable)]
    [InlineData(false, "0", true, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(true, null, true, NetworkReachability.NotReachable)]
    public void Reachability_FollowsInterfaces_UnlessForcedOffline(bool setting, string? variable, bool interfaceUp, NetworkReachability expected)
    {
        var reachability = new SystemNetworkReachability(setting, _ => variable, () => interfaceUp, () => TimeSpan.Zero);

        Assert.Equal(expected, reachability.Reachability);
    }

    [Fact]
    public void TheAnswerIsKeptBriefly_AndAProbeErrorMeansOffline()
    {
        TimeSpan now = TimeSpan.FromSeconds(10);
        int probes = 0;
        bool fail = false;
        var reachability = new SystemNetworkReachability(false, _ => null, () =>
        {
            probes++;
            if (fail)
                throw new System.Net.NetworkInformation.NetworkInformationException();
            return true;
        }, () => now);

        Assert.NotEqual(NetworkReachability.NotReachable, reachability.Reachability);
        now += TimeSpan.FromSeconds(1);
        Assert.NotEqual(NetworkReachability.NotReachable, reachability.Reachability);
        Assert.Equal(1, probes);

        fail = true;
        now += SystemNetworkReachability.CacheDuration;
        Assert.Equal(NetworkReachability.NotReachable, reachability.Reachability);
        Assert.Equal(2, probes);
    }
}
