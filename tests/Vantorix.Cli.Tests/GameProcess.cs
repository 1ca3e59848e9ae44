/*
 * Launches the built game for the tests, waits for it under a time limit and returns its exit code
 * with both captured streams. Each call starts a new process, and only the data folder the caller
 * names can carry state from one run to the next.
 */
using System.Diagnostics;

namespace Vantorix.Cli.Tests;

/// <summary>The game's executable run as a separate process, with its own data folder; what it printed and its exit code.</summary>
internal sealed record GameProcess(int ExitCode, string Output, string Errors)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public static GameProcess Run(string dataDirectory, params string[] args)
    {
        string directory = AppContext.BaseDirectory;
        string appHost = Path.Combine(directory, OperatingSystem.IsWindows() ? "vantorix.exe" : "vantorix");
        // The native launcher is not present in every build output; without it the dll is run
        // through the dotnet host, and its path must then be the first argument.
        ProcessStartInfo info = File.Exists(appHost)
            ? new ProcessStartInfo(appHost)
            : new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { ArgumentList = { Path.Combine(directory, "vantorix.dll") } };
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDirectory);
        foreach (string arg in args)
            info.ArgumentList.Add(arg);
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        // No window is ever wanted from these runs.
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        using Process process = Process.Start(info) ?? throw new InvalidOperationException("the game did not start");
        // Both streams are read while the process runs, because a full pipe would block the game
        // and make the wait time out.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            // Child processes are killed too, so a hung run leaves nothing behind.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"vantorix {string.Join(' ', args)} did not end within {Timeout.TotalSeconds} s");
        }
        return new GameProcess(process.ExitCode, output.Result, errors.Result);
    }
}
