using System.Globalization;
using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;
using Vantorix.Game.Automation;

namespace Vantorix;

/// <summary>Opens the save and the log, builds the runtime, and hands it to the window or the headless loop.</summary>
internal static class Launcher
{
    /// <summary>
    /// Everything that can be refused (options, input files, scenes) is checked before the log and the
    /// save are opened, so a refused run ends with its one line and writes nothing.
    /// </summary>
    public static int Launch(LaunchOptions options)
    {
        InputTimeline? replay = null;
        if (options.ReplayFile is not null)
        {
            if (ReplayLaunch.Conflict(options) is { } conflict)
            {
                Console.Error.WriteLine(conflict);
                return 2;
            }
            if (ReplayLaunch.Prepare(options, Console.Error, out replay) is not { } replaying)
                return 2;
            options = replaying;
        }
        // A timeline given with --inputs is played by the headless level and course runs only; anywhere
        // else it would be left unread while the player waits for a ride that never starts. (A replay
        // carries its own inputs and plays in the window too.)
        if (options.ReplayFile is null && options.InputsFile is not null && !(options.Headless && (options.Level is not null || options.CourseFile is not null)))
        {
            Console.Error.WriteLine("--inputs plays only headless with --level or --course (vantorix --headless --level N --inputs FILE); to watch a ride in the window, give it to --replay.");
            return 2;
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
        if (options.Headless && options.Level is null && HeadlessRunner.SceneProblem(options) is { } scene)
        {
            Console.Error.WriteLine(scene);
            return 2;
        }
        InputTimeline inputs = replay ?? InputTimeline.Empty;
        if (options.Headless && options.Level is not null && replay is null && options.InputsFile is { } file)
        {
            if (LevelLaunch.LoadInputs(file, Console.Error) is not { } loaded)
                return 2;
            inputs = loaded;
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
            return LevelLaunch.RunHeadless(options, inputs, store, log, paths, Console.Out);
        using var runtime = GameComposition.CreateRuntime(store, log, options);
        if (replay is not null)
            ReplayLaunch.Watch(runtime, replay);
        if (options.Level is not null)
            options = LevelLaunch.PrepareWindow(options, runtime);
        if (CourseLaunch.PrepareWindow(options, runtime, Console.Error) is not { } prepared)
            return 2;
        options = prepared;
        return options.Headless
            ? HeadlessRunner.Run(runtime, options, Console.Out)
            : WindowRunner.Run(runtime, options, log);
    }
}
