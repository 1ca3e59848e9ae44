/*
 * Tests `heliControl` zones on a small helicopter assembled by `Build`, with a ridable test level
 * around it. Each test creates one or more zones through `Heli.Zone`, runs a frame, puts the bike
 * into a zone with `level.Enter` and then advances simulated time to check each delayed step. A
 * flight zone goes through ramp closing, flight, release, landing spin and hand-back, so the waits
 * in a test add up along one timeline counted from entry. Many waits sit just before or just after
 * a step, so changing a delay or clip length in `heliControl` shifts several of them.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Physics;
using Vantorix.Game.Riding;
using Vantorix.Game.SetPieces;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.SetPieces;

/// <summary>The helicopter's launch, flight and camera-return zones and the spins that let the bike out.</summary>
public sealed class HelicopterTests : GameStateTest
{
    /// <summary>
    /// Keeps the parts of one helicopter together so that several zones can act on the same ramp,
    /// body, camera and carrier. The camera-return tests depend on this, because one zone has to
    /// undo the camera switch made by another.
    /// </summary>
    private sealed class Heli
    {
        public required SetPieceLevel Level { get; init; }
        public required Animation Ramp { get; init; }
        public required Animation Body { get; init; }
        public required GameObject Camera { get; init; }
        public required GameObject Carrier { get; init; }
        public required GameObject MainCamera { get; init; }

        /// <summary>
        /// The three flags choose the zone's role and default to false, so a test sets just the
        /// role it needs. Give a second zone in the same level its own `name` to tell the two
        /// apart.
        /// </summary>
        public heliControl Zone(bool open = false, bool close = false, bool defaultCam = false, string name = "Heli zone") =>
            Level.HeliZone(z =>
            {
                z.ramp = Ramp.GameObject;
                z.animObject = Body.GameObject;
                z.heliCam = Camera;
                z.parentObject = Carrier;
                z.isOpen = open;
                z.isClose = close;
                z.isDefaultCam = defaultCam;
            }, name);
    }

    /// <summary>
    /// Creates the level and the helicopter but no zone. Ramp, carrier and camera are children of
    /// the body, so the flight clip, which moves the body alone, takes them along, and with them a
    /// bike parented to the carrier.
    /// </summary>
    private Heli Build()
    {
        var level = new SetPieceLevel(Own(TestLevel.OpenRiding()));
        GameRuntime runtime = level.Runtime;
        GameObject body = runtime.CreateGameObject("Helicopter");
        Animation flight = body.AddComponent<Animation>();
        // The clip covers 100 units along X in 10 s. It starts about 1.2 s after entry and so ends
        // near 11.2 s, before the release at about 13 s.
        flight.AddClip(new AnimationClip(heliControl.FlightClip)
            .Track("", AnimatedProperty.LocalPosition, new Keyframe(0f, Vector3.Zero), new Keyframe(10f, new Vector3(100f, 0f, 0f))));
        GameObject ramp = runtime.CreateGameObject("Ramp", body.Transform);
        Animation rampClips = ramp.AddComponent<Animation>();
        // The two ramp clips mirror each other: opening turns Z from 90 to 0 degrees in 1 s,
        // closing turns it back. The 1 s length matters, since the tests look for the next step
        // shortly after it.
        rampClips.AddClip(new AnimationClip(heliControl.OpenClip).Track("", AnimatedProperty.LocalEulerAngles, new Keyframe(0f, new Vector3(0f, 0f, 90f)), new Keyframe(1f, Vector3.Zero)));
        rampClips.AddClip(new AnimationClip(heliControl.CloseClip).Track("", AnimatedProperty.LocalEulerAngles, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(0f, 0f, 90f))));
        GameObject carrier = runtime.CreateGameObject("Carrier", body.Transform);
        GameObject camera = runtime.CreateGameObject("heliCam", body.Transform);
        camera.Tag = "MainCamera";
        // The helicopter camera starts switched off, so finding it active later proves that a zone
        // switched it on.
        camera.SetActive(false);
        return new Heli
        {
            Level = level,
            Ramp = rampClips,
            Body = flight,
            Camera = camera,
            Carrier = carrier,
            MainCamera = level.Level.Follow.GameObject,
        };
    }

    [Fact]
    public void Flight_zone_carries_the_hidden_bike_lands_and_hands_control_back_in_steps()
    {
        Heli heli = Build();
        SetPieceLevel level = heli.Level;
        heliControl zone = heli.Zone(close: true);
        level.Frames(1);
        GameObject bike = level.Level.Bike;
        Motorcycle_Controller controller = level.Level.Controller;
        // Throttle and left lean are held down before boarding, so the later checks that both are
        // false show that the hand-back cleared them rather than that they were never set.
        level.Level.Gui.isThrottleforward = true;
        level.Level.Gui.isleftside = true;
        // Read before the entry, because the expected release time is worked out from it as
        // `entered + LandingDelay`.
        double entered = level.Runtime.Time.Time;

        level.Enter(zone);

        Assert.True(heli.Ramp.IsPlayingClip(heliControl.CloseClip));
        Assert.False(zone.GameObject.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(level.Dashboard.ActiveSelf);
        Assert.True(level.Level.Gui.noControls);
        Assert.False(Motorcycle_Controller.isControllable);
        Assert.True(level.BikeFrozen);
        Assert.False(bike.ActiveSelf);
        // Parenting to the carrier is what moves the hidden, frozen bike with the helicopter.
        Assert.Same(heli.Carrier.Transform, bike.Transform.Parent);
        Assert.False(heli.MainCamera.ActiveSelf);
        Assert.True(heli.Camera.ActiveSelf);

        // These two waits bracket the take-off: at 1.1 s the flight clip is not yet playing, at
        // 1.3 s it is. The ramp's 1 s closing clip has run out by then.
        level.Seconds(1.1);
        Assert.False(heli.Body.IsPlaying);
        level.Seconds(0.2);
        Assert.True(heli.Body.IsPlayingClip(heliControl.FlightClip));

        // Brings the total to 13.1 s, just past the release. The bike is already unparented and
        // unfrozen here but still hidden, as it appears about a second later, once the ramp has
        // had time to open.
        level.Seconds(11.8);
        double released = entered + heliControl.LandingDelay;
        Assert.Null(bike.Transform.Parent);
        Assert.False(bike.ActiveSelf);
        Assert.True(heli.Ramp.IsPlayingClip(heliControl.OpenClip));
        Assert.True(zone.IsMove);
        Assert.False(level.BikeFrozen);

        level.Seconds(1.05);
        Assert.True(bike.ActiveSelf);
        level.Frames(10);
        // A negative Z spin rolls a wheel toward +X, so this shows the landing spin driving the
        // bike forward without any rider input.
        Assert.True(controller.rearWheel!.AngularVelocity.Z < 0f);

        // The spin runs until its countdown passes below 2 s, about 4 s after the release.
        Assert.True(level.Level.Host.RunUntil(() => !zone.IsMove, 5));
        Assert.Equal(released + 4.0, level.Runtime.Time.Time, 1);
        Assert.True(level.Level.Gui.noControls);
        // Control comes back in a separate step after the spin: not yet at 0.05 s, but by 0.15 s.
        // Even then `overrideControl` and `brake` are on, so the bike is held for about another
        // second.
        level.Seconds(0.05);
        Assert.False(Motorcycle_Controller.isControllable);

        level.Seconds(0.1);
        Assert.True(Motorcycle_Controller.isControllable);
        Assert.False(level.Level.Gui.noControls);
        Assert.True(controller.overrideControl);
        Assert.True(controller.brake);
        Assert.False(level.Level.Gui.isThrottleforward);
        Assert.False(level.Level.Gui.isleftside);
        Assert.False(level.Dashboard.ActiveSelf);

        level.Seconds(0.9);
        Assert.False(controller.overrideControl);
        Assert.True(level.Dashboard.ActiveSelf);
        // Ending the flight does not restore the main camera. That is the job of a camera-return
        // zone, and none was entered here.
        Assert.True(heli.Camera.ActiveSelf);
    }

    [Fact]
    public void Launch_zone_opens_the_ramp_and_lets_the_frozen_bike_go_with_a_two_second_spin()
    {
        Heli heli = Build();
        SetPieceLevel level = heli.Level;
        heliControl zone = heli.Zone(open: true);
        level.Frames(1);

        level.Enter(zone);

        Assert.True(heli.Ramp.IsPlayingClip(heliControl.OpenClip));
        Assert.False(zone.GameObject.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(level.Dashboard.ActiveSelf);
        Assert.True(level.BikeFrozen);
        // The release falls between 1.1 s and 1.25 s after entry, once the ramp's 1 s opening clip
        // is over.
        level.Seconds(1.1);
        Assert.True(level.BikeFrozen);
        level.Seconds(0.15);
        Assert.False(level.BikeFrozen);
        Assert.True(zone.IsMoveStart);

        // The spin began between 1.1 s and 1.25 s. It still runs at 3.15 s and has stopped by 3.3
        // s, which pins its length to about 2 s.
        level.Seconds(1.9);
        Assert.True(zone.IsMoveStart);
        level.Seconds(0.15);
        Assert.False(zone.IsMoveStart);
        // Control stays with the level's own content.
        Assert.True(level.Level.Gui.noControls);
        Assert.False(level.Dashboard.ActiveSelf);
    }

    [Fact]
    public void A_zone_marked_both_launch_and_flight_behaves_as_a_launch()
    {
        Heli heli = Build();
        SetPieceLevel level = heli.Level;
        heliControl zone = heli.Zone(open: true, close: true);
        level.Frames(1);

        level.Enter(zone);
        // By 2 s a flight zone would have hidden and parented the bike and started the flight
        // clip. None of that has happened, while the launch spin, which lasts until about 3.2 s,
        // is still on.
        level.Seconds(2);

        Assert.True(level.Level.Bike.ActiveSelf);
        Assert.Null(level.Level.Bike.Transform.Parent);
        Assert.False(heli.Camera.ActiveSelf);
        Assert.False(heli.Body.IsPlaying);
        Assert.True(zone.IsMoveStart);
    }

    [Fact]
    public void Camera_return_zone_shows_the_main_camera_and_switches_the_listed_colliders_on()
    {
        Heli heli = Build();
        SetPieceLevel level = heli.Level;
        GameObject wall = level.Prop("Landing wall", Vector3.Zero);
        // Switched off first, so that finding it enabled at the end can be put down to the return
        // zone.
        wall.GetComponent<BoxCollider>()!.Enabled = false;
        heliControl flight = heli.Zone(close: true);
        heliControl back = heli.Zone(defaultCam: true, name: "Camera return");
        back._colliders = [wall];
        level.Frames(1);
        level.Enter(flight);
        // 20 s outlasts the whole flight sequence, which ends about 18 s after entry, so no
        // pending step can affect the camera checks.
        level.Seconds(20);

        level.Enter(back);

        Assert.True(heli.MainCamera.ActiveSelf);
        Assert.False(heli.Camera.ActiveSelf);
        Assert.True(wall.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void Returning_the_camera_during_the_landing_spin_leaves_the_flight_zones_spin_and_hand_back_alone()
    {
        Heli heli = Build();
        SetPieceLevel level = heli.Level;
        heliControl flight = heli.Zone(close: true);
        heliControl back = heli.Zone(defaultCam: true, name: "Camera return");
        level.Frames(1);
        level.Enter(flight);
        // At 14.5 s the bike is visible again and the spin, which ends near 17 s, is still
        // running.
        level.Seconds(14.5);

        // The bike rolls into the camera-return zone while it is still spinning.
        level.Enter(back);
        Assert.True(heli.MainCamera.ActiveSelf);
        Assert.True(flight.IsMove);
        // Brings the total to 18.5 s, past the end of the spin, the return of control and the
        // dashboard at about 18 s. All three must still come from the flight zone.
        level.Seconds(4);

        Assert.False(flight.IsMove);
        Assert.False(level.Level.Gui.noControls);
        Assert.True(Motorcycle_Controller.isControllable);
        Assert.True(level.Dashboard.ActiveSelf);
    }

    [Fact]
    public void With_time_scale_zero_the_spin_and_the_delayed_steps_wait()
    {
        Heli heli = Build();
        SetPieceLevel level = heli.Level;
        heliControl zone = heli.Zone(close: true);
        level.Frames(1);
        level.Enter(zone);
        // At 13.2 s the bike has been released but not yet shown, so both a running countdown and
        // a pending delayed step are there to be stopped.
        level.Seconds(13.2);
        Assert.True(zone.IsMove);
        float countdown = zone.LandingCountdown;

        level.Runtime.Time.TimeScale = 0f;
        // Ten unscaled seconds would be enough to show the bike and finish the spin. An unchanged
        // countdown and a hidden bike prove that both follow scaled time.
        level.Seconds(10);

        Assert.Equal(countdown, zone.LandingCountdown);
        Assert.False(level.Level.Bike.ActiveSelf);
        level.Runtime.Time.TimeScale = 1f;
        level.Seconds(1);
        Assert.True(level.Level.Bike.ActiveSelf);
    }

    [Fact]
    public void A_second_landing_of_the_same_zone_ends_its_spin_in_the_first_frame()
    {
        Heli heli = Build();
        SetPieceLevel level = heli.Level;
        heliControl zone = heli.Zone(close: true);
        level.Frames(1);
        level.Enter(zone);
        level.Seconds(20);
        Assert.False(zone.IsMove);

        // Calls the release step directly, without a second flight. It turns the spin on again but
        // does not refill the countdown, which the first landing left below its 2 s limit, so the
        // next frame ends the spin.
        zone.unparentBike();
        Assert.True(zone.IsMove);
        level.Frames(1);

        Assert.False(zone.IsMove);
    }
}
