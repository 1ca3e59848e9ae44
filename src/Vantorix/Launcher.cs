using System.Globalization;
using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;
using Vantorix.Game.Automation;

namespace Vantorix;

/// <summary>Opens the save and the log, builds the runtime, and hands it to the window or the headless loop.</summary>
internal static class Launcher
{
    public static int Launch(LaunchOptions options)
    {
        InputTimeline? replay = null;
        if (options.ReplayFile is not null)
        {
            if (ReplayLaunch.Prepare(options, Console.Error, out replay) is not { } replaying)
                return 2;
            options = replaying;
        }
        if (options.Bike is < 0 or > 3)
        {
            Console.Error.WriteLine($"--bike takes a bike from 0 to 3, not {options.Bike}.");
            return 2;
        }
        if (options.Level is < 1 or > 120)
        {
            Console.Error.WriteLine($"--level takes a level from 1 to 120, not {options.Level}.");
            return 2;
        }
        if (options.Seconds is double seconds && RunLength.Problem(seconds) is { } wrong)
        {
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"--seconds takes game seconds from 0 to {RunLength.MaxSeconds:0}, not {seconds}: {wrong}."));
            return 2;
        }
        if (!options.Headless && !WindowAvailability.HasDisplay())
        {
            Console.Error.WriteLine(
                "No display found (neither DISPLAY nor WAYLAND_DISPLAY is set), so the game cannot open its window.\n" +
                "Run it headless with --headless, or under a virtual display: xvfb-run -a vantorix");
            return 3;
        }

        // A player's start opens the window and shows a first picture before anything else loads.
        if (!options.Headless && WindowRunner.IsPlainStart(options) && !WindowRunner.OpenWithFirstPicture(options))
            return 2;

        AppPaths paths = AppPaths.FromSystem(options.DataDirectory);
        using var log = new PlatformLog(paths.LogFile);
        using IPreferenceStore store = replay is null ? new SqlitePreferenceStore(paths.PreferencesFile, log) : ReplayLaunch.Store();
        if (options.Headless && options.CourseFile is not null)
            return CourseLaunch.RunHeadless(options, store, log, paths, Console.Out, Console.Error);
        if (options.Headless && options.Level is not null)
            return LevelLaunch.RunHeadless(options, store, log, paths, Console.Out);
        using var runtime = GameComposition.CreateRuntime(store, log, options);
        if (replay is not null)
            ReplayLaunch.Watch(runtime, replay);
        if (options.Level is not null)
            options = LevelLaunch.PrepareWindow(options, runtime);
        if (CourseLaunch.PrepareWindow(options, runtime, Console.Error) is not { } prepared)
            return 2;
        options = prepared;
        return options.Headless
            ? HeadlessRunner.Run(runtime, options, Console.Out, Console.Error)
            : WindowRunner.Run(runtime, options, log);
    }
}
