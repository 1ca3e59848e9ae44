using System.Diagnostics;
using System.Globalization;

namespace Vantorix.Engine.Tests.Storage;

/// <summary>
/// The Vantorix.StoreWriter helper running as a real separate process. It prints the index of every
/// write loop it has committed; this object keeps the last one.
/// </summary>
internal sealed class StoreWriterProcess : IDisposable
{
    private readonly Process _process;
    private readonly Lock _gate = new();
    private readonly List<string> _errors = [];
    private int _acknowledged = -1;
    private volatile bool _ready;

    private StoreWriterProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == "ready")
            {
                _ready = true;
            }
            else if (e.Data is { } line && int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            {
                lock (_gate)
                {
                    _acknowledged = index;
                }
            }
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { Length: > 0 } line)
            {
                lock (_gate)
                {
                    _errors.Add(line);
                }
            }
        };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The highest loop index the writer reported as committed, or -1.</summary>
    public int Acknowledged
    {
        get
        {
            lock (_gate)
            {
                return _acknowledged;
            }
        }
    }

    public string ErrorOutput
    {
        get
        {
            lock (_gate)
            {
                return string.Join('\n', _errors);
            }
        }
    }

    /// <param name="goFile">When given, the writer opens the store and waits for this file to exist before writing.</param>
    /// <param name="adding">When true, the writer adds 1 to the key <paramref name="prefix"/> <paramref name="count"/> times instead.</param>
    public static StoreWriterProcess Start(string storePath, string prefix, int count, string? goFile = null, bool adding = false)
    {
        var directory = AppContext.BaseDirectory;
        var appHost = Path.Combine(directory, OperatingSystem.IsWindows() ? "Vantorix.StoreWriter.exe" : "Vantorix.StoreWriter");
        var info = File.Exists(appHost)
            ? new ProcessStartInfo(appHost)
            : new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { ArgumentList = { Path.Combine(directory, "Vantorix.StoreWriter.dll") } };
        if (adding)
        {
            info.ArgumentList.Add("--add");
        }

        info.ArgumentList.Add(storePath);
        info.ArgumentList.Add(prefix);
        info.ArgumentList.Add(count.ToString(CultureInfo.InvariantCulture));
        if (goFile is not null)
        {
            info.ArgumentList.Add(goFile);
        }

        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        return new StoreWriterProcess(Process.Start(info) ?? throw new InvalidOperationException("the writer process did not start"));
    }

    /// <summary>Waits until a writer started with a go file has opened the store.</summary>
    public bool WaitUntilReady(TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!_ready && !_process.HasExited && clock.Elapsed < timeout)
        {
            Thread.Sleep(2);
        }

        return _ready;
    }

    /// <summary>Waits until at least <paramref name="index"/> was acknowledged; false on timeout or early exit.</summary>
    public bool WaitForAcknowledged(int index, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (Acknowledged < index)
        {
            if (clock.Elapsed > timeout || _process.HasExited)
            {
                return Acknowledged >= index;
            }

            Thread.Sleep(2);
        }

        return true;
    }

    /// <summary>Kills the process outright (SIGKILL on Unix): no finally blocks, no Dispose, no flush.</summary>
    public void KillHard()
    {
        _process.Kill(entireProcessTree: false);
        _process.WaitForExit();
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill();
            throw new TimeoutException("the writer process did not finish in time");
        }

        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill();
                _process.WaitForExit();
            }
        }
        catch (InvalidOperationException)
        {
        }

        _process.Dispose();
    }
}
