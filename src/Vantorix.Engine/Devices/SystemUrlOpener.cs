using System.Diagnostics;
using Vantorix.Engine.Diagnostics;

namespace Vantorix.Engine.Devices;

/// <summary>
/// Opens http and https addresses, and folders of this machine, with the desktop's own opener
/// (xdg-open, open, explorer). The address or path goes to the opener as a single argument, never
/// through a shell, so nothing in it can run as a command; any other scheme, and any path that is
/// not an existing directory given in full, is refused.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener, IFolderOpener
{
    private readonly ILog _log;
    private readonly Func<ProcessStartInfo, bool> _launch;

    public SystemUrlOpener(ILog log)
        : this(log, Launch)
    {
    }

    internal SystemUrlOpener(ILog log, Func<ProcessStartInfo, bool> launch)
    {
        _log = log;
        _launch = launch;
    }

    public bool Open(string url)
    {
        if (!TryNormalise(url, out string address))
        {
            _log.Log($"Refused to open '{url}': {Refusal(url)}.");
            return false;
        }
        return Run(address);
    }

    public bool OpenFolder(string path)
    {
        if (!TryFolder(path, out string folder))
        {
            _log.Log($"Refused to open '{path}': only existing folders, given in full, are opened.");
            return false;
        }
        return Run(folder);
    }

    /// <summary>A fully qualified path of an existing directory, normalised; never one an opener could read as an option.</summary>
    public static bool TryFolder(string? path, out string folder)
    {
        folder = "";
        if (string.IsNullOrWhiteSpace(path) || path.IndexOfAny(['\0', '\n', '\r']) >= 0 || !Path.IsPathFullyQualified(path))
            return false;
        string full = Path.GetFullPath(path);
        if (full.StartsWith('-') || !Directory.Exists(full))
            return false;
        folder = full;
        return true;
    }

    private bool Run(string address)
    {
        var start = new ProcessStartInfo(OpenerProgram())
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        start.ArgumentList.Add(address);
        try
        {
            return _launch(start);
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Log($"Could not open '{address}': {error.Message}");
            return false;
        }
    }

    /// <summary>An absolute http or https address, in its escaped canonical form.</summary>
    public static bool TryNormalise(string? url, out string address)
    {
        address = "";
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out Uri? uri))
            return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return false;
        if (string.IsNullOrEmpty(uri.Host))
            return false;
        address = uri.AbsoluteUri;
        return true;
    }

    /// <summary>Why <see cref="TryNormalise"/> turned the address down, in words for the log.</summary>
    internal static string Refusal(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
            return "the address is empty";
        string text = url.Trim();
        bool web = text.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || text.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
        if (web)
            return "it does not name a valid host (letters, digits, dots and dashes, an optional port)";
        // A bare path such as /usr/bin/x parses as a file address on Unix; it names no scheme itself.
        if (Uri.TryCreate(text, UriKind.Absolute, out Uri? uri) && text.StartsWith(uri.Scheme + ":", StringComparison.OrdinalIgnoreCase))
            return $"its scheme is '{uri.Scheme}', and only http and https addresses are opened";
        return "it is not a full http or https address";
    }

    internal static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows())
            return "explorer.exe";
        if (OperatingSystem.IsMacOS())
            return "open";
        return "xdg-open";
    }

    private static bool Launch(ProcessStartInfo start)
    {
        using Process? process = Process.Start(start);
        return process is not null;
    }
}
