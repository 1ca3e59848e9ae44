using System.Diagnostics;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// Times whole frames (input, the runtime's frame, drawing and presenting) of one scene in an
/// uncapped window and prints the median and 95th percentile, how a frame splits between the main
/// thread's own work, issuing the drawing and presenting, the CPU time of all threads per frame
/// (the software renderer's included), the fragments a frame shades, and the bytes it allocated.
/// </summary>
public static class RenderBenchmark
{
    /// <summary>Frames whose fragments are counted, after the timed ones.</summary>
    private const int CountedFrames = 30;

    /// <param name="beforeFrame">Runs before each frame, warm-up included (a scripted ride feeds its inputs here).</param>
    public static int Run(GameRuntime runtime, WindowOptions options, string sceneName, TextWriter output,
        Action? beforeFrame = null, int frames = 900, int warmup = 120)
    {
        if (!DisplayCheck.HasDisplay())
        {
            output.WriteLine("bench: " + DisplayCheck.NoDisplayMessage);
            return 2;
        }
        using var host = new RaylibHost(runtime, options with { Uncapped = true, VSync = false, Mute = true });
        // The process's first load of the scene: built, then its first frame drawn and shown.
        long loadStart = Stopwatch.GetTimestamp();
        runtime.Scenes.LoadSceneImmediately(sceneName);
        beforeFrame?.Invoke();
        host.RunFrame(1f / 60f);
        double loadMs = Stopwatch.GetElapsedTime(loadStart).TotalMilliseconds;
        for (int i = 1; i < warmup; i++)
        {
            beforeFrame?.Invoke();
            host.RunFrame(1f / 60f);
        }

        var samples = new double[frames];
        var work = new double[frames];
        var submit = new double[frames];
        var present = new double[frames];
        var allocated = new long[frames];
        int collections = GC.CollectionCount(0);
        long allocatedAll = GC.GetTotalAllocatedBytes(precise: true);
        TimeSpan cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            long frameStart = Stopwatch.GetTimestamp();
            beforeFrame?.Invoke();
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrame(1f / 60f);
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            samples[i] = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            work[i] = host.LastFrameWorkMs;
            submit[i] = host.LastSubmitMs;
            present[i] = host.LastPresentMs;
        }
        double total = Stopwatch.GetElapsedTime(start).TotalSeconds;
        double cpuPerFrame = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / frames;
        double perFrameHere = allocated.Sum() / (double)frames;
        double perFrameAll = (GC.GetTotalAllocatedBytes(precise: true) - allocatedAll) / (double)frames;
        collections = GC.CollectionCount(0) - collections;
        // Counting waits for each frame's drawing to finish, so it runs after the timed frames.
        var fragments = new List<FragmentCount>(CountedFrames);
        for (int i = 0; i < CountedFrames; i++)
        {
            beforeFrame?.Invoke();
            if (host.RunCountedFrame(1f / 60f) is not { } count)
                break;
            fragments.Add(count);
        }
        var mainThread = new double[frames];
        for (int i = 0; i < frames; i++)
            mainThread[i] = work[i] - submit[i];
        Array.Sort(samples);
        Array.Sort(work);
        Array.Sort(submit);
        Array.Sort(mainThread);
        Array.Sort(present);
        int allocatingFrames = allocated.Count(b => b > 0);
        Array.Sort(allocated);
        int renderers = runtime.Rendering.Renderers.Count;
        int elements = runtime.Ui.Layout().Count;
        output.WriteLine($"render: scene \"{sceneName}\" at {host.ScreenSize.X:0}x{host.ScreenSize.Y:0}, {renderers} mesh renderers, {elements} UI graphics, {host.LastDrawCalls} draw calls per frame, {host.LastCulled} meshes off screen");
        output.WriteLine($"  first load of the scene in this process: {loadMs:F1} ms (built, first frame drawn and shown)");
        output.WriteLine($"  frame time median {samples[frames / 2]:F2} ms, p95 {samples[(int)(frames * 0.95)]:F2} ms, max {samples[^1]:F2} ms ({frames / total:F0} fps over {frames} frames)");
        output.WriteLine($"  of which runtime frame and draw submission median {work[frames / 2]:F2} ms, presenting median {present[frames / 2]:F2} ms");
        output.WriteLine($"  frame split, medians: main thread {mainThread[frames / 2]:F2} ms (input and the runtime's frame), submission {submit[frames / 2]:F2} ms (issuing the scene's and the interface's drawing), present {present[frames / 2]:F2} ms (the driver drawing and showing the frame)");
        output.WriteLine($"  CPU per frame, all threads: {cpuPerFrame:F2} ms (the process's CPU time over the timed frames, the software renderer's threads included)");
        foreach (string line in FrameFigures.Fragments(fragments, host.ScreenSize))
            output.WriteLine("  " + line);
        // The median frame is the steady state; the mean also counts one-off work (a text that changed, a mesh seen for the first time).
        output.WriteLine($"  allocated per frame: median {allocated[frames / 2]} bytes, mean {perFrameHere:F0} bytes on the game thread ({perFrameAll:F0} in all threads, the scripted ride's presses included); {allocatingFrames} of {frames} frames allocated; {collections} collections");
        return 0;
    }
}
