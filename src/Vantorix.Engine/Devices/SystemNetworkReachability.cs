using System.Net.NetworkInformation;

namespace Vantorix.Engine.Devices;

/// <summary>
/// Reachable when any network interface other than loopback is up. Players and tests can force
/// "no network" with the offline setting or the environment variable VANTORIX_OFFLINE=1.
/// </summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    public const string OfflineVariable = "VANTORIX_OFFLINE";

    private readonly bool _offline;
    private readonly Func<bool> _interfaceUp;

    public SystemNetworkReachability(bool offlineSetting = false)
        : this(offlineSetting, Environment.GetEnvironmentVariable(OfflineVariable), AnyInterfaceUp)
    {
    }

    internal SystemNetworkReachability(bool offlineSetting, string? offlineVariable, Func<bool> interfaceUp)
    {
        _offline = offlineSetting || IsSet(offlineVariable);
        _interfaceUp = interfaceUp;
    }

    /// <summary>True when the offline override is in force; the interfaces are then never asked.</summary>
    public bool ForcedOffline => _offline;

    public bool IsReachable => !_offline && _interfaceUp();

    internal static bool IsSet(string? value) =>
        value is not null && (value.Trim() == "1" || value.Trim().Equals("true", StringComparison.OrdinalIgnoreCase));

    private static bool AnyInterfaceUp()
    {
        try
        {
            foreach (NetworkInterface nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return true;
            }
            return false;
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
}
