/*
 * Checks that riding controls still held when a new bike replaces the old one act on it, and that
 * released ones do not. Rig joins a RealLevel, a FakeInputDevice and the InputBridge that carries
 * the device's state into the level. A test sets the device, runs frames, causes a comeback and
 * waits until Gui.Bike1 is another object. It then reads the control flags on the HUD and the new
 * bike's controller.
 */
using System.Numerics;
using Raylib_cs;
using Vantorix.Engine;
using Vantorix.Engine.Input;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Raylib;
using Vantorix.Engine.Raylib.Tests;
using Vantorix.Engine.UI;
using Vantorix.Game.Automation;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;
using Vantorix.Game.Tests.Content;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.LevelPlay;

/// <summary>
/// A riding control still held when the bike comes back (after a crash or the back-to-checkpoint key)
/// keeps acting on the new bike, whichever device holds it; one let go meanwhile does not.
/// The level is driven through the window's input bridge with a fake device.
/// </summary>
public sealed class HeldControlsAfterRespawnTests : GameStateTest
{
    /// <summary>
    /// The ways to hold the throttle, each turned into device state by Rig.Hold. A value added here
    /// joins the theory over all holders by itself, so it needs a case there too.
    /// </summary>
    public enum Holder
    {
        ArrowKey,
        RidingKey,
        PadDirection,
        PadTrigger,
        Pedal,
    }

    public enum Comeback
    {
        Crash,
        BackToCheckpointKey,
    }

    private sealed class Rig : IDisposable
    {
        private readonly InputBridge _bridge;

        public Rig()
        {
            // The intro is passed here, so each test starts with a bike that can be ridden.
            Level = new RealLevel(2);
            _bridge = new InputBridge(Device);
            Level.PassIntro();
        }

        public RealLevel Level { get; }

        public FakeInputDevice Device { get; } = new();

        /// <summary>
        /// Read afresh on each use, because a comeback replaces the object; a test that needs the
        /// old bike has to store it first.
        /// </summary>
        public GameObject Bike => Level.Gui.Bike1!;

        public void Frame()
        {
            // Polling comes before the frame, so input set on the device is seen by the frame that
            // follows and not one later.
            _bridge.Poll(Level.Runtime);
            Level.Host.RunFrame();
        }

        public void Frames(int count)
        {
            for (int i = 0; i < count; i++)
                Frame();
        }

        public void Hold(Holder holder)
        {
            switch (holder)
            {
                case Holder.ArrowKey:
                    // A key needs both entries: the queue carries the single press and Held says
                    // that the key is still down on later polls.
                    Device.KeyQueue.Enqueue(KeyboardKey.Up);
                    Device.Held.Add(KeyboardKey.Up);
                    break;
                case Holder.RidingKey:
                    Device.KeyQueue.Enqueue(KeyboardKey.W);
                    Device.Held.Add(KeyboardKey.W);
                    break;
                case Holder.PadDirection:
                    Device.PadConnected = true;
                    Device.PadButtons.Add(GamepadButton.LeftFaceUp);
                    break;
                case Holder.PadTrigger:
                    Device.PadConnected = true;
                    Device.PadAxes[GamepadAxis.RightTrigger] = 1f;
                    break;
                case Holder.Pedal:
                    // The pedal's place is read from the laid-out HUD, so the throttle control has
                    // to exist and have a screen rectangle at this moment.
                    UiRect pedal = Level.Runtime.Ui.ScreenRectOf(Level.Runtime.Find(HudControlNames.Throttle)!)!.Value;
                    Device.MousePosition = new Vector2(pedal.X + pedal.Width / 2f, pedal.Y + pedal.Height / 2f);
                    // As with the keys, the edge is the press itself and the flag below is the
                    // button staying down.
                    Device.Edges.Add(true);
                    Device.IsMouseButtonDown = true;
                    break;
            }
        }

        public void LetGo()
        {
            Device.Held.Clear();
            Device.PadButtons.Clear();
            Device.PadAxes.Clear();
            // The release edge is added only if the button was down, so letting go of a key or pad
            // sends no stray mouse release.
            if (Device.IsMouseButtonDown)
                Device.Edges.Add(false);
            Device.IsMouseButtonDown = false;
        }

        public void ComeBack(Comeback way)
        {
            if (way == Comeback.Crash)
            {
                GameObject wall = Level.Runtime.CreateGameObject("Wall");
                wall.Tag = "Ground";
                // The crash is caused by handing the trigger a collider tagged Ground, without
                // steering the bike into anything. The tag has to be set before this call.
                BodyTrigger.instance!.OnTriggerEnter(wall.AddComponent<BoxCollider>());
            }
            else
            {
                // Only queued and not added to Held, so this is a tap that the next Frame picks
                // up.
                Device.KeyQueue.Enqueue(KeyboardKey.R);
            }
        }

        /// <summary>Runs frames until the level holds another bike; false after <paramref name="seconds"/>.</summary>
        public bool RunUntilNewBike(GameObject old, double seconds)
        {
            // Seconds are counted as 60 frames each, so 2.5 allows 150 frames and 0.5 allows 30.
            for (int i = 0; i < seconds * 60; i++)
            {
                Frame();
                // A comeback is recognised by a different object, so a bike that was merely moved
                // back would not count.
                if (!ReferenceEquals(Bike, old))
                    return true;
            }
            return false;
        }

        public void Dispose() => Level.Dispose();
    }

    public static TheoryData<Holder, Comeback> EveryHolderBothWays()
    {
        var data = new TheoryData<Holder, Comeback>();
        // Five holders times two comebacks make ten cases.
        foreach (Holder holder in Enum.GetValues<Holder>())
        {
            foreach (Comeback way in Enum.GetValues<Comeback>())
                data.Add(holder, way);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryHolderBothWays))]
    public void A_throttle_held_through_the_comeback_drives_the_new_bike_within_a_frame_of_its_control(Holder holder, Comeback way)
    {
        Rig rig = Own(new Rig());
        rig.Hold(holder);
        rig.Frames(2);
        Assert.True(rig.Level.Gui.isThrottleforward, "the held throttle reached the HUD");
        GameObject old = rig.Bike;

        rig.ComeBack(way);
        // The crash gets the longer limit because its new bike comes after a wait, while the key's
        // has to come within half a second.
        Assert.True(rig.RunUntilNewBike(old, way == Comeback.Crash ? 2.5 : 0.5), "a new bike came");
        Motorcycle_Controller bike = rig.Bike.GetComponent<Motorcycle_Controller>()!;

        // The new bike takes control in its first frame, and the held throttle is its input in that frame.
        rig.Frame();
        Assert.True(rig.Level.Gui.isThrottleforward);
        Assert.True(bike.accelerate);
        float startX = bike.body!.Transform.Position.X;
        rig.Frames(60);
        Assert.True(bike.body.Transform.Position.X > startX + 0.5f, $"the bike rode on from {startX} to {bike.body.Transform.Position.X}");
    }

    [Theory]
    [InlineData(Holder.ArrowKey)]
    [InlineData(Holder.PadDirection)]
    [InlineData(Holder.Pedal)]
    public void A_throttle_let_go_during_the_crash_stays_off_on_the_new_bike(Holder holder)
    {
        Rig rig = Own(new Rig());
        rig.Hold(holder);
        rig.Frames(2);
        GameObject old = rig.Bike;
        rig.ComeBack(Comeback.Crash);
        // Half a second into the crash, so the release falls between the crash and the new bike.
        rig.Frames(30);

        rig.LetGo();
        Assert.True(rig.RunUntilNewBike(old, 2.5));
        // A few more frames give a wrongly remembered throttle time to show.
        rig.Frames(3);

        Assert.False(rig.Level.Gui.isThrottleforward);
        Assert.False(rig.Bike.GetComponent<Motorcycle_Controller>()!.accelerate);
    }

    [Fact]
    public void Every_riding_control_held_through_the_crash_holds_again()
    {
        Rig rig = Own(new Rig());
        rig.Device.Held.UnionWith([KeyboardKey.Down, KeyboardKey.Left]);
        rig.Device.KeyQueue.Enqueue(KeyboardKey.Down);
        rig.Device.KeyQueue.Enqueue(KeyboardKey.Left);
        rig.Frames(2);
        GameObject old = rig.Bike;

        rig.ComeBack(Comeback.Crash);
        Assert.True(rig.RunUntilNewBike(old, 2.5));
        rig.Frames(2);

        Assert.True(rig.Level.Gui.isBrakebackward);
        Assert.True(rig.Level.Gui.isleftside);
        // The controls that were not held have to stay off, so the comeback may not simply switch
        // everything on.
        Assert.False(rig.Level.Gui.isRightside);
        Assert.False(rig.Level.Gui.isThrottleforward);
    }

    [Fact]
    public void A_key_held_down_while_the_controls_were_hidden_rides_once_the_bike_comes_back()
    {
        Rig rig = Own(new Rig());
        GameObject old = rig.Bike;
        rig.ComeBack(Comeback.Crash);
        rig.Level.Gui.dashBoard_Panel!.SetActive(false);
        rig.Device.KeyQueue.Enqueue(KeyboardKey.Up);
        rig.Device.Held.Add(KeyboardKey.Up);
        // These frames use up the queued press while the HUD is hidden. No second press is queued
        // later, so only the key still being in Held can turn the throttle on for the new bike.
        rig.Frames(2);
        Assert.False(rig.Level.Gui.isThrottleforward, "a hidden control takes no press");
        rig.Level.Gui.dashBoard_Panel.SetActive(true);

        Assert.True(rig.RunUntilNewBike(old, 2.5));
        rig.Frames(2);

        Assert.True(rig.Level.Gui.isThrottleforward);
        Assert.True(rig.Level.Runtime.Input.IsKeyDown(Key.Up));
    }

    /// <summary>The old bike, a few centimetres past the checkpoint, must not wreck the new one placed there.</summary>
    [Fact]
    public void The_checkpoint_key_just_after_the_start_brings_a_bike_that_is_not_crashed()
    {
        Rig rig = Own(new Rig());
        rig.Hold(Holder.ArrowKey);
        // Two frames of throttle carry the bike only a little way from the start, so the new bike
        // is placed almost on top of it.
        rig.Frames(2);
        rig.LetGo();
        rig.Frame();
        GameObject old = rig.Bike;

        rig.ComeBack(Comeback.BackToCheckpointKey);
        Assert.True(rig.RunUntilNewBike(old, 0.5));
        // Leaves time for a contact between the two bikes to register as a crash.
        rig.Frames(10);

        Assert.False(Motorcycle_Controller.crash);
        Assert.False(Motorcycle_Controller.crashed);
    }
}
