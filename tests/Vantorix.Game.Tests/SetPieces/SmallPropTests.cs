/*
 * Drives LiftDoor, rotatescript and TransparentMatrial on objects built by hand, with no level or
 * bike around them. EmptyScene starts a bare scene, the test adds and links its objects, and then
 * it calls the prop's method or runs simulated seconds to see the effect. The host writes to the
 * shared _log, which lets the tests with missing parts assert that nothing was reported.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;
using Vantorix.Game.SetPieces;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.SetPieces;

/// <summary>The lift door, the spinning prop and the material switch, each in an empty scene.</summary>
public sealed class SmallPropTests : GameStateTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so lines logged by one case
    /// cannot reach another.
    /// </summary>
    private readonly MemoryLog _log = new();

    private HeadlessHost EmptyScene()
    {
        HeadlessHost host = Own(new HeadlessHost(new InMemoryPreferenceStore(), _log));
        // The scene's setup does nothing, so the objects a test works with are the ones it creates
        // itself.
        host.Register(new DelegateSceneDefinition("Props", 0, _ => { }));
        host.Start("Props");
        return host;
    }

    /// <summary>A clip, switched off until the door opens, that lifts the door 3 units in a second.</summary>
    private static Animation AddOpeningClip(GameObject door)
    {
        Animation clips = door.AddComponent<Animation>();
        clips.AddClip(new AnimationClip("open").Track("", AnimatedProperty.LocalPosition, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(0f, 3f, 0f))));
        // Starting disabled makes Enabled a sign of whether openDoor reached the clip.
        clips.Enabled = false;
        return clips;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Opening_a_door_plays_its_clip_if_it_has_one_and_always_lets_the_bike_through(bool animated)
    {
        HeadlessHost host = EmptyScene();
        GameObject door = host.Runtime.CreateGameObject("Door");
        BoxCollider collider = door.AddComponent<BoxCollider>();
        Animation? clips = null;
        if (animated)
        {
            clips = AddOpeningClip(door);
        }
        LiftDoor lift = host.Runtime.CreateGameObject("Lift").AddComponent<LiftDoor>();
        lift.door = door;

        lift.openDoor();

        // The way is cleared by switching off the collider alone; the door object has to stay
        // active for its clip to move it.
        Assert.False(collider.Enabled);
        Assert.True(door.ActiveSelf);
        if (clips is not null)
        {
            Assert.True(clips.Enabled);
            Assert.True(clips.IsPlayingClip("open"));
        }
        // 1.2 s outlasts the one-second clip, so an animated door has come to rest at 3, while one
        // without a clip is still at 0. The last argument below is the number of decimals
        // compared.
        host.RunSeconds(1.2);
        Assert.Equal(animated ? 3f : 0f, door.Transform.Position.Y, 3);
    }

    /// <summary>
    /// With false the lift's door field is never set; with true it still refers to an object that
    /// has been destroyed. Both have to be harmless to openDoor.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lift_whose_door_is_unset_or_gone_leaves_everything_as_it_is_and_says_nothing(bool doorDestroyed)
    {
        HeadlessHost host = EmptyScene();
        GameObject door = host.Runtime.CreateGameObject("Door");
        Animation clips = AddOpeningClip(door);
        LiftDoor lift = host.Runtime.CreateGameObject("Lift").AddComponent<LiftDoor>();
        if (doorDestroyed)
        {
            lift.door = door;
            host.Runtime.DestroyImmediate(door);
        }

        lift.openDoor();
        host.RunSeconds(0.5);

        // In the unset case a door does exist in the scene, so this also shows that the lift does
        // not go looking for one.
        Assert.False(clips.Enabled);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// No collider is added here, so openDoor must get past the missing one and still start the
    /// clip.
    /// </summary>
    [Fact]
    public void A_door_without_its_collider_still_plays_its_clip_and_says_nothing()
    {
        HeadlessHost host = EmptyScene();
        GameObject door = host.Runtime.CreateGameObject("Door");
        Animation clips = AddOpeningClip(door);
        LiftDoor lift = host.Runtime.CreateGameObject("Lift").AddComponent<LiftDoor>();
        lift.door = door;

        lift.openDoor();
        host.RunSeconds(1.2);

        Assert.True(clips.Enabled);
        Assert.Equal(3f, door.Transform.Position.Y, 3);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The expected yaw is minus speed times time scale over one second: 90 at scale 1 gives -90,
    /// -90 gives 90, and scale 0 gives no turn, so the prop stands still while the game is paused.
    /// </summary>
    [Theory]
    [InlineData(90, 1f, -90f)]
    [InlineData(-90, 1f, 90f)]
    [InlineData(90, 0f, 0f)]
    public void A_spinning_prop_turns_speed_degrees_a_second_the_negative_way_about_its_own_vertical(int speed, float timeScale, float expectedYaw)
    {
        HeadlessHost host = EmptyScene();
        GameObject prop = host.Runtime.CreateGameObject("Fan");
        // Tipped over, so its own vertical is not the world's.
        prop.Transform.Rotation = Rotations.Euler(0f, 0f, 90f);
        prop.AddComponent<rotatescript>().speed = speed;
        host.Runtime.Time.TimeScale = timeScale;

        host.RunSeconds(1);

        // The right-hand factor applies first, so the yaw happens in the prop's own frame and the
        // tilt follows. Swapping the two would describe a turn about the world's vertical.
        Quaternion expected = Rotations.Euler(0f, 0f, 90f) * Rotations.Euler(0f, expectedYaw, 0f);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product above 0.9999 allows an error of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, prop.Transform.Rotation)) > 0.9999f,
            $"expected {expected}, got {prop.Transform.Rotation}");
    }

    [Fact]
    public void Two_switches_bring_the_normal_material_back()
    {
        HeadlessHost host = EmptyScene();
        MeshRenderer renderer = host.Runtime.CreateGameObject("Window").AddComponent<MeshRenderer>();
        Material normal = new("Wall", Color.Gray);
        Material seeThrough = new("Glass", Color.White.WithAlpha(0.3f), transparent: true);
        renderer.Material = normal;
        TransparentMatrial toggle = renderer.GameObject.AddComponent<TransparentMatrial>();
        toggle._objectToChange = renderer;
        toggle.defaultmat = normal;
        toggle.changedMat = seeThrough;

        // Each call flips between the two materials, and CurrentMat follows: 1 for the changed
        // one, 0 for the normal one.
        toggle.setTransparentMat();
        Assert.Same(seeThrough, renderer.Material);
        Assert.Equal(1, toggle.CurrentMat);

        toggle.setTransparentMat();
        Assert.Same(normal, renderer.Material);
        Assert.Equal(0, toggle.CurrentMat);
    }

    /// <summary>
    /// changedMat stays unset, so the switch must neither clear the renderer's material nor move
    /// CurrentMat on to 1.
    /// </summary>
    [Fact]
    public void A_switch_without_its_alternative_material_changes_nothing()
    {
        HeadlessHost host = EmptyScene();
        MeshRenderer renderer = host.Runtime.CreateGameObject("Window").AddComponent<MeshRenderer>();
        Material normal = renderer.Material;
        TransparentMatrial toggle = renderer.GameObject.AddComponent<TransparentMatrial>();
        toggle._objectToChange = renderer;

        toggle.setTransparentMat();

        Assert.Same(normal, renderer.Material);
        Assert.Equal(0, toggle.CurrentMat);
    }
}
