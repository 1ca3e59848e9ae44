/*
 * Builds each ready-made set piece with its builder, enters its zone and checks that the whole
 * sequence plays out, which shows that the builder linked objects, clips and zones correctly. Most
 * tests follow the same path: open a level, build, run a frame, enter, then wait until just after
 * an expected step. The waits follow from the sizes, speeds and durations passed to the builders,
 * so the two have to be changed together. The finer timing of helicopter zones and path moves is
 * covered by their own tests.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Camera;
using Vantorix.Game.Content.SetPieces;
using Vantorix.Game.Riding;
using Vantorix.Game.SetPieces;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.SetPieces;

/// <summary>The ready-made set pieces work as built: the right tags, links and clips for their zones.</summary>
public sealed class SetPieceBuilderTests : GameStateTest
{
    private SetPieceLevel Open() => new(Own(TestLevel.OpenRiding()));

    [Fact]
    public void A_built_coin_is_picked_up_by_a_wheel_and_its_holder_removed()
    {
        SetPieceLevel level = Open();
        AnimTriggers coin = CoinBuilder.Coin(level.Runtime, "Coin 1", new Vector3(30f, 1f, 0f));
        // Fetched before the pickup, since the holder is destroyed afterwards and the test still
        // needs a reference to ask it about that.
        GameObject holder = coin.Transform.Parent!.GameObject;
        level.Frames(1);

        level.Enter(coin);

        Assert.Equal(CoinBuilder.Tag, coin.Tag);
        // On pickup the coin swaps what it shows: the first child comes on, while the second child
        // and the coin's own renderer go off. This ties the zone to the order in which the builder
        // adds the children.
        Assert.True(coin.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(coin.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.False(coin.GameObject.GetComponent<MeshRenderer>()!.Enabled);
        // The holder outlives the pickup for a while, and is gone by 1.6 s.
        level.Seconds(1.6);
        Assert.True(holder.IsDestroyed);
    }

    [Fact]
    public void A_built_flight_helicopter_flies_the_bike_to_the_landing_site_and_the_return_zone_brings_the_main_camera_back()
    {
        SetPieceLevel level = Open();
        Vector3 start = new(40f, 0f, 0f);
        Vector3 travel = new(60f, 2f, 0f);
        HelicopterParts heli = HelicopterBuilder.Create(level.Runtime, "Heli", start, HelicopterForm.Flight, travel);
        level.Frames(1);
        // Read after the first frame and before boarding, so it is the position from which the
        // bike is carried.
        Vector3 bikeBefore = level.Level.Bike.Transform.Position;

        level.Enter(heli.Zone);
        // 13.1 s is just past the release, with the flight over. The helicopter stands at (40, 0,
        // 0) + (60, 2, 0) = (100, 2, 0).
        level.Seconds(13.1);

        Assert.Equal(start + travel, heli.Helicopter.Transform.Position);
        // The bike is moved by the same travel from where it boarded, not placed at a fixed spot,
        // so its offset from the helicopter is kept.
        Assert.Equal(bikeBefore + travel, level.Level.Bike.Transform.Position);
        Assert.True(heli.HeliCam.ActiveSelf);
        // With the level's own camera switched off, the renderer has to pick the helicopter's
        // camera as the main one.
        Assert.Equal(heli.HeliCam, level.Runtime.Rendering.MainCamera?.GameObject);
        // At 14.6 s the ramp has finished opening and the bike is visible, but the landing spin is
        // still running. The camera return below is therefore entered in the middle of the spin.
        level.Seconds(1.5);
        Assert.Equal(HelicopterBuilder.RampOpenAngle, Signed(heli.Ramp.Transform.LocalEulerAngles.Z), 1);
        Assert.True(level.Level.Bike.ActiveSelf);

        level.Enter(heli.CameraReturn!);
        Assert.False(heli.HeliCam.ActiveSelf);
        Assert.True(level.Level.Follow.GameObject.ActiveSelf);
        // The HUD is back a second after the landing spin, about 18 s after boarding.
        level.Seconds(3.6);
        Assert.True(level.Dashboard.ActiveSelf);
        Assert.False(level.Level.Gui.noControls);
    }

    [Fact]
    public void A_built_launch_helicopter_opens_its_ramp_and_lets_the_bike_go()
    {
        SetPieceLevel level = Open();
        HelicopterParts heli = HelicopterBuilder.Create(level.Runtime, "Heli", new Vector3(0f, 0f, 0f), HelicopterForm.Launch);
        // Checked before any frame has run, so the closed angle must come from the builder itself
        // and not from a clip.
        Assert.Equal(HelicopterBuilder.RampClosedAngle, heli.Ramp.Transform.LocalEulerAngles.Z, 1);
        // A launch never switches to the helicopter camera, so the builder makes no return zone
        // and `CameraReturn` is null. Callers have to expect that.
        Assert.Null(heli.CameraReturn);
        level.Frames(1);

        level.Enter(heli.Zone);
        // The release comes about 1.2 s after entry, so by 1.6 s the ramp is fully open and the
        // bike is free.
        level.Seconds(1.6);

        Assert.Equal(HelicopterBuilder.RampOpenAngle, Signed(heli.Ramp.Transform.LocalEulerAngles.Z), 1);
        Assert.False(level.BikeFrozen);
        Assert.False(heli.HeliCam.ActiveSelf);
    }

    [Fact]
    public void A_control_return_zone_gives_the_controls_back_after_a_launch()
    {
        SetPieceLevel level = Open();
        HelicopterParts heli = HelicopterBuilder.Create(level.Runtime, "Heli", Vector3.Zero, HelicopterForm.Launch);
        AnimTriggers back = AnimTriggerZones.ControlReturn(level.Runtime, "Controls back", new Vector3(12f, 1f, 0f), new Vector3(1f, 4f, 4f), level.Dashboard);
        level.Frames(1);
        level.Enter(heli.Zone);
        // At 4 s the launch spin, over at about 3.3 s, has ended. A launch leaves the controls
        // off, so it takes the return zone to bring them and the dashboard back.
        level.Seconds(4);

        level.Enter(back);
        level.Frames(1);

        Assert.True(level.Dashboard.ActiveSelf);
        Assert.False(level.Level.Gui.noControls);
        Assert.True(Motorcycle_Controller.isControllable);
    }

    [Fact]
    public void A_built_lift_carries_the_bike_up_opens_its_door_at_the_top_and_lets_the_bike_go()
    {
        SetPieceLevel level = Open();
        LiftParts lift = LiftBuilder.Create(level.Runtime, "Lift", new Vector3(20f, 0f, 0f), new Vector3(4f, 0.4f, 3f), rise: 6f, seconds: 3f);
        level.Frames(1);
        GameObject bike = level.Level.Bike;
        // Compared as a difference later, because the bike's resting height on the platform
        // depends on the level and not on the lift.
        float bikeY = bike.Transform.Position.Y;

        level.Enter(lift.Zone);
        Assert.Same(lift.Platform.Transform, bike.Transform.Parent);
        // The rise takes 3 s, so at 3.1 s the platform has gone from 0 to 6 and the door is no
        // longer blocking.
        level.Seconds(3.1);

        Assert.Equal(6f, lift.Platform.Transform.Position.Y, 2);
        Assert.Equal(bikeY + 6f, bike.Transform.Position.Y, 1);
        Assert.False(lift.Door.door!.GetComponent<BoxCollider>()!.Enabled);
        // The bike is let go about a second after the top is reached, which leaves the door time
        // to open before the rider has control.
        level.Seconds(1.1);
        Assert.Null(bike.Transform.Parent);
        Assert.False(level.Level.Gui.noControls);
        Assert.False(level.BikeFrozen);
    }

    [Fact]
    public void A_built_floating_barrel_carries_the_bike_with_the_camera_in_close_and_the_exit_takes_it_back()
    {
        SetPieceLevel level = Open();
        SmoothFollow follow = level.Level.Follow;
        follow.distance = -12f;
        follow.height = 5f;
        level.Runtime.CreateGameObject("Camera moves").AddComponent<CameraControl>()._cam = follow;
        FloatingBarrelParts barrel = FloatingBarrelBuilder.Create(level.Runtime, "Barrel", new Vector3(10f, 0f, 0f),
            [new Vector3(30f, 0f, 0f)], speed: 8f, exitCentre: new Vector3(40f, 2f, 0f));
        level.Frames(1);

        level.Enter(barrel.Boarding);
        // From x = 10 at speed 8 the barrel is near 26 after 2 s. The range of 24 to 28 allows for
        // a short delay at the start.
        level.Seconds(2);
        Assert.Same(barrel.Barrel.Transform, level.Level.Bike.Transform.Parent);
        Assert.InRange(barrel.Barrel.Transform.Position.X, 24f, 28f);
        // The 20 units take 2.5 s, so by 4 s the barrel has stopped at 30 and the bike has been
        // let go with its controls back. The camera stays close until the exit zone is entered.
        level.Seconds(2);
        Assert.Equal(CameraControl.BarrelDistance, follow.distance, 2);
        Assert.Equal(30f, barrel.Barrel.Transform.Position.X, 2);
        Assert.Null(level.Level.Bike.Transform.Parent);
        Assert.False(level.Level.Gui.noControls);

        level.Enter(barrel.Exit);
        level.Seconds(4);
        Assert.Equal(-12f, follow.distance, 2);
    }

    [Fact]
    public void A_built_glass_pane_falls_apart_into_heavy_pieces()
    {
        SetPieceLevel level = Open();
        AnimTriggers glass = GlassBuilder.Create(level.Runtime, "Glass", new Vector3(25f, 2f, 0f), new Vector3(0.2f, 4f, 3f), columns: 2, rows: 3);
        level.Frames(1);

        level.Enter(glass);

        // 2 columns times 3 rows make 6 pieces, each listed in `animPoints` and given a rigid
        // body, so that they fall separately.
        Assert.Equal(6, glass.animPoints.Length);
        Assert.All(glass.animPoints, p => Assert.NotNull(p.GameObject.GetComponent<Rigidbody>()));
        // The pane's own collider has to go off, or the bike would still hit it after the glass
        // has broken.
        Assert.False(glass.GameObject.GetComponent<BoxCollider>()!.Enabled);
        level.Seconds(2.6);
        Assert.True(glass.animObject!.IsDestroyed);
    }

    [Fact]
    public void A_built_spinner_turns_anticlockwise_on_screen_for_a_positive_speed()
    {
        SetPieceLevel level = Open();
        rotatescript spinner = RotatingPropBuilder.Create(level.Runtime, "Fan", new Vector3(5f, 3f, 0f), 3f, 90, Color.Red);

        level.Seconds(1);

        Vector3 bar = spinner.Transform.Right;
        // 90 degrees in 1 s turns the bar from +X to +Y. A turn the other way would end at -Y, 2
        // units away, while the 0.05 tolerance allows about 3 degrees, or two frames of turning.
        Assert.True(Vector3.Distance(bar, Vector3.UnitY) < 0.05f, $"bar points {bar}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_built_lift_door_opens_with_or_without_its_clip(bool withClip)
    {
        SetPieceLevel level = Open();
        LiftDoor door = LiftDoorBuilder.Create(level.Runtime, "Door", new Vector3(15f, 1.5f, 0f), new Vector3(0.3f, 3f, 3f), withClip);

        door.openDoor();
        level.Seconds(1.1);

        Assert.False(door.door!.GetComponent<BoxCollider>()!.Enabled);
        // With the clip the door rises by 95% of its 3 unit height, from 1.5 to 4.35. Without it
        // the door stays at 1.5.
        Assert.Equal(withClip ? 1.5f + 3f * 0.95f : 1.5f, door.door.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_clip_trigger_plays_its_clip_on_the_object_once_a_wheel_enters()
    {
        SetPieceLevel level = Open();
        GameObject gate = SetPieceParts.Mover(level.Runtime, "Gate", new Vector3(18f, 1f, 0f), new Vector3(0.5f, 2f, 3f), Color.Gray);
        // The keys hold full positions rather than offsets, so X stays at 18 in both and only Y
        // goes from 1 to 4.
        var raise = new Engine.Animation.AnimationClip("raise").Track("", Engine.Animation.AnimatedProperty.LocalPosition,
            new Engine.Animation.Keyframe(0f, new Vector3(18f, 1f, 0f)), new Engine.Animation.Keyframe(1f, new Vector3(18f, 4f, 0f)));
        AnimTriggers zone = AnimTriggerZones.ClipTrigger(level.Runtime, "Gate zone", new Vector3(12f, 1f, 0f), new Vector3(1f, 3f, 3f), gate, raise);
        // The clip lasts 1 s, so a gate still at height 1 after this wait shows that the clip does
        // not start by itself.
        level.Seconds(1);
        Assert.Equal(1f, gate.Transform.Position.Y, 3);

        level.Enter(zone);
        level.Seconds(1.1);

        Assert.Equal(4f, gate.Transform.Position.Y, 2);
    }

    /// <summary>
    /// Maps an angle between 0 and 360 degrees to the range -180 to 180, so it can be compared with
    /// a signed constant. For example 340 becomes -20, while 180 stays 180.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
