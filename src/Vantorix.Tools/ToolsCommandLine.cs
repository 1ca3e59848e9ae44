/*
 * Turns the arguments into one CaptureTool and a LaunchOptions and gives both to
 * CaptureLaunch.Run, whose result becomes the exit code. Run declares the options, attaches an
 * action to the root command and parses. The action runs only on Invoke, which is reached once
 * OptionErrors finds nothing wrong. A bad command line, or one that doesn't name a single tool,
 * ends with one line on standard error and exit code 2.
 */
using System.CommandLine;

namespace Vantorix.Tools;

/// <summary>
/// The capture tools' options: each tool opens the game's window, records what it shows or plays,
/// and quits. They stay out of the player's executable, which keeps only what a player runs.
/// </summary>
internal static class ToolsCommandLine
{
    public static int Run(string[] args)
    {
        var adScreenshots = new Option<string?>("--ad-screenshots") { Description = "Open the menu, show its banners, the store, an interstitial and a rewarded video, write a screenshot of each into DIR, quit.", HelpName = "DIR" };
        var levelScreenshots = new Option<string?>("--level-screenshots") { Description = "Play levels in the window from their shipped rides and write screenshots of the riding HUD and of every level panel into DIR, then quit.", HelpName = "DIR" };
        var soundCheck = new Option<bool>("--sound-check") { Description = "Play the menu music, the level music, the engine and a crash through the sound device in timed phases and print them (for a script that records the sound)." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep the save and the logs in this folder.", HelpName = "DIR", CustomParser = OptionValues.Folder("--data-dir") };
        var offline = new Option<bool>("--offline") { Description = "Behave as if there were no network." };
        var windowSize = new Option<string?>("--window-size") { Description = "Open the window at this size, e.g. 1920x1080.", HelpName = "WxH" };

        var root = new RootCommand("Vantorix capture tools: screenshots of the levels and the ads, and the sound check.")
        {
            adScreenshots, levelScreenshots, soundCheck, dataDir, offline, windowSize,
        };
        root.SetAction(parse =>
        {
            string? ads = parse.GetValue(adScreenshots);
            string? levels = parse.GetValue(levelScreenshots);
            bool sound = parse.GetValue(soundCheck);
            // Each arm needs one tool given and the other two absent. "--ad-screenshots shots
            // --sound-check" gives ("shots", null, true), which fits no arm and becomes null, just
            // as naming no tool does.
            CaptureTool? tool = (ads, levels, sound) switch
            {
                ({ } dir, null, false) => CaptureTool.Ads(dir),
                (null, { } dir, false) => CaptureTool.Levels(dir),
                (null, null, true) => CaptureTool.Sound(),
                _ => null,
            };
            if (tool is null)
            {
                Console.Error.WriteLine("Give one of --level-screenshots DIR, --ad-screenshots DIR or --sound-check; vantorix-tools --help lists the options.");
                return 2;
            }
            // Only these three values are passed on; everything else keeps its default, so
            // Headless stays false and the tools run with a window.
            var options = new LaunchOptions { DataDirectory = parse.GetValue(dataDir), Offline = parse.GetValue(offline), WindowSize = parse.GetValue(windowSize) };
            return CaptureLaunch.Run(tool, options);
        });
        ParseResult parsed = root.Parse(args);
        // Must come before Invoke, which would otherwise answer a bad line with the parser's own
        // output and exit code.
        if (OptionErrors.FirstOf(parsed, root.Options) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        return parsed.Invoke();
    }
}
