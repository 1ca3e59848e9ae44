/*
 * Checks course set pieces from JSON text to the objects of a running scene. Good courses go
 * through Build, which parses the text, refuses any log line or fallback, and starts a scene made
 * from the course template; the tests then query the runtime by component and compare flags,
 * positions and tags. Broken courses are made from the same two constants by text replacement and
 * stop at the parser, where the fallback course and its log message are checked. Editing Flight or
 * Launch therefore affects both the good and the broken cases.
 */
using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;
using Vantorix.Game.Content.Courses;
using Vantorix.Game.SetPieces;

namespace Vantorix.Game.Tests.Content;

public sealed class CourseSetPieceTests : IDisposable
{
    /// <summary>Every set piece once: coins, glass, a spinner, a barrel over a pit, a lift up a step and a helicopter flight.</summary>
    private const string Flight = """
        { "level": 11, "start": 6, "track": [
          { "object": "Checkpoint", "offset": 5 },
          { "object": "Coin", "offset": 20, "count": 3, "run": 2 },
          { "object": "GlassPane", "offset": 40 },
          { "object": "SpinningProp", "offset": 30, "speed": 120 },
          { "piece": "ground", "length": 70 },
          { "object": "FloatingBarrel", "offset": 0, "travel": 10 },
          { "piece": "gap", "length": 13 },
          { "piece": "ground", "length": 30 }, { "object": "Checkpoint", "offset": -25 },
          { "object": "Lift", "offset": 0, "rise": 3 },
          { "piece": "gap", "length": 5, "rise": 3 },
          { "piece": "ground", "length": 90 }, { "object": "Checkpoint", "offset": -85 },
          { "object": "Helicopter", "form": "flight", "offset": -75, "travel": 30 },
          { "object": "Finish", "offset": -10 } ] }
        """;

    /// <summary>
    /// The helicopter stands at offset 3, short of the bike's start at 6. Later offsets are
    /// negative and count back from the end of the ground just laid, so -40 after 80 of ground is
    /// 40 along.
    /// </summary>
    private const string Launch = """
        { "level": 12, "start": 6, "track": [
          { "object": "Helicopter", "form": "launch", "offset": 3 },
          { "object": "Checkpoint", "offset": 5 },
          { "piece": "ground", "length": 80 },
          { "object": "Checkpoint", "offset": -40 }, { "object": "Checkpoint", "offset": -20 },
          { "object": "Finish", "offset": -8 } ] }
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a test gets its own host and
    /// Dispose ends it afterwards.
    /// </summary>
    private readonly HeadlessHost _host = new(new InMemoryPreferenceStore(), new MemoryLog());

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Expects a course that parses without complaint. A fallback course would also build, so the
    /// log and IsFallback are checked first; otherwise a typing slip in the JSON would surface
    /// later as a puzzling missing zone.
    /// </summary>
    private GameRuntime Build(string json)
    {
        // This log takes the parser's lines only; the host writes to a log of its own.
        var log = new MemoryLog();
        Course course = CourseLoader.Parse(json, "s.json", 11, log);
        Assert.Empty(log.Lines);
        Assert.False(course.IsFallback);
        _host.Register(new DelegateSceneDefinition("Course", 0, rt => rt.Instantiate(CourseBuilder.ToTemplate(course, CourseLook.Desert))));
        _host.Start("Course");
        // One frame runs before the runtime is handed out, so the tests look at a scene that has
        // already been stepped.
        _host.RunFrame();
        return _host.Runtime;
    }

    /// <summary>
    /// Gathers the components from the runtime's whole object list, so a test can count zones
    /// without knowing their names. An object with several matching components adds each of them.
    /// </summary>
    private static T[] All<T>(GameRuntime runtime) where T : Component =>
        runtime.AllObjects().SelectMany(o => o.GetComponents<T>()).ToArray();

    [Fact]
    public void Every_set_piece_of_a_course_is_built_with_its_zones_and_parts()
    {
        GameRuntime runtime = Build(Flight);
        AnimTriggers[] zones = All<AnimTriggers>(runtime);

        AnimTriggers[] coins = zones.Where(z => z.isCoin).ToArray();
        Assert.Equal(3, coins.Length);
        Assert.All(coins, c => Assert.Equal("Coin", c.GameObject.Tag));
        float[] coinX = coins.Select(c => c.Transform.Position.X).Order().ToArray();
        // The three coins are sorted by X first, because the order of AllObjects is not part of
        // what is tested. The run of 2 is the space between neighbours, not the length of the row.
        Assert.Equal(2f, coinX[1] - coinX[0], 3);

        AnimTriggers glass = Assert.Single(zones, z => z.glassAnim);
        Assert.Equal(12, glass.animPoints.Length);

        AnimTriggers barrel = Assert.Single(zones, z => z.barrelCam);
        Assert.True(barrel.moveAnim && barrel.isParentPlayer && barrel.isDisableControl);
        // The barrel's one target lies its travel of 10 further on. The gap is 13 long, so the
        // barrel's position ends 3 short of the far edge.
        Assert.Equal(barrel.animObject!.Transform.Position.X + 10f, Assert.Single(barrel.animPoints).Position.X, 3);
        Assert.Single(zones, z => z.barrelCamOut);

        AnimTriggers lift = Assert.Single(zones, z => z.customAnim && z.isParentPlayer);
        // The track before the lift is at height 0, so a centre half a thickness below it puts the
        // platform's top level with the ground the bike comes from.
        Assert.Equal(0f - CourseSetPieceSpots.LiftThickness / 2f, lift.parentObject!.Transform.Position.Y, 3);
        LiftDoor door = Assert.Single(All<LiftDoor>(runtime));
        // The door belongs to the upper level: the rise of 3 plus 1.5 up to the door's centre.
        Assert.Equal(3f + 1.5f, door.Transform.Position.Y, 3);

        heliControl[] heli = All<heliControl>(runtime);
        Assert.Single(heli, h => h.isClose);
        heliControl back = Assert.Single(heli, h => h.isDefaultCam);
        Assert.All(heli, h => Assert.Equal("HeliControl", h.GameObject.Tag));

        // The 4 is the item's place in the track list counted from one: checkpoint, coin, glass
        // pane, spinning prop.
        Assert.Contains(All<rotatescript>(runtime), r => r.GameObject.Name == "SpinningProp 4" && r.speed == 120);
        // Zones sit where the wheel probes cannot mistake them for ground.
        Assert.All(zones.Select(z => z.GameObject).Concat(heli.Select(h => h.GameObject)),
            z => Assert.Equal(LayerTable.IgnoreRaycast, z.Layer));
        // The zone that restores the camera must lie beyond the landing, so it is more than the
        // flight's travel of 30 past the boarding zone.
        Assert.True(back.Transform.Position.X > heli.Single(h => h.isClose).Transform.Position.X + 30f);
    }

    [Fact]
    public void A_launch_helicopter_holds_the_start_and_a_zone_past_its_ramp_gives_the_controls_back()
    {
        GameRuntime runtime = Build(Launch);

        heliControl launch = Assert.Single(All<heliControl>(runtime));
        Assert.True(launch.isOpen);
        Assert.InRange(launch.Transform.Position.X, 0.5f, 3f);
        AnimTriggers back = Assert.Single(All<AnimTriggers>(runtime));
        Assert.True(back.resetControlBool && back.isActiveObject && back.disableColliderOnTrigger);
        // The dashboard part must point at the zone on its own object.
        Assert.Same(back, back.GetComponent<ControlReturnDashboard>()!.zone);
        Assert.True(back.Transform.Position.X > launch.Transform.Position.X + 6f);
    }

    /// <summary>
    /// Each row breaks one thing in a working course and gives the text the log must hold. Replace
    /// does nothing when its search text is absent, so respacing Flight or Launch leaves that row
    /// with a good course and fails its IsFallback check. Example: the flight starts 75 before the
    /// end of the ground, so a travel of 90 lands 15 past it, while 30 lands 45 short of it.
    /// </summary>
    public static TheoryData<string, string, string> BrokenSetPieces => new()
    {
        { "helicopter without a form", Launch.Replace("\"form\": \"launch\", ", ""), "track item 1 (Helicopter): needs \"form\" (flight or launch)" },
        { "unknown form", Launch.Replace("\"launch\"", "\"hover\""), "form must be flight or launch (got 'hover')" },
        { "launch that flies", Launch.Replace("\"offset\": 3 }", "\"offset\": 3, \"travel\": 20 }"), "travel is for the flight form only" },
        { "launch away from the start", Launch.Replace("\"form\": \"launch\", \"offset\": 3", "\"form\": \"launch\", \"offset\": 12"), "must hold the bike's start" },
        { "flight without travel", Flight.Replace(", \"travel\": 30", ""), "(Helicopter): needs \"travel\"" },
        { "flight landing over the end", Flight.Replace("\"travel\": 30", "\"travel\": 90"), "the landing site (90 on) must be flat ground" },
        { "lift without rise", Flight.Replace("\"offset\": 0, \"rise\": 3", "\"offset\": 0"), "(Lift): needs \"rise\"" },
        { "lift not meeting the track", Flight.Replace("\"length\": 5, \"rise\": 3", "\"length\": 5, \"rise\": 2"), "the track must go on at its right edge 3 higher" },
        { "lift on ground", Flight.Replace("{ \"object\": \"Lift\", \"offset\": 0", "{ \"object\": \"Lift\", \"offset\": -10"), "the lift must stand in a gap" },
        { "barrel arriving nowhere", Flight.Replace("\"travel\": 10", "\"travel\": 6"), "the track must go on at the same height where the barrel arrives" },
        { "barrel too slow", Flight.Replace("\"travel\": 10", "\"travel\": 10, \"speed\": 0"), "(FloatingBarrel): speed must be between 0.5 and 30 (got 0)" },
        { "no coins", Flight.Replace("\"count\": 3", "\"count\": 0"), "(Coin): count must be between 1 and 30 (got 0)" },
    };

    /// <summary>
    /// Single demands one line in the log, so a broken item must not set off a string of follow-on
    /// messages. The expected text is only a part of that line.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenSetPieces))]
    public void A_set_piece_that_cannot_work_gives_the_safe_course_and_one_log_line(string why, string json, string expected)
    {
        var log = new MemoryLog();
        Course course = CourseLoader.Parse(json, "broken.json", 11, log);

        Assert.True(course.IsFallback, why);
        Assert.Contains(expected, Assert.Single(log.Lines));
    }

    /// <summary>
    /// Checkpoints and the finish must not use the set-piece components, or plain courses would
    /// gain zones here.
    /// </summary>
    [Fact]
    public void Old_files_without_set_pieces_build_none()
    {
        GameRuntime runtime = Build("""
            { "level": 1, "start": 6, "track": [ { "object": "Checkpoint", "offset": 5 }, { "piece": "ground", "length": 60 },
              { "object": "Checkpoint", "offset": -40 }, { "object": "Checkpoint", "offset": -20 }, { "object": "Finish", "offset": -8 } ] }
            """);
        Assert.Empty(All<AnimTriggers>(runtime));
        Assert.Empty(All<heliControl>(runtime));
    }
}
