/*
 * Sets up a headless host with the test track and one bike for the riding tests, and offers short
 * ways to step time, set inputs and read the chassis. The bike is reached through the static
 * GUIController.instance, so one fixture should be alive at a time. Disposing it disposes the
 * host.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Storage;
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;

namespace Vantorix.Game.Tests.Riding;

/// <summary>The test track with one bike, run headless at 60 frames per second.</summary>
internal sealed class RideFixture : IDisposable
{
    public RideFixture(int bikeIndex = 0, float startX = 0f, float startHeight = 0f, float frameSeconds = 1f / 60f)
    {
        Log = new MemoryLog();
        Host = new HeadlessHost(new InMemoryPreferenceStore(), Log, frameSeconds);
        Host.Register(new TestTrackScene(bikeIndex, startX, startHeight));
        Host.Start(TestTrackScene.SceneName);
        // Running a frame here means that a test receives a scene that has already been stepped
        // once.
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public MemoryLog Log { get; }

    public GameRuntime Runtime => Host.Runtime;

    public GUIController Gui => GUIController.instance!;

    public Motorcycle_Controller Bike => Gui.Bike1!.GetComponent<Motorcycle_Controller>()!;

    public Rigidbody Chassis => Bike.body!;

    public Vector3 Position => Chassis.Position;

    public float Pitch => Rotations.PitchDegrees(Chassis.Rotation);

    public void Seconds(double seconds) => Host.RunSeconds(seconds);

    public void Frames(int count) => Host.RunFrames(count);

    /// <summary>
    /// An argument left out counts as released, so Hold() lets go of everything and Hold(brake:
    /// true) also drops the throttle.
    /// </summary>
    public void Hold(bool throttle = false, bool brake = false, bool leanBack = false, bool leanForward = false)
    {
        Gui.isThrottleforward = throttle;
        Gui.isBrakebackward = brake;
        Gui.isleftside = leanBack;
        Gui.isRightside = leanForward;
    }

    public void Dispose() => Host.Dispose();
}
