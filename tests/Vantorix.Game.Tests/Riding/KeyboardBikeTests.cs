/*
 * Drives the simpler keyboard bike in a headless scene and checks its movement, its on-screen
 * read-out and its ground test. KeyboardRide owns the host and finds the bike; tests press keys on
 * the shared input state and then run frames, which is when the presses take effect.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Input;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Content;
using Vantorix.Game.Riding;

namespace Vantorix.Game.Tests.Riding;

public class KeyboardBikeTests
{
    private sealed class KeyboardRide : IDisposable
    {
        public KeyboardRide()
        {
            // The scene has to be registered before Start can load it by name. The 30 frames then
            // let the bike come to rest on the floor, so tests begin with onGround true.
            Host = new HeadlessHost(new InMemoryPreferenceStore(), new MemoryLog());
            Host.Register(new KeyboardBikeScene());
            Host.Start(KeyboardBikeScene.SceneName);
            Host.RunFrames(30);
            Bike = Host.Runtime.FindObjectOfType<Bike_Controller>()!;
        }

        public HeadlessHost Host { get; }

        public Bike_Controller Bike { get; }

        public InputState Keys => Host.Runtime.Input;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Up_drives_toward_plus_X_and_the_read_out_shows_it()
    {
        using var ride = new KeyboardRide();
        ride.Keys.PressKey(Key.Up);
        ride.Host.RunSeconds(2);

        Assert.True(ride.Bike.bikesRigidbody!.Position.X > 2f);
        Assert.True(ride.Bike.currentSpeed > 1f);
        Assert.True(ride.Bike.onGround, "the floor is tagged Ground");
        string[] lines = ride.Host.Runtime.FindObjectsOfType<Text>().Select(t => t.Content).ToArray();
        (string velocity, string speed, string ground) = ride.Bike.ReadOut();
        // ReadOut is called after the last frame, so it must match what that frame put into the
        // texts, in the same order.
        Assert.Equal([velocity, speed, ground], lines);
        Assert.StartsWith("Velocity: (", velocity);
        Assert.StartsWith("Speed: ", speed);
        Assert.Equal("On Ground: True", ground);
    }

    [Fact]
    public void Both_lean_keys_act_as_left_only()
    {
        using var both = new KeyboardRide();
        both.Keys.PressKey(Key.Left);
        both.Keys.PressKey(Key.Right);
        using var left = new KeyboardRide();
        left.Keys.PressKey(Key.Left);

        both.Host.RunFrames(20);
        left.Host.RunFrames(20);

        // Exact equality works because both rides run the same number of frames from the same
        // start, so the right key is the sole difference.
        Assert.Equal(left.Bike.bikesRigidbody!.Rotation, both.Bike.bikesRigidbody!.Rotation);
        Assert.True(left.Bike.bikesRigidbody.AngularVelocity.Z > 0f || left.Bike.bikesRigidbody.Rotation.Z > 0f);
    }

    [Fact]
    public void Standing_on_something_that_is_not_ground_reads_as_off_the_ground()
    {
        using var ride = new KeyboardRide();
        GameObject floor = ride.Host.Runtime.Find("Floor")!;
        Assert.True(ride.Bike.onGround);

        // Renaming must change nothing: the bike knows ground by its tag, and only removing that
        // tag below turns onGround off.
        floor.Name = "Boards";
        ride.Host.RunFrames(1);
        Assert.True(ride.Bike.onGround, "still tagged Ground");

        floor.Tag = GameObject.Untagged;
        ride.Host.RunFrames(1);
        Assert.False(ride.Bike.onGround);
    }
}
