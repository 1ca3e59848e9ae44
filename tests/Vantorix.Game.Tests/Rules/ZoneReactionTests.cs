/*
 * Puts tagged zones and props into an open level, calls the handlers of the rider's volume or of a
 * wheel, and checks the effect on the bike, the GUI, the physics world or the prop itself. Zones
 * go through the enter and leave triggers, whereas solid props go through OnSolidHit and
 * OnBreakableContactEnded. Delayed effects need the host to be run past their delay before they
 * can be seen. The last test makes no such call and lets the physics world find the contact.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Rules;

/// <summary>What the zones do to the bike through the rider's volume and through the wheels.</summary>
public sealed class ZoneReactionTests : GameStateTest
{
    /// <summary>
    /// Placed on a zone's own object, it implements both set-piece interfaces, so one type can
    /// stand on all three kinds of zone. It keeps every call in order, duplicates included, so the
    /// tests can count them.
    /// </summary>
    private sealed class SetPieceProbe : Component, IAnimTriggerZone, IHeliControlZone
    {
        public List<GameObject> Triggered { get; } = new();

        public List<GameObject> HeliCalls { get; } = new();

        public void triggered(GameObject obj) => Triggered.Add(obj);

        public void checkHeliAnim(GameObject obj) => HeliCalls.Add(obj);
    }

    [Fact]
    public void Gravity_zone_lightens_the_world_while_the_rider_is_inside()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        Collider zone = level.Zone("Gravity");

        // Gravity is read between entering and leaving, since afterwards it is back at -9.8 and
        // the effect could no longer be seen.
        level.RiderEnters(zone);
        Assert.Equal(new Vector3(0f, -5f, 0f), level.Runtime.Physics.Gravity);
        level.RiderLeaves(zone);

        Assert.Equal(new Vector3(0f, -9.8f, 0f), level.Runtime.Physics.Gravity);
    }

    [Fact]
    public void Boost_zone_lowers_the_drive_factor_for_the_rider_and_pushes_the_bike_up_through_each_wheel()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        Collider zone = level.Zone("Boost");

        level.RiderEnters(zone);
        // The factor is checked before the wheels enter, which ties the drop to the rider; the
        // upward push comes from the wheels.
        Assert.Equal(1f, level.Controller.speedMultiplier);
        level.Wheel(TestBike.FrontWheelName).OnTriggerEnter(zone);
        level.Wheel(TestBike.RearWheelName).OnTriggerEnter(zone);
        // The push shows in the velocity only after a physics step. One push alone would give
        // about 108, so the range checked below also proves that both wheels contributed.
        level.Host.RunFrames(2);

        // Two pushes of 5400 in acceleration mode over one 0.02 s step: 216 units per second upward.
        Assert.InRange(level.Controller.body!.Velocity.Y, 200f, 230f);
        level.RiderLeaves(zone);
        Assert.Equal(3f, level.Controller.speedMultiplier);
    }

    /// <summary>
    /// With Controls at 0 the assist goes off inside the zone and comes back on leaving; with
    /// Controls at 1 it stays on throughout.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, true)]
    public void Default_control_zone_switches_the_assist_off_inside_only_in_the_easy_tier(int controls, bool inside, bool after)
    {
        TestLevel level = Own(TestLevel.OpenRiding(prefs: p => p.SetInt(PrefKeys.Controls, controls)));
        // The assist starts switched on, as otherwise switching it off inside the zone would
        // change nothing that can be observed.
        level.Gui.setControls = true;
        Collider zone = level.Zone("DefaultControl");

        level.RiderEnters(zone);
        Assert.Equal(inside, level.Gui.setControls);
        level.RiderLeaves(zone);

        Assert.Equal(after, level.Gui.setControls);
    }

    [Fact]
    public void Control_free_zone_takes_the_controls_for_two_seconds_and_a_second_zone_meanwhile_is_ignored()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        // Throttle is held on entry to show that taking the controls also releases input already
        // given.
        level.Gui.isThrottleforward = true;
        Triggers wheel = level.Wheel(TestBike.FrontWheelName);

        wheel.OnTriggerEnter(level.Zone("DisableControl"));
        level.Host.RunSeconds(1);
        // The second entry comes halfway through the two seconds, while the controls are already
        // taken.
        wheel.OnTriggerEnter(level.Zone("DisableControl"));

        Assert.True(level.Gui.noControls);
        Assert.False(Motorcycle_Controller.isControllable);
        Assert.False(level.Gui.isThrottleforward);
        Assert.False(level.Gui.dashBoard_Panel!.ActiveSelf);
        // Both entries log "disable", but "disable1" appears once, for the entry that took effect.
        Assert.Equal(["disable", "disable1", "disable"], level.Log.Lines.Where(l => l.StartsWith("disable", StringComparison.Ordinal)));
        // This brings the total to 2.05 s. Had the second zone restarted the wait, the controls
        // would stay away until about 3 s.
        level.Host.RunSeconds(1.05);
        Assert.False(level.Gui.noControls);
        Assert.True(Motorcycle_Controller.isControllable);
        Assert.True(level.Gui.dashBoard_Panel.ActiveSelf);
    }

    [Fact]
    public void Blast_trigger_reveals_its_child_and_goes_two_seconds_later()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        Collider zone = level.Zone("BlastTrigger");
        MeshRenderer renderer = zone.GameObject.AddComponent<MeshRenderer>();
        // The blast is a child of the zone and starts hidden, so it can become active only through
        // the trigger, and it belongs to the object that is later destroyed.
        GameObject blast = level.Runtime.CreateGameObject("blast", zone.Transform);
        blast.SetActive(false);
        AudioSource sound = zone.GameObject.AddComponent<AudioSource>();

        level.Wheel(TestBike.RearWheelName).OnTriggerEnter(zone);

        Assert.False(renderer.Enabled);
        Assert.True(blast.ActiveSelf);
        Assert.Equal(1, sound.PlayGeneration);
        // The sound, the hidden renderer and the revealed child are immediate; only the removal
        // waits, so the host has to run past two seconds.
        level.Host.RunSeconds(2.1);
        Assert.True(zone.GameObject.IsDestroyed);
        Assert.False(Motorcycle_Controller.crash);
    }

    [Fact]
    public void Set_piece_zones_are_handed_their_own_object_by_each_wheel()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        Collider anim = level.Zone("AnimTrigger");
        Collider coin = level.Zone("Coin");
        Collider heli = level.Zone("HeliControl");
        // The probes sit on the zone objects themselves, because that is where the wheel looks for
        // a handler.
        SetPieceProbe animProbe = anim.GameObject.AddComponent<SetPieceProbe>();
        SetPieceProbe coinProbe = coin.GameObject.AddComponent<SetPieceProbe>();
        SetPieceProbe heliProbe = heli.GameObject.AddComponent<SetPieceProbe>();

        foreach (string wheel in new[] { TestBike.FrontWheelName, TestBike.RearWheelName })
        {
            level.Wheel(wheel).OnTriggerEnter(anim);
            level.Wheel(wheel).OnTriggerEnter(coin);
            level.Wheel(wheel).OnTriggerEnter(heli);
        }

        // Two wheels give two calls with the same object, so a handler that must act once has to
        // guard against the second. Coin zones arrive through the same triggered method as
        // AnimTrigger zones.
        Assert.Equal([anim.GameObject, anim.GameObject], animProbe.Triggered);
        Assert.Equal([coin.GameObject, coin.GameObject], coinProbe.Triggered);
        Assert.Equal([heli.GameObject, heli.GameObject], heliProbe.HeliCalls);
    }

    /// <summary>
    /// The sound source decides whether the cube reacts. With one, the body turns kinematic and the
    /// cube loses its tag, so a later hit no longer matches "EndCube"; without one, both stay
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void End_cube_with_a_sound_pauses_the_bike_once_and_one_without_does_nothing(bool withSound)
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        GameObject cube = level.Runtime.CreateGameObject("end cube");
        cube.Tag = "EndCube";
        cube.AddComponent<BoxCollider>();
        if (withSound)
            cube.AddComponent<AudioSource>();

        level.Wheel(TestBike.FrontWheelName).OnSolidHit(cube);

        Assert.Equal(withSound, level.Controller.body!.IsKinematic);
        Assert.Equal(withSound ? GameObject.Untagged : "EndCube", cube.Tag);
    }

    [Fact]
    public void Sudden_break_drops_the_prop_and_removes_it()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        GameObject plank = level.Runtime.CreateGameObject("plank");
        plank.Tag = "BreakSudden";
        Rigidbody body = plank.AddComponent<Rigidbody>();
        // Gravity starts off so that the drop can be seen as the flag turning on. The collider is
        // disabled at once, while the plank itself remains until the delay has passed.
        body.UseGravity = false;
        BoxCollider box = plank.AddComponent<BoxCollider>();

        level.Wheel(TestBike.RearWheelName).OnSolidHit(plank);

        Assert.True(body.UseGravity);
        Assert.False(box.Enabled);
        level.Host.RunSeconds(1.6);
        Assert.True(plank.IsDestroyed);
    }

    /// <summary>
    /// The same call is made on both wheels; the front wheel's must leave the crate standing even
    /// after the 1.6 s in which the rear wheel's removes it.
    /// </summary>
    [Theory]
    [InlineData(TestBike.RearWheelName, true)]
    [InlineData(TestBike.FrontWheelName, false)]
    public void Breakable_prop_is_knocked_away_only_when_the_rear_wheel_leaves_it(string wheel, bool knocked)
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        GameObject crate = level.Runtime.CreateGameObject("crate");
        crate.Tag = "Breakable";
        crate.AddComponent<BoxCollider>();

        level.Wheel(wheel).OnBreakableContactEnded(crate);
        level.Host.RunSeconds(1.6);

        Assert.Equal(knocked, crate.IsDestroyed);
    }

    [Fact]
    public void Breakable_prop_gets_a_heavy_body_when_it_has_none()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        GameObject crate = level.Runtime.CreateGameObject("crate");
        crate.Tag = "Breakable";

        // The crate has no Rigidbody, so the one read back below must have been added by this
        // call, with its mass set to 1000.
        level.Wheel(TestBike.RearWheelName).OnBreakableContactEnded(crate);

        Assert.Equal(1000f, crate.GetComponent<Rigidbody>()!.Mass);
    }

    [Fact]
    public void Crash_sounds_stay_silent_with_sound_effects_off()
    {
        // The setting silences the sound only: the crash itself must still register.
        TestLevel level = Own(TestLevel.OpenRiding(prefs: p => p.SetInt(PrefKeys.Sfx, 0)));

        level.RiderEnters(level.Zone("Ground"));

        Assert.True(Motorcycle_Controller.crash);
        Assert.Equal(0, level.RiderTrigger.hitSC!.PlayGeneration);
    }

    [Fact]
    public void Rider_volume_reaching_the_finish_through_the_physics_world_completes_the_level()
    {
        TestLevel level = Own(TestLevel.OpenRiding(levelNumber: 3));
        // The zone is placed at a known spot and then enlarged to 2 by 4 by 4, so around (30, 1.8,
        // 0) it covers x from 29 to 31 and y from -0.2 to 3.8.
        Collider finish = level.Zone("Finish", position: new Vector3(30f, 1.8f, 0f));
        ((BoxCollider)finish).Size = new Vector3(2f, 4f, 4f);

        // Moving the bike to (30, 1, 0) puts it inside that box; the five frames then give the
        // physics world time to report the overlap to the rider's trigger.
        level.Bike.Transform.Position = new Vector3(30f, 1f, 0f);
        level.Host.RunFrames(5);

        Assert.True(BodyTrigger.finish);
        Assert.Equal(1, level.Prefs.GetInt("Level3"));
    }
}
