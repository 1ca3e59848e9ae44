/*
 * Gives the different capture runs one delegate shape, so the launcher can call them alike; the
 * factories only bind arguments, and nothing is captured until Run is called.
 */
using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Raylib;

namespace Vantorix.Tools;

/// <summary>One capture tool: what it does with the game's runtime in its window, and its exit code.</summary>
internal sealed class CaptureTool(Func<GameRuntime, WindowOptions, ILog, LaunchOptions, int> run)
{
    public static CaptureTool Ads(string directory) =>
        new((runtime, window, _, _) => AdScreenshots.Run(runtime, window, directory, Console.Out));

    /// <summary>
    /// Rides need a newly started game, so this passes a factory whose runtimes are built on the
    /// first runtime's preferences.
    /// </summary>
    public static CaptureTool Levels(string directory) =>
        new((runtime, window, log, options) => LevelScreenshots.Run(runtime, window, directory, Console.Out,
            () => GameComposition.CreateRuntime(runtime.Prefs, log, options)));

    public static CaptureTool Sound() => new((runtime, window, _, _) => SoundCheck.Run(runtime, window, Console.Out));

    public int Run(GameRuntime runtime, WindowOptions window, ILog log, LaunchOptions options) => run(runtime, window, log, options);
}
