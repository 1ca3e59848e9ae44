using Vantorix.Engine;
using Vantorix.Engine.Hosting;

namespace Vantorix;

/// <summary>Runs the game without a window at a fixed frame time.</summary>
internal static class HeadlessRunner
{
    public const double DefaultSeconds = 10;

    public static int Run(GameRuntime runtime, LaunchOptions options, TextWriter output)
    {
        int scene = options.Scene ?? 0;
        if (runtime.Scenes.FindDefinition(scene) is null)
        {
            output.WriteLine($"There is no scene {scene}.");
            return 2;
        }
        runtime.Scenes.LoadSceneImmediately(scene);
        double seconds = options.Seconds ?? DefaultSeconds;
        long frames = (long)Math.Ceiling(seconds / HeadlessHost.DefaultFrameSeconds);
        for (long i = 0; i < frames && runtime.IsRunning; i++)
            runtime.Tick(HeadlessHost.DefaultFrameSeconds);
        output.WriteLine($"Ran {frames} frames ({seconds:0.##} s) headless; ended in scene \"{runtime.Scenes.ActiveScene.Name}\".");
        return 0;
    }
}
