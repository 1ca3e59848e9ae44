using Vantorix.Engine;
using Vantorix.Engine.Analytics;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.State;

namespace Vantorix;

/// <summary>`--level N`: headless, a scripted run with a JSON report; in the window, straight into the level.</summary>
internal static class LevelLaunch
{
    /// <summary>The `--inputs` timeline, or null after one line on standard error.</summary>
    public static InputTimeline? LoadInputs(string file, TextWriter errors)
    {
        if (Directory.Exists(file))
        {
            errors.WriteLine($"The input timeline '{file}' is a folder; give the timeline's file.");
            return null;
        }
        try
        {
            return InputTimeline.Load(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or System.Text.Json.JsonException or ArgumentException)
        {
            errors.WriteLine($"The input timeline '{file}' could not be read: {error.Message}");
            return null;
        }
    }

    public static int RunHeadless(LaunchOptions options, InputTimeline timeline, IPreferenceStore store, ILog log, AppPaths paths, TextWriter output) =>
        RunAndReport(new LevelRunOptions { Level = options.Level!.Value, Timeline = timeline }, options, store, log, paths, output);

    /// <summary>A headless run with the command line's length and bike, on the save and log given; its report goes to <paramref name="output"/>.</summary>
    public static int RunAndReport(LevelRunOptions run, LaunchOptions options, IPreferenceStore store, ILog log, AppPaths paths, TextWriter output)
    {
        LevelRunReport report = LevelRun.Execute(run with
        {
            Seconds = options.Seconds,
            Bike = options.Bike,
            Store = store,
            Log = log,
            // Written where the windowed game writes it, so a scripted run shows up like a played one.
            AnalyticsFile = Path.Combine(paths.StateDirectory, JsonLinesAnalyticsLogger.FileName),
        });
        output.WriteLine(report.ToJson());
        return 0;
    }

    /// <summary>Writes the level and bike the way the menu's level button would, then opens the level scene.</summary>
    public static LaunchOptions PrepareWindow(LaunchOptions options, GameRuntime runtime)
    {
        runtime.Prefs.SetInt(PrefKeys.LevelNumber, options.Level!.Value);
        if (options.Bike is int bike)
            runtime.Prefs.SetInt(PrefKeys.SelectedBike, bike);
        return options with { Scene = GameScenes.LevelIndex };
    }
}
