using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Vantorix.Engine.Devices;

/// <summary>
/// Reachable when any network interface other than loopback is up. Forced offline by the
/// <see cref="OfflineVariable"/> environment variable set to 1, or by the game's own setting. The answer is
/// kept for a short while, because the game asks on every banner call and listing interfaces is not free.
/// </summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    public const string OfflineVariable = "VANTORIX_OFFLINE";
    public static readonly TimeSpan CacheDuration = TimeSpan.FromSeconds(2);

    private readonly Func<bool> _probe;
    private readonly Func<TimeSpan> _now;
    private NetworkReachability _cached;
    private TimeSpan _checkedAt = TimeSpan.MinValue;

    public SystemNetworkReachability(bool forcedOffline = false)
        : this(forcedOffline, Environment.GetEnvironmentVariable, AnyInterfaceUp, StopwatchNow)
    {
    }

    internal SystemNetworkReachability(bool forcedOffline, Func<string, string?> environment, Func<bool> probe, Func<TimeSpan> now)
    {
        ForcedOffline = forcedOffline || environment(OfflineVariable)?.Trim() == "1";
        _probe = probe;
        _now = now;
    }

    /// <summary>True when the setting or the environment keeps the game offline whatever the interfaces say.</summary>
    public bool ForcedOffline { get; }

    public NetworkReachability Reachability
    {
        get
        {
            if (ForcedOffline)
                return NetworkReachability.NotReachable;
            TimeSpan now = _now();
            if (_checkedAt == TimeSpan.MinValue || now - _checkedAt >= CacheDuration)
            {
                _cached = SafeProbe() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
                _checkedAt = now;
            }
            return _cached;
        }
    }

    private bool SafeProbe()
    {
        try
        {
            return _probe();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
        catch (PlatformNotSupportedException)
        {
            return false;
        }
    }

    private static bool AnyInterfaceUp() =>
        NetworkInterface.GetAllNetworkInterfaces().Any(n =>
            n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);

    private static TimeSpan StopwatchNow() => Stopwatch.GetElapsedTime(0);
}
