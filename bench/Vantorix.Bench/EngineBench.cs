/*
 * Times the engine's frame loop without a window, on a scene filled with Spinner components. Run
 * registers the scene with Build as its builder, starts it, lets it settle, then times each frame
 * on its own while tracking allocated bytes. It prints the median, the 95th percentile and the
 * mean allocation per frame.
 */
using System.Diagnostics;
using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;

namespace Vantorix.Bench;

/// <summary>The runtime's own cost per frame, with a thousand objects that each have a frame call.</summary>
internal static class EngineBench
{
    private const int ObjectCount = 1000;
    private const int DelayedCalls = 100;

    public static int Run()
    {
        using var host = new HeadlessHost(new InMemoryPreferenceStore(), new MemoryLog());
        host.Register(new DelegateSceneDefinition("Bench", 0, Build));
        host.Start("Bench");
        // These frames run before any sampling, so start-up work stays out of the figures.
        host.RunFrames(120);

        const int frames = 5000;
        var samples = new double[frames];
        // Read after the samples array exists, so that array is not counted. Only allocations made
        // on this thread are seen.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.RunFrame();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(samples);
        Console.WriteLine($"engine: {ObjectCount} objects with a frame call, {host.Runtime.PendingDelayedCalls} pending delayed calls");
        // With the 5000 samples sorted ascending, the median is index 2500 and p95 is index 4750.
        Console.WriteLine($"  frame cost median {samples[frames / 2]:F4} ms, p95 {samples[(int)(frames * 0.95)]:F4} ms");
        Console.WriteLine($"  allocated per frame {allocated / (double)frames:F1} bytes");
        return 0;
    }

    private static void Build(GameRuntime runtime)
    {
        for (int i = 0; i < ObjectCount; i++)
        {
            GameObject gameObject = runtime.CreateGameObject($"Spinner {i}");
            Spinner spinner = gameObject.AddComponent<Spinner>();
            // Spinners 0 to 99 get the flag and the other 900 do not.
            if (i < DelayedCalls)
                spinner.DelayCallFarAhead = true;
        }
    }
}
