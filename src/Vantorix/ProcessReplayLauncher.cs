/*
 * Starts a second copy of the running program to show a kept ride, leaving this game running.
 * Watch finds the current executable, builds its arguments and starts it; failures to start are
 * logged and returned as false.
 */
using System.Diagnostics;
using System.Reflection;
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Automation;

namespace Vantorix;

/// <summary>Watches a kept ride in a second window: this same game started again with `--replay FILE`.</summary>
internal sealed class ProcessReplayLauncher : IReplayLauncher
{
    private readonly string _dataDirectory;
    private readonly ILog _log;

    public ProcessReplayLauncher(string dataDirectory, ILog log)
    {
        _dataDirectory = dataDirectory;
        _log = log;
    }

    /// <summary>
    /// True means the process started, not that the ride played: the new process reads the file
    /// itself and can still refuse it.
    /// </summary>
    public bool Watch(string replayFile)
    {
        try
        {
            // Thrown inside the try on purpose, so an unknown path ends in the same log line and
            // false as a failed start.
            string host = Environment.ProcessPath ?? throw new InvalidOperationException("the game's own program is not known");
            var start = new ProcessStartInfo(host) { UseShellExecute = false };
            // Run as `dotnet vantorix.dll`, the game is the entry assembly rather than the host.
            if (Path.GetFileNameWithoutExtension(host) == "dotnet")
                start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, (Assembly.GetEntryAssembly()?.GetName().Name ?? "vantorix") + ".dll"));
            // Each argument is added separately, so paths with spaces need no quoting. Passing the
            // data folder on keeps both processes on the same one.
            foreach (string arg in new[] { "--replay", replayFile, "--data-dir", _dataDirectory })
                start.ArgumentList.Add(arg);
            using Process? process = Process.Start(start);
            if (process is null)
                throw new InvalidOperationException("no process was started");
            _log.Log($"Watching the replay '{replayFile}' in a window of its own.");
            return true;
        }
        catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            _log.Log($"The replay '{replayFile}' could not be opened: {error.Message}");
            return false;
        }
    }
}
