using System.ComponentModel;
using System.Diagnostics;
using Vantorix.Engine.Diagnostics;

namespace Vantorix.Engine.Devices;

/// <summary>
/// Opens web addresses with the desktop's handler: xdg-open on Linux, open on macOS, the shell on Windows.
/// The address is passed as one argument, never through a shell, and only http and https addresses pass.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private readonly ILog _log;
    private readonly Func<ProcessStartInfo, bool> _start;

    public SystemUrlOpener(ILog log)
        : this(log, StartProcess)
    {
    }

    internal SystemUrlOpener(ILog log, Func<ProcessStartInfo, bool> start)
    {
        _log = log;
        _start = start;
    }

    public bool Open(string url)
    {
        if (!WebAddress.TryParse(url, out Uri address))
        {
            _log.Log($"Not opening '{url}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            return _start(StartInfoFor(address, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS()));
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Log($"Could not open {address.AbsoluteUri}: {error.Message}");
            return false;
        }
    }

    internal static ProcessStartInfo StartInfoFor(Uri address, bool windows, bool macOS)
    {
        if (windows)
            return new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
        var info = new ProcessStartInfo(macOS ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using Process? process = Process.Start(info);
        return process is not null || info.UseShellExecute;
    }
}
