using System.Diagnostics;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Storage;
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Bench;

/// <summary>
/// Physics cost on the test track with one bike, its rider and the track's loose props: the median
/// cost of a physics step, how much faster than real time a headless run goes, and what a step allocates.
/// </summary>
internal static class PhysicsBench
{
    private const int MeasuredSteps = 3000;
    private const double HeadlessSeconds = 60.0;

    public static int Run()
    {
        // A first ride lets the runtime compile the hot code fully before anything is timed.
        using (HeadlessHost warmUp = StartRide(frameSeconds: PhysicsWorld.DefaultFixedStep))
            warmUp.RunFrames(MeasuredSteps);

        var steps = new double[MeasuredSteps];
        long ownBytes = 0;
        long solverBytes = 0;
        int bodies;
        using (HeadlessHost host = StartRide(frameSeconds: PhysicsWorld.DefaultFixedStep))
        {
            PhysicsWorld physics = host.Runtime.Physics;
            bodies = physics.BodyCount;
            for (int i = 0; i < MeasuredSteps; i++)
            {
                host.RunFrame();
                steps[i] = physics.LastStepDuration.TotalMilliseconds;
                solverBytes += physics.LastStepSolverAllocatedBytes;
                ownBytes += physics.LastStepAllocatedBytes - physics.LastStepSolverAllocatedBytes;
            }
        }
        Array.Sort(steps);

        double wall;
        using (HeadlessHost host = StartRide(frameSeconds: 1f / 60f))
        {
            long start = Stopwatch.GetTimestamp();
            host.RunSeconds(HeadlessSeconds);
            wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }

        Console.WriteLine($"physics: test track, one bike with its rider, {TestTrackLayout.PropCount} loose props ({bodies} bodies), throttle held");
        Console.WriteLine($"  step cost median {steps[MeasuredSteps / 2] * 1000:F1} µs, p95 {steps[(int)(MeasuredSteps * 0.95)] * 1000:F1} µs over {MeasuredSteps} steps of {PhysicsWorld.DefaultFixedStep} s");
        Console.WriteLine($"  headless run at 60 frames/s: {HeadlessSeconds:F0} s simulated in {wall:F2} s wall, {HeadlessSeconds / wall:F0}x real time");
        Console.WriteLine($"  allocated per step: {ownBytes / (double)MeasuredSteps:F1} bytes by our physics layer, {solverBytes / (double)MeasuredSteps:F1} bytes inside the solver library");
        return 0;
    }

    private static HeadlessHost StartRide(float frameSeconds)
    {
        var host = new HeadlessHost(new InMemoryPreferenceStore(), new MemoryLog(), frameSeconds);
        host.Register(new TestTrackScene(bikeIndex: 0));
        host.Start(TestTrackScene.SceneName);
        host.RunFrames(5);
        GUIController.instance!.isThrottleforward = true;
        host.RunSeconds(1.0);
        return host;
    }
}
