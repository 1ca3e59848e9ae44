/*
 * Declares the game's options, parses the arguments and turns them into a job and an exit code.
 * Run attaches an action to the root command, and that action runs only if OptionErrors finds
 * nothing wrong with the parsed line. The action first handles the two jobs that need no launch,
 * the icon and the ride check, then copies the values into a LaunchOptions for Launcher.Launch.
 * Parsing checks the form of a value; ranges and combinations of options are left to Launch.
 */
using System.CommandLine;
using Vantorix.Game.Automation;

namespace Vantorix;

/// <summary>The executable's options.</summary>
internal static class CommandLine
{
    public static int Run(string[] args)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window, at a fixed frame time." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep the save and the logs in this folder.", HelpName = "DIR", CustomParser = OptionValues.Folder("--data-dir") };
        // Nullable, so an absent option stays null and differs from a typed 0. HeadlessRunner
        // later reads a null scene as scene 0.
        var scene = new Option<int?>("--scene") { Description = "Start in this scene: 0 splash, 1 menu, 2 level, 3 test track, 4 keyboard test bike; in the window only, 90 gallery, 91 sample course.", HelpName = "N", CustomParser = OptionValues.Whole("--scene", "a scene number") };
        // The range is not checked here: 121 is a whole number, so it parses, and Launcher.Launch
        // then refuses it with exit code 2.
        var level = new Option<int?>("--level") { Description = "Open straight into level N (1 to 120).", HelpName = "N", CustomParser = OptionValues.Whole("--level", "a level from 1 to 120") };
        var inputs = new Option<string?>("--inputs") { Description = "With --headless --level: the input timeline to play (JSON).", HelpName = "FILE" };
        var replay = new Option<string?>("--replay") { Description = "Ride a kept ride again (replays/levelNN.json in the data folder): in the window, or with --headless and the level run's report. The save is left alone.", HelpName = "FILE" };
        var seconds = new Option<double?>("--seconds") { Description = "With --headless: how many seconds of game time to run, 0 to 3600.", HelpName = "S", CustomParser = OptionValues.Seconds("--seconds", "game seconds from 0 to 3600") };
        // When this is absent, a windowed level start leaves the saved bike selection as it is;
        // LevelLaunch.PrepareWindow writes it only for a given value.
        var bike = new Option<int?>("--bike") { Description = "With --level: the bike to ride (0 to 3).", HelpName = "I", CustomParser = OptionValues.Whole("--bike", "a bike from 0 to 3") };
        var offline = new Option<bool>("--offline") { Description = "Behave as if there were no network." };
        var demo = new Option<bool>("--demo-scene") { Description = "Open the gallery of widgets and effects." };
        var smoke = new Option<bool>("--smoke-test") { Description = "Open the window, draw every scene for a few frames, click a button, take a screenshot, quit." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a screenshot (PNG) here: with --smoke-test at its end, otherwise 3 s (or --seconds) into the scene, then quit.", HelpName = "FILE" };
        var benchRender = new Option<bool>("--bench-render") { Description = "Time the frames of a 500-mesh course with a full HUD in an uncapped window, and print them." };
        var writeIcon = new Option<string?>("--write-icon") { Description = "Draw the game's icon (256x256) into this PNG file and quit; scripts/desktop-entry.sh uses it.", HelpName = "FILE" };
        var checkRides = new Option<bool>("--check-rides") { Description = "Ride every shipped ride headless in this process and print, per level, its finish and hashes of its report and its physics (for comparing builds). Writes no save." };
        var windowSize = new Option<string?>("--window-size") { Description = "Open the window at this size, e.g. 1920x1080.", HelpName = "WxH" };

        // An option has to be listed here to be recognised, and copied in the action below to have
        // an effect. OptionErrors also walks the options in this order, so if --level and --bike
        // are both repeated, --level is the one reported, wherever they stand on the line.
        var root = new RootCommand("Vantorix — a side-on motorbike stunt game.")
        {
            headless, dataDir, scene, level, inputs, replay, seconds, bike, offline, demo, smoke, screenshot, benchRender, windowSize, writeIcon, checkRides,
        };
        root.SetAction(parse =>
        {
            // These two jobs return before a LaunchOptions exists, so the launch options given
            // beside them are not read. With both given, the icon is written and the rides are not
            // checked.
            if (parse.GetValue(writeIcon) is { } iconFile)
                return IconCommand.Write(iconFile, Console.Out, Console.Error);
            if (parse.GetValue(checkRides))
                return ShippedRideCheck.Run(Console.Out);
            var options = new LaunchOptions
            {
                Headless = parse.GetValue(headless),
                DataDirectory = parse.GetValue(dataDir),
                Scene = parse.GetValue(scene),
                Level = parse.GetValue(level),
                InputsFile = parse.GetValue(inputs),
                ReplayFile = parse.GetValue(replay),
                Seconds = parse.GetValue(seconds),
                Bike = parse.GetValue(bike),
                Offline = parse.GetValue(offline),
                DemoScene = parse.GetValue(demo),
                SmokeTest = parse.GetValue(smoke),
                ScreenshotFile = parse.GetValue(screenshot),
                BenchRender = parse.GetValue(benchRender),
                WindowSize = parse.GetValue(windowSize),
            };
            return Launcher.Launch(options);
        });
        ParseResult parsed = root.Parse(args);
        // Runs before Invoke so that a bad line gives one line and exit code 2 and the action
        // never starts.
        if (OptionErrors.FirstOf(parsed, root.Options) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        return parsed.Invoke();
    }
}
