/*
 * Builds one small course as real engine objects in a headless host and checks what the game
 * relies on: layers, tags, triggers, bodies and sounds. The constructor parses the JSON, starts a
 * scene that instantiates the course template and runs a frame; the tests then query that live
 * scene by raycast, by tag or through the root object. xUnit makes a new instance for each test,
 * so every test has its own host, which Dispose releases.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Effects;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Tests.Content;

public sealed class CourseBuilderTests : IDisposable
{
    /// <summary>
    /// An offset counts from the end of the last piece laid before it, so negative values reach
    /// back onto that piece. The ground spans -3 to 17, the 20° ramp ends near 20.76 and the gap
    /// near 26.76. The probe positions in the tests rest on these numbers and must move with them.
    /// </summary>
    private const string Json = """
        { "level": 1, "start": 3, "track": [
          { "object": "Checkpoint", "offset": 2 },
          { "piece": "ground", "length": 20 },
          { "object": "Boost", "offset": -6 },
          { "object": "Breakable", "offset": -12 },
          { "object": "BreakSudden", "offset": -9 },
          { "object": "BlastTrigger", "offset": -3 },
          { "piece": "ramp", "angle": 20, "length": 4 },
          { "object": "Gravity", "offset": 0, "width": 10 },
          { "piece": "gap", "length": 6 },
          { "object": "Checkpoint", "offset": 2 }, { "object": "Checkpoint", "offset": 6 },
          { "object": "DefaultControl", "offset": 1 }, { "object": "DisableControl", "offset": 9 },
          { "object": "Prop", "shape": "barrel", "offset": 4, "z": 1.5, "mass": 5 },
          { "object": "Decoration", "shape": "post", "offset": 4, "z": 4 },
          { "piece": "ground", "length": 20 },
          { "object": "Finish", "offset": -8 }, { "object": "EndCube", "offset": -3 } ] }
        """;

    private readonly HeadlessHost _host = new(new InMemoryPreferenceStore(), new MemoryLog());
    private readonly Course _course = CourseLoader.Parse(Json, "b.json", 1, new MemoryLog());
    /// <summary>
    /// Filled by the scene delegate, so it is usable only once the constructor has started the
    /// scene.
    /// </summary>
    private GameObject _root = null!;

    public CourseBuilderTests()
    {
        // A broken JSON text would quietly yield the fallback course; stopping here gives a
        // clearer failure than missing objects later on.
        Assert.False(_course.IsFallback);
        _host.Register(new DelegateSceneDefinition("Course", 0, rt => _root = rt.Instantiate(CourseBuilder.ToTemplate(_course, CourseLook.Water))));
        _host.Start("Course");
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Fails when the tag is absent or shared, so it suits only tags that the JSON places once.
    /// </summary>
    private GameObject Only(string tag) => Assert.Single(_host.Runtime.FindGameObjectsWithTag(tag));

    [Fact]
    public void The_riding_surface_is_ground_that_a_downward_probe_finds_from_above()
    {
        PhysicsWorld physics = _host.Runtime.Physics;
        Assert.True(physics.Raycast(new Vector3(0f, 1f, 0f), -Vector3.UnitY, out RaycastHit flat, 5f));
        Assert.Equal(0f, flat.Point.Y, 2);
        Assert.Equal("Ground", _host.Runtime.Layers.LayerToName(flat.Collider!.GameObject.Layer));
        Assert.Equal("Ground", flat.Collider.GameObject.Tag);
        Assert.True(physics.Raycast(new Vector3(18f, 3f, 0f), -Vector3.UnitY, out RaycastHit slope, 5f));
        // x = 18 is 1 past the foot of the ramp, so the surface there is tan 20° = 0.364 high.
        Assert.Equal(MathF.Tan(20f * MathF.PI / 180f), slope.Point.Y, 2);
        // Over the gap the first thing below is the crash water, not ground.
        Assert.True(physics.Raycast(new Vector3(24f, 3f, 0f), -Vector3.UnitY, out RaycastHit gap, 50f));
        Assert.Equal("Water", gap.Collider!.GameObject.Name);
        Assert.True(gap.Collider.IsTrigger);
    }

    [Fact]
    public void Trigger_zones_carry_their_tag_and_are_invisible_to_the_wheel_probes()
    {
        // The wheel probes look for ground by raycast, so a zone on an ordinary layer could be
        // taken for something to ride on. The Ignore Raycast layer keeps the zones out of that
        // search while their trigger colliders still report overlaps.
        foreach (string tag in new[] { "Checkpoint", "Finish", "Boost", "Gravity", "DefaultControl", "DisableControl", "BlastTrigger" })
        {
            foreach (GameObject zone in _host.Runtime.FindGameObjectsWithTag(tag))
            {
                Collider collider = Assert.Single(zone.GetComponents<Collider>());
                Assert.True(collider.IsTrigger, tag);
                Assert.Equal(LayerTable.IgnoreRaycast, zone.Layer);
            }
        }
        // One at the start and two after the gap.
        Assert.Equal(3, _host.Runtime.FindGameObjectsWithTag("Checkpoint").Length);
    }

    [Fact]
    public void A_checkpoint_stands_where_a_respawned_bike_goes_with_its_volume_over_the_track()
    {
        // Sorted by X because the order of a tag search is not something to lean on; the leftmost
        // checkpoint is the start.
        GameObject start = _host.Runtime.FindGameObjectsWithTag("Checkpoint").OrderBy(c => c.Transform.Position.X).First();
        Assert.Equal(new Vector3(0f, CourseBuilder.BikeSpawnHeight, 0f), start.Transform.Position);
        Bounds volume = start.GetComponent<BoxCollider>()!.Bounds;
        // The object itself is raised to the bike's spawn height, so its collider has to be
        // shifted to reach down to the track and still rise above 3.
        Assert.True(volume.Min.Y <= 0.01f && volume.Max.Y > 3f);
        Assert.NotNull(start.GetComponent<Vantorix.Engine.Audio.AudioSource>());
    }

    [Fact]
    public void Obstacles_have_what_their_reactions_use()
    {
        GameObject blast = Only("BlastTrigger");
        Assert.NotNull(blast.GetComponent<MeshRenderer>());
        Assert.NotNull(blast.GetComponent<Vantorix.Engine.Audio.AudioSource>());
        // The blast effect is the first child, which makes the child order part of what is checked
        // here. It starts inactive, so nothing plays when the level opens.
        GameObject effect = blast.Transform.GetChild(0).GameObject;
        Assert.False(effect.ActiveSelf);
        Assert.NotNull(effect.GetComponent<ParticleSystem>());

        GameObject glass = Only("BreakSudden");
        // The sudden-break object already has a body, and with gravity off it does not fall before
        // anything touches it. The plain breakable below has no body at all until something adds
        // one.
        Assert.False(glass.GetComponent<Rigidbody>()!.UseGravity);
        Assert.False(glass.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.NotNull(glass.GetComponent<Vantorix.Engine.Audio.AudioSource>());

        GameObject plank = Only("Breakable");
        Assert.Null(plank.GetComponent<Rigidbody>());
        Assert.False(plank.GetComponent<BoxCollider>()!.IsTrigger);

        GameObject end = Only("EndCube");
        Assert.NotNull(end.GetComponent<Vantorix.Engine.Audio.AudioSource>());
        Assert.False(end.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.NotNull(Only("Finish").GetComponent<Vantorix.Engine.Audio.AudioSource>());
        Assert.NotNull(Only("Boost").GetComponent<Vantorix.Engine.Audio.AudioSource>());
    }

    [Fact]
    public void Props_are_loose_bodies_and_decoration_has_no_collider()
    {
        // Props and decorations are found by name under the "Objects" child; Single also fails if
        // the JSON gains a second one of either kind.
        GameObject prop = _root.Transform.Find("Objects")!.Children.Select(c => c.GameObject).Single(o => o.Name.StartsWith("Prop", StringComparison.Ordinal));
        Assert.Equal(5f, prop.GetComponent<Rigidbody>()!.Mass);
        Assert.Equal("Props", _host.Runtime.Layers.LayerToName(prop.Layer));
        GameObject decoration = _root.Transform.Find("Objects")!.Children.Select(c => c.GameObject).Single(o => o.Name.StartsWith("Decoration", StringComparison.Ordinal));
        // The whole subtree is searched, because a collider on a child would block the bike just
        // as well.
        Assert.Empty(decoration.GetComponentsInChildren<Collider>(true));
        Assert.NotNull(decoration.GetComponent<MeshRenderer>());
    }
}
