/*
 * Runs a scene without a window by ticking the runtime in fixed steps, then prints a summary line.
 * Launcher calls SceneProblem first, while a refusal still leaves the save untouched, and Run
 * later with the runtime it has built.
 */
using Vantorix.Engine;
using Vantorix.Engine.Hosting;
using Vantorix.Game.Content;
using Vantorix.Game.Content.Gallery;

namespace Vantorix;

/// <summary>Runs the game without a window at a fixed frame time.</summary>
internal static class HeadlessRunner
{
    public const double DefaultSeconds = 10;

    /// <summary>Why the scene asked for cannot run headless, or null; checked before the save is opened.</summary>
    public static string? SceneProblem(LaunchOptions options)
    {
        int scene = options.Scene ?? 0;
        int asked = options.DemoScene ? GalleryScenes.GalleryIndex : scene;
        // Tested before the list of known scenes, so these two get a message saying they need the
        // window. A demo request always ends here, whatever --scene says.
        if (asked is GalleryScenes.GalleryIndex or GalleryScenes.CourseIndex)
        {
            string what = asked == GalleryScenes.GalleryIndex ? "the widget gallery" : "the sample course";
            return $"Scene {asked} ({what}) is drawn in the window only; run it without --headless.";
        }
        if (!GameScenes.All().Any(d => d.BuildIndex == scene))
        {
            string known = string.Join(", ", GameScenes.All().Select(d => $"{d.BuildIndex} \"{d.Name}\""));
            return $"There is no scene {scene}; the scenes are {known}, and {GalleryScenes.GalleryIndex} and {GalleryScenes.CourseIndex} in the window only.";
        }
        return null;
    }

    public static int Run(GameRuntime runtime, LaunchOptions options, TextWriter output)
    {
        int scene = options.Scene ?? 0;
        runtime.Scenes.LoadSceneImmediately(scene);
        double seconds = options.Seconds ?? DefaultSeconds;
        // A part of a frame counts as a whole one, so the run is never planned shorter than asked.
        // Zero seconds gives zero frames: the scene loads but is not ticked.
        long frames = (long)Math.Ceiling(seconds / HeadlessHost.DefaultFrameSeconds);
        for (long i = 0; i < frames && runtime.IsRunning; i++)
            runtime.Tick(HeadlessHost.DefaultFrameSeconds);
        output.WriteLine($"Ran {frames} frames ({seconds:0.##} s) headless; ended in scene \"{runtime.Scenes.ActiveScene.Name}\".");
        return 0;
    }
}
