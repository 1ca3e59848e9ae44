using System.Diagnostics;

namespace Vantorix.Cli.Tests;

/// <summary>The game's executable run as a separate process, with its own data folder; what it printed and its exit code.</summary>
internal sealed record GameProcess(int ExitCode, string Output, string Errors)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    /// <summary>A refusal is told at once: a run still going after this is stuck (on a pipe, say), not slow.</summary>
    public static readonly TimeSpan RefusalTimeout = TimeSpan.FromSeconds(20);

    public static GameProcess Run(string dataDirectory, params string[] args) => Run(dataDirectory, Timeout, args);

    public static GameProcess Run(string dataDirectory, TimeSpan timeout, params string[] args) =>
        RunWithout(new Dictionary<string, string>(), timeout, ["--data-dir", dataDirectory, .. args]);

    /// <summary>Runs with no --data-dir of its own, with the given environment variables set on top of these tests' own.</summary>
    public static GameProcess RunWithout(IReadOnlyDictionary<string, string> environment, TimeSpan timeout, params string[] args)
    {
        string directory = AppContext.BaseDirectory;
        string appHost = Path.Combine(directory, OperatingSystem.IsWindows() ? "vantorix.exe" : "vantorix");
        ProcessStartInfo info = File.Exists(appHost)
            ? new ProcessStartInfo(appHost)
            : new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { ArgumentList = { Path.Combine(directory, "vantorix.dll") } };
        foreach (string arg in args)
            info.ArgumentList.Add(arg);
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        // No window is ever wanted from these runs.
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        foreach ((string name, string value) in environment)
            info.Environment[name] = value;
        using Process process = Process.Start(info) ?? throw new InvalidOperationException("the game did not start");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"vantorix {string.Join(' ', args)} did not end within {timeout.TotalSeconds} s");
        }
        return new GameProcess(process.ExitCode, output.Result, errors.Result);
    }
}
