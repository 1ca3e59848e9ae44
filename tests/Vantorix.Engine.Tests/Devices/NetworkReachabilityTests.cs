/*
 * Checks that either an offline setting or the text of a variable makes the network count as
 * unreachable, and that otherwise the answer comes from an interface probe passed in as a
 * delegate.
 */
using Vantorix.Engine.Devices;

namespace Vantorix.Engine.Tests.Devices;

public sealed class NetworkReachabilityTests
{
    /// <summary>
    /// "1" and "true" force offline, the latter also in capitals and with spaces around it, while
    /// "0" and "yes please" leave the probe to decide.
    /// </summary>
    [Theory]
    [InlineData(false, null, true, true)]
    [InlineData(false, null, false, false)]
    [InlineData(true, null, true, false)]
    [InlineData(false, "1", true, false)]
    [InlineData(false, "true", true, false)]
    [InlineData(false, " TRUE ", true, false)]
    [InlineData(false, "0", true, true)]
    [InlineData(false, "", true, true)]
    [InlineData(false, "yes please", true, true)]
    public void TheOfflineSettingOrVariable_OverridesTheInterfaces(bool setting, string? variable, bool interfaceUp, bool reachable)
    {
        int asked = 0;
        var network = new SystemNetworkReachability(setting, variable, () => { asked++; return interfaceUp; });

        Assert.Equal(reachable, network.IsReachable);
        // When offline is forced, the probe must not even run.
        if (network.ForcedOffline)
            Assert.Equal(0, asked);
    }

    [Fact]
    public void TheRealCheck_AnswersWithoutThrowing()
    {
        var network = new SystemNetworkReachability(offlineSetting: false);
        // The result depends on the machine running the test, so it is discarded; an exception is
        // what would fail here.
        _ = network.IsReachable;
        Assert.False(new SystemNetworkReachability(offlineSetting: true).IsReachable);
    }
}
