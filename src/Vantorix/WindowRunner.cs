using System.Globalization;
using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Raylib;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.Content.Gallery;
using Vantorix.Game.Content.Menu;
using Vantorix.Game.State;

namespace Vantorix;

/// <summary>Runs the game in a window through the raylib backend, or its smoke test, screenshot or drawing benchmark.</summary>
internal static class WindowRunner
{
    public static int Run(GameRuntime runtime, LaunchOptions options, ILog log)
    {
        GalleryScenes.RegisterAll(runtime.Scenes);
        if (!TryWindow(options, out WindowOptions window))
            return 2;
        if (options.BenchRender)
        {
            // With --level the level scene is measured while its shipped ride plays (the level was
            // written by the launcher), else the sample course. The timed frames start once the
            // intro is over and the bike is moving.
            if (options.Level is not int level)
                return RenderBenchmark.Run(runtime, window, GalleryScenes.CourseName, Console.Out);
            WindowRide? ride = null;
            InputTimeline timeline = LevelTimelines.Load(level) ?? InputTimeline.Empty;
            return RenderBenchmark.Run(runtime, window, GameScenes.LevelName, Console.Out,
                () => (ride ??= new WindowRide(runtime, timeline)).ApplyDue(), warmup: 360);
        }
        if (options.SmokeTest)
        {
            string screenshot = options.ScreenshotFile ?? Path.Combine(Path.GetTempPath(), "vantorix-smoke.png");
            // A fresh save names no level; the level scene is drawn with the first one, as the menu would choose.
            if (runtime.Prefs.GetInt(PrefKeys.LevelNumber) is < 1 or > 120)
                runtime.Prefs.SetInt(PrefKeys.LevelNumber, 1);
            return WindowSmokeTest.Run(runtime, window, GalleryScenes.GalleryName, GalleryScenes.SmokeButton, screenshot, Console.Out);
        }

        int sceneIndex = options.DemoScene ? GalleryScenes.GalleryIndex : options.Scene ?? 0;
        if (runtime.Scenes.FindDefinition(sceneIndex) is null)
        {
            log.Log($"There is no scene {sceneIndex} yet; opening the gallery.");
            sceneIndex = GalleryScenes.GalleryIndex;
        }
        runtime.Scenes.LoadSceneImmediately(sceneIndex);
        if (options.ScreenshotFile is { } file)
            return Screenshot(runtime, window, file, options.Seconds ?? 3);
        return RaylibHost.Run(runtime, window);
    }

    /// <summary>The window the options ask for; false, with the message, for a bad size.</summary>
    private static bool TryWindow(LaunchOptions options, out WindowOptions window)
    {
        if (TryWindowOptions(options.WindowSize, out window))
            return true;
        Console.Error.WriteLine($"--window-size takes WIDTHxHEIGHT (e.g. 1920x1080), not '{options.WindowSize}'.");
        return false;
    }

    /// <summary>A start that plays the game (any first scene), rather than one of the window tools.</summary>
    public static bool IsPlainStart(LaunchOptions options) =>
        !options.BenchRender && !options.SmokeTest && options.ScreenshotFile is null;

    /// <summary>
    /// Opens the window and, when the game starts at the splash, shows the splash's backdrop at
    /// once; false (with a message) for a bad window size.
    /// </summary>
    public static bool OpenWithFirstPicture(LaunchOptions options)
    {
        if (!TryWindow(options, out WindowOptions window))
            return false;
        RaylibHost.PrepareInBackground();
        RaylibHost.OpenWindow(window);
        bool splashFirst = !options.DemoScene && options.Level is null && (options.Scene ?? GameScenes.SplashIndex) == GameScenes.SplashIndex;
        if (splashFirst)
            FirstPicture.Show(SplashScene.Backdrop.AsSpan());
        return true;
    }

    private static int Screenshot(GameRuntime runtime, WindowOptions window, string file, double seconds)
    {
        using var host = new RaylibHost(runtime, window with { Mute = true });
        int frames = (int)Math.Clamp(Math.Round(seconds * 60), 1, 60 * 600);
        for (int i = 0; i < frames && !host.ShouldStop; i++)
            host.RunFrame(1f / 60f);
        host.RunFrame(1f / 60f, () => host.Capture.SaveScreen(file));
        Console.WriteLine($"Screenshot of \"{runtime.Scenes.ActiveScene.Name}\" at {host.ScreenSize.X:0}x{host.ScreenSize.Y:0} written to {file}");
        return 0;
    }

    /// <summary>The window for a "WIDTHxHEIGHT" size (null for the default); false for a size it cannot take.</summary>
    internal static bool TryWindowOptions(string? size, out WindowOptions options)
    {
        options = new WindowOptions();
        if (size is null)
            return true;
        string[] parts = size.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            && width is >= 320 and <= 7680 && height is >= 200 and <= 4320)
        {
            options = options with { Width = width, Height = height };
            return true;
        }
        return false;
    }
}
