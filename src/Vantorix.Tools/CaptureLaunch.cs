/*
 * Checks the window size and the display first, so a refused launch returns 2 or 3 before the log
 * or the save is opened; past those checks the exit code is the tool's own.
 */
using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Raylib;
using Vantorix.Engine.Storage;

namespace Vantorix.Tools;

/// <summary>Opens the save and the log as the game does, builds its runtime and hands it to the tool in a window.</summary>
internal static class CaptureLaunch
{
    public static int Run(CaptureTool tool, LaunchOptions options)
    {
        if (!WindowRunner.TryWindowOptions(options.WindowSize, out WindowOptions window))
        {
            Console.Error.WriteLine($"--window-size takes WIDTHxHEIGHT (e.g. 1920x1080), not '{options.WindowSize}'.");
            return 2;
        }
        if (!WindowAvailability.HasDisplay())
        {
            Console.Error.WriteLine("No display found (neither DISPLAY nor WAYLAND_DISPLAY is set); run the tools under a virtual display: xvfb-run -a ...");
            return 3;
        }
        AppPaths paths = AppPaths.FromSystem(options.DataDirectory);
        // Disposal runs in reverse order: the runtime goes first, then the store it was built on,
        // and last the log that both were given.
        using var log = new PlatformLog(paths.LogFile);
        using IPreferenceStore store = new SqlitePreferenceStore(paths.PreferencesFile, log);
        using GameRuntime runtime = GameComposition.CreateRuntime(store, log, options);
        return tool.Run(runtime, window, log, options);
    }
}
