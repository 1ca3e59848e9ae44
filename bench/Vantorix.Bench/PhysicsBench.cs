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
/// cost of a physics step, how much faster than real time a headless run goes, and what a step
/// allocates. Each ride is ten seconds at full throttle from the start, over the ramps, so the bike
/// is always on the track; six rides make a minute.
/// </summary>
internal static class PhysicsBench
{
    private const int Rides = 6;
    private const double RideSeconds = 10.0;
    private const int StepsPerRide = (int)(RideSeconds / PhysicsWorld.DefaultFixedStep);
    private const int SettleSteps = 50;
    private const int WarmUpRides = 8;

    public static int Run()
    {
        // The solver's code reaches full speed only after the runtime has recompiled it a few times
        // (about a minute of riding); time nothing before that.
        for (int ride = 0; ride < WarmUpRides; ride++)
        {
            using HeadlessHost warmUp = StartRide(frameSeconds: ride % 2 == 0 ? PhysicsWorld.DefaultFixedStep : 1f / 60f);
            warmUp.RunSeconds(RideSeconds);
        }

        var steps = new List<double>(Rides * StepsPerRide);
        long ownBytes = 0;
        long solverBytes = 0;
        long handlerBytes = 0;
        long countedSteps = 0;
        int bodies = 0;
        for (int ride = 0; ride < Rides; ride++)
        {
            using HeadlessHost host = StartRide(frameSeconds: PhysicsWorld.DefaultFixedStep);
            PhysicsWorld physics = host.Runtime.Physics;
            bodies = physics.BodyCount;
            for (int i = 0; i < StepsPerRide; i++)
            {
                host.RunFrame();
                steps.Add(physics.LastStepDuration.TotalMilliseconds);
                if (i < SettleSteps)
                    continue;
                // Steady state only: the first steps of a ride make the bike's joints.
                countedSteps++;
                solverBytes += physics.LastStepSolverAllocatedBytes;
                handlerBytes += physics.LastStepHandlerAllocatedBytes;
                ownBytes += physics.LastStepAllocatedBytes - physics.LastStepSolverAllocatedBytes - physics.LastStepHandlerAllocatedBytes;
            }
        }
        steps.Sort();

        double wall = 0;
        for (int ride = 0; ride < Rides; ride++)
        {
            using HeadlessHost host = StartRide(frameSeconds: 1f / 60f);
            long start = Stopwatch.GetTimestamp();
            host.RunSeconds(RideSeconds);
            wall += Stopwatch.GetElapsedTime(start).TotalSeconds;
        }

        double simulated = Rides * RideSeconds;
        int count = steps.Count;
        Console.WriteLine($"physics: test track, one bike with its rider, {TestTrackLayout.PropCount} loose props ({bodies} bodies), {Rides} rides of {RideSeconds:F0} s at full throttle");
        Console.WriteLine($"  step cost median {steps[count / 2] * 1000:F1} µs, p95 {steps[(int)(count * 0.95)] * 1000:F1} µs over {count} steps of {PhysicsWorld.DefaultFixedStep} s");
        Console.WriteLine($"  headless run at 60 frames/s: {simulated:F0} s simulated in {wall:F2} s wall, {simulated / wall:F0}x real time");
        Console.WriteLine($"  allocated per step after the first {SettleSteps} of each ride: {ownBytes / (double)countedSteps:F1} bytes by our physics layer, "
            + $"{solverBytes / (double)countedSteps:F1} inside the solver library, {handlerBytes / (double)countedSteps:F1} in the game's contact handlers");
        return 0;
    }

    private static HeadlessHost StartRide(float frameSeconds)
    {
        var host = new HeadlessHost(new InMemoryPreferenceStore(), new MemoryLog(), frameSeconds);
        host.Register(new TestTrackScene(bikeIndex: 0));
        host.Start(TestTrackScene.SceneName);
        host.RunFrames(1);
        GUIController.instance!.isThrottleforward = true;
        return host;
    }
}
