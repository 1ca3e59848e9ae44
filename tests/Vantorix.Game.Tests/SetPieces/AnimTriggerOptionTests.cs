/*
 * Sets up trigger zones one option or combination at a time, drives the bike in with Enter and
 * checks what the zone did to the objects it was given. Enter can be called repeatedly on the same
 * zone, which is how the one-shot guards are tested: a guard is a flag on the zone, such as
 * IsAnimPlaying, that stays set until something clears it. Options run in a fixed order within one
 * entry, and several tests depend on that order. Effects with a delay are bracketed by one check
 * just before and one just after their time.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.SetPieces;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.SetPieces;

/// <summary>The options of an animation trigger zone: their order, their one-shot guards and what a missing piece stops.</summary>
public sealed class AnimTriggerOptionTests : GameStateTest
{
    /// <summary>
    /// Gives each test a fresh level, so no flag or object is carried from one test to the next.
    /// </summary>
    private SetPieceLevel Open() => new(Own(TestLevel.OpenRiding()));

    [Fact]
    public void Showing_runs_before_hiding_so_a_zone_with_both_leaves_its_object_hidden()
    {
        SetPieceLevel level = Open();
        GameObject prop = level.Prop("Prop", Vector3.Zero);
        // Starting hidden makes the order visible: show then hide ends hidden, while hide then
        // show would leave the object on.
        prop.SetActive(false);
        AnimTriggers zone = level.AnimZone(z =>
        {
            z.animObject = prop;
            z.isActiveObject = true;
            z.isDeactiveObject = true;
        });

        level.Enter(zone);

        Assert.False(prop.ActiveSelf);
    }

    [Fact]
    public void Tweens_restart_on_the_first_entry_only_until_another_zone_re_arms_them()
    {
        SetPieceLevel level = Open();
        GameObject prop = level.Prop("Swing", Vector3.Zero);
        TweenAnimation tween = prop.AddComponent<TweenAnimation>();
        // With AutoPlay off, RestartCount holds only the restarts the zone asked for.
        tween.AutoPlay = false;
        AnimTriggers zone = level.AnimZone(z =>
        {
            z.animObject = prop;
            z.tweenAnim = true;
        });
        AnimTriggers rearm = level.AnimZone(z =>
        {
            z.resetAnimBool = true;
            // The second zone is pointed at the first zone's object, whose guard it clears; it has
            // no tween of its own.
            z.resetBoolObject = zone.GameObject;
        }, name: "Re-arm zone");
        // One frame runs before the first entry, so the new components have been through an
        // update.
        level.Frames(1);

        level.Enter(zone);
        level.Enter(zone);
        // Two entries, one restart: the first set the guard and the second was held back by it.
        Assert.Equal(1, tween.RestartCount);

        level.Enter(rearm);
        level.Enter(zone);
        Assert.Equal(2, tween.RestartCount);
    }

    [Fact]
    public void A_zone_that_restarts_and_hides_its_object_re_arms_itself()
    {
        // On each entry the zone shows the object, restarts the tween, which sets the guard, and
        // then hides the object, which clears the guard again. Two entries therefore give two
        // restarts, where a zone without the hiding step gives one.
        SetPieceLevel level = Open();
        GameObject prop = level.Prop("Flap", Vector3.Zero);
        TweenAnimation tween = prop.AddComponent<TweenAnimation>();
        tween.AutoPlay = false;
        AnimTriggers zone = level.AnimZone(z =>
        {
            z.animObject = prop;
            z.isActiveObject = true;
            z.tweenAnim = true;
            z.isDeactiveObject = true;
        });
        level.Frames(1);

        level.Enter(zone);
        level.Enter(zone);

        Assert.Equal(2, tween.RestartCount);
        Assert.False(zone.IsAnimPlaying);
    }

    [Fact]
    public void Tweens_by_id_restart_only_the_tweens_with_that_id()
    {
        SetPieceLevel level = Open();
        GameObject prop = level.Prop("Gate", Vector3.Zero);
        TweenAnimation open = prop.AddComponent<TweenAnimation>();
        open.AutoPlay = false;
        // Both tweens sit on the same object, so only the id can tell them apart.
        open.Id = "open";
        TweenAnimation other = prop.AddComponent<TweenAnimation>();
        other.AutoPlay = false;
        other.Id = "wobble";
        AnimTriggers zone = level.AnimZone(z =>
        {
            z.animObject = prop;
            z.isTweenTag = true;
            z.tweenTag = "open";
        });
        level.Frames(1);

        level.Enter(zone);

        Assert.Equal(1, open.RestartCount);
        Assert.Equal(0, other.RestartCount);
        // Restarting by id sets the same guard as restarting all tweens.
        Assert.True(zone.IsAnimPlaying);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_sound_plays_once_and_counts_as_played_even_with_sound_effects_off(bool sfx, bool played)
    {
        SetPieceLevel level = Open();
        level.Level.Gui.isSfxSound = sfx;
        AudioSource sound = level.Prop("Horn", Vector3.Zero).AddComponent<AudioSource>();
        // Keeps PlayGeneration at 0 until the zone plays the sound.
        sound.PlayOnAwake = false;
        sound.Clip = level.Runtime.Audio.Clip(ClipNames.Crowd);
        AnimTriggers zone = level.AnimZone(z =>
        {
            z.isAudio = true;
            z._audio = sound;
        });

        level.Enter(zone);
        Assert.Equal(played ? 1 : 0, sound.PlayGeneration);
        // The flag is set on entry whether or not the sound was heard.
        Assert.True(zone.IsAudiPlayedOnce);

        // Switching effects on now changes nothing: in the muted case the count stays at 0 because
        // the one play is already used up.
        level.Level.Gui.isSfxSound = true;
        level.Enter(zone);
        Assert.Equal(played ? 1 : 0, sound.PlayGeneration);
    }

    [Fact]
    public void Putting_the_object_back_places_it_stops_its_clips_and_re_arms_the_sound()
    {
        SetPieceLevel level = Open();
        GameObject crane = level.Prop("Crane", new Vector3(3f, 4f, 0f));
        Animation clips = crane.AddComponent<Animation>();
        // The clip's single key holds the crane at its starting point, so a clip left running
        // could pull it back there from its new place.
        clips.AddClip(new AnimationClip("swing").Track("", AnimatedProperty.LocalPosition, new Keyframe(0f, new Vector3(3f, 4f, 0f))));
        Transform home = level.Point(new Vector3(-1f, 2f, 0f), new Vector3(0f, 0f, 30f));
        AudioSource sound = crane.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        sound.Clip = level.Runtime.Audio.Clip(ClipNames.Crowd);
        AnimTriggers zone = level.AnimZone(z =>
        {
            z.animObject = crane;
            z.resetObjPos = home;
            z.isAudio = true;
            z._audio = sound;
        });
        level.Enter(zone);
        // Set only after the first entry, so that entry just plays the sound and the second one
        // does the putting back.
        zone.resetPos = true;

        level.Enter(zone);

        Assert.Equal(home.Position, crane.Transform.Position);
        // Compared to three decimals, since the angle is subject to float rounding.
        Assert.Equal(30f, crane.Transform.EulerAngles.Z, 3);
        Assert.False(clips.Enabled);
        // Putting back clears the played flag before the sound option looks at it, so the sound plays again.
        Assert.Equal(2, sound.PlayGeneration);
    }

    [Fact]
    public void A_custom_clip_plays_on_the_zone_itself_when_it_has_one_otherwise_on_the_object()
    {
        SetPieceLevel level = Open();
        GameObject door = level.Prop("Door", Vector3.Zero);
        // The clips start disabled, so finding them enabled later is proof that a zone played
        // them.
        Animation doorClips = DisabledClips(door, "slide");
        AnimTriggers plain = level.AnimZone(z =>
        {
            z.customAnim = true;
            z.animObject = door;
        });
        AnimTriggers own = level.AnimZone(z =>
        {
            z.customAnim = true;
            // This zone has the door as its object as well, so the test shows which of the two
            // wins.
            z.animObject = door;
        }, name: "Zone with its own clip");
        Animation ownClips = DisabledClips(own.GameObject, "flash");

        level.Enter(own);
        Assert.True(ownClips.Enabled);
        Assert.True(ownClips.IsPlayingClip("flash"));
        // The door's clips must stay off: the zone's own clip replaces the object's and does not
        // play alongside it.
        Assert.False(doorClips.Enabled);

        level.Enter(plain);
        Assert.True(doorClips.Enabled);
        Assert.True(doorClips.IsPlayingClip("slide"));
    }

    [Fact]
    public void Coin_pickup_shows_its_effect_hides_the_coin_and_removes_the_holder_later()
    {
        SetPieceLevel level = Open();
        GameObject holder = level.Runtime.CreateGameObject("Coin holder");
        GameObject coin = level.TriggerVolume("Coin", "Coin");
        coin.Transform.SetParent(holder.Transform);
        coin.AddComponent<MeshRenderer>();
        AudioSource chime = coin.AddComponent<AudioSource>();
        chime.PlayOnAwake = false;
        chime.Clip = level.Runtime.Audio.Clip(ClipNames.Coin);
        // The zone is given neither child. The one that starts hidden has to be shown and the one
        // that starts visible has to be hidden.
        GameObject effect = level.Runtime.CreateGameObject("Pickup effect", coin.Transform);
        effect.SetActive(false);
        GameObject shine = level.Runtime.CreateGameObject("Shine", coin.Transform);
        AnimTriggers zone = coin.AddComponent<AnimTriggers>();
        zone.isCoin = true;
        int coinsBefore = level.Level.Prefs.GetInt(Game.State.PrefKeys.TotalAmount);

        level.Enter(zone);

        Assert.True(effect.ActiveSelf);
        Assert.False(shine.ActiveSelf);
        Assert.False(coin.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(coin.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(1, chime.PlayGeneration);
        // This option only handles the coin's look and sound; the saved balance must not change
        // here.
        Assert.Equal(coinsBefore, level.Level.Prefs.GetInt(Game.State.PrefKeys.TotalAmount));
        // The holder is still there at 1.4 seconds and gone at 1.6, which leaves the short sound
        // and effect time to finish.
        level.Seconds(1.4);
        Assert.False(holder.IsDestroyed);
        level.Seconds(0.2);
        Assert.True(holder.IsDestroyed);
    }

    [Fact]
    public void Shattering_glass_drops_heavy_pieces_that_vanish_before_the_pane_and_a_second_entry_adds_no_bodies()
    {
        SetPieceLevel level = Open();
        GameObject pane = level.Runtime.CreateGameObject("Pane");
        Transform[] pieces = Enumerable.Range(0, 3)
            .Select(i => level.Runtime.CreateGameObject("Piece " + i, pane.Transform).Transform)
            .ToArray();
        AnimTriggers zone = level.AnimZone(z =>
        {
            z.glassAnim = true;
            z.animObject = pane;
            // The pieces are passed as the zone's points, while the pane that holds them is its
            // object.
            z.animPoints = pieces;
        });
        AudioSource crash = zone.GameObject.AddComponent<AudioSource>();
        crash.PlayOnAwake = false;
        crash.Clip = level.Runtime.Audio.Clip(ClipNames.Glass);

        level.Enter(zone);
        // The second entry tests for doubling: the sound plays again, but each piece must still
        // have a single body.
        level.Enter(zone);

        Assert.All(pieces, p => Assert.Single(p.GameObject.GetComponents<Rigidbody>()));
        Assert.All(pieces, p => Assert.Equal(1000f, p.GameObject.GetComponent<Rigidbody>()!.Mass));
        Assert.Equal(2, crash.PlayGeneration);
        // The pieces go first, by 2.1 seconds, and their parent pane only later, by 2.6. In the
        // other order the pane would take its children with it.
        level.Seconds(2.1);
        Assert.All(pieces, p => Assert.True(p.GameObject.IsDestroyed));
        Assert.False(pane.IsDestroyed);
        level.Seconds(0.5);
        Assert.True(pane.IsDestroyed);
    }

    [Fact]
    public void See_through_objects_get_their_own_material_back_from_another_zone()
    {
        SetPieceLevel level = Open();
        GameObject wall = level.Prop("Wall", Vector3.Zero);
        Material own = new("Brick", Color.Red);
        // A material of its own gives the wall something recognisable to get back.
        wall.GetComponent<MeshRenderer>()!.Material = own;
        Material glass = new("Glass", Color.White.WithAlpha(0.3f), transparent: true);
        AnimTriggers fade = level.AnimZone(z =>
        {
            z.isTransparentObject = true;
            z.transparentObjects = [wall];
            z.transparentMat = glass;
        });
        AnimTriggers solid = level.AnimZone(z =>
        {
            z.isUntranparent = true;
            z.transparentObjects = [wall];
        }, name: "Solid again zone");

        level.Enter(fade);
        // The second entry finds the wall already see-through. If the zone then remembered the
        // current material, it would store the glass in place of the brick, and the other zone
        // could no longer restore it.
        level.Enter(fade);
        Assert.Same(glass, wall.GetComponent<MeshRenderer>()!.Material);

        level.Enter(solid);
        // Same compares references, so the very material object must come back, not an equal copy.
        Assert.Same(own, wall.GetComponent<MeshRenderer>()!.Material);
    }

    [Fact]
    public void A_carried_bike_gets_its_carrier_as_parent_and_none_after_the_carrying_time()
    {
        SetPieceLevel level = Open();
        GameObject carrier = level.Runtime.CreateGameObject("Lift platform");
        AnimTriggers zone = level.AnimZone(z =>
        {
            z.isParentPlayer = true;
            z.parentObject = carrier;
            z.isUnparentPlayer = true;
            z.unparentTime = 2f;
        });

        level.Enter(zone);
        Assert.Same(carrier.Transform, level.Level.Bike.Transform.Parent);

        level.Seconds(1.9);
        // The parent is still the carrier at 1.9 seconds and gone at 2.1, around the unparentTime
        // of 2.
        Assert.Same(carrier.Transform, level.Level.Bike.Transform.Parent);
        level.Seconds(0.2);
        Assert.Null(level.Level.Bike.Transform.Parent);
    }

    /// <summary>
    /// Each name picks a case in the switch below, where an option is turned on without the piece
    /// it needs.
    /// </summary>
    public static TheoryData<string> MissingPieces => new() { "active collider", "carrier", "path object", "tween component" };

    [Theory]
    [MemberData(nameof(MissingPieces))]
    public void The_first_option_missing_its_piece_ends_the_entry_and_later_options_do_not_run(string missing)
    {
        SetPieceLevel level = Open();
        // The two props mark the points before and after the gap: early is shown by an option that
        // runs first, and late would turn to glass through one that runs after it.
        GameObject early = level.Prop("Early", Vector3.Zero);
        early.SetActive(false);
        GameObject late = level.Prop("Late", Vector3.Zero);
        AnimTriggers zone = level.AnimZone(z =>
        {
            z.isActiveObject = true;
            z.animObject = early;
            z.isTransparentObject = true;
            z.transparentObjects = [late];
            z.transparentMat = new Material("Glass", Color.White, transparent: true);
            switch (missing)
            {
                // No activeColliderObject, no parentObject, no path object or no TweenAnimation on
                // the early prop: in each case the option finds nothing to work on.
                case "active collider": z.isActiveCollider = true; break;
                case "carrier": z.isParentPlayer = true; break;
                case "path object": z.isPhysicsForce = true; z.animPointsMultiple = [early]; break;
                case "tween component": z.tweenAnim = true; break;
            }
        });
        Material before = late.GetComponent<MeshRenderer>()!.Material;

        // The entry must end quietly, without an exception reaching the caller.
        level.Enter(zone);

        Assert.True(early.ActiveSelf);
        // The material is unchanged, so the entry stopped at the incomplete option and did not
        // just step over it.
        Assert.Same(before, late.GetComponent<MeshRenderer>()!.Material);
        Assert.Null(level.Level.Bike.Transform.Parent);
    }

    [Fact]
    public void The_collider_option_switches_another_objects_collider_on_and_the_zones_own_off()
    {
        SetPieceLevel level = Open();
        GameObject gate = level.Prop("Gate", Vector3.Zero);
        // Switched off first, so that finding it on can only be the zone's work.
        gate.GetComponent<BoxCollider>()!.Enabled = false;
        AnimTriggers zone = level.AnimZone(z =>
        {
            z.isActiveCollider = true;
            z.activeColliderObject = gate;
            z.disableColliderOnTrigger = true;
        });

        level.Enter(zone);

        Assert.True(gate.GetComponent<BoxCollider>()!.Enabled);
        // The two options act on different colliders in the same entry: the gate closes as a solid
        // while the zone stops reacting.
        Assert.False(zone.GameObject.GetComponent<BoxCollider>()!.Enabled);
    }

    /// <summary>
    /// Adds a one-second clip that scales the target from 1 to 2 and leaves the component off, so a
    /// caller can tell by Enabled whether a zone has started it.
    /// </summary>
    private static Animation DisabledClips(GameObject target, string clipName)
    {
        Animation clips = target.AddComponent<Animation>();
        clips.AddClip(new AnimationClip(clipName).Track("", AnimatedProperty.LocalScale, new Keyframe(0f, 1f), new Keyframe(1f, 2f)));
        clips.Enabled = false;
        return clips;
    }
}
