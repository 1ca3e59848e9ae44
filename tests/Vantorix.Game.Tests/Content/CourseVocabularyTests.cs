/*
 * Checks the curve and ceiling pieces and the moving and changing blocks at several depths. Curves
 * are laid out and measured without a running game, and faulty items go through the parser alone.
 * For the block tests, Build turns the Blocks course into a running scene, and the tests find
 * objects by name, set off zones by hand through Enter and let time pass on the host. The last
 * test writes the Ridden course to disk and plays it as a level, so there the bike itself has to
 * set the zones off.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;
using Vantorix.Game.Automation;
using Vantorix.Game.Content.Courses;
using Vantorix.Game.SetPieces;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Content;

/// <summary>The curve and ceiling pieces and the moving and changing blocks: laid, checked, built, stepped and ridden.</summary>
public sealed class CourseVocabularyTests : IDisposable
{
    /// <summary>One of each block on a flat course; the put-back zones sit on the second checkpoint.</summary>
    private const string Blocks = """
        { "level": 21, "start": 6, "track": [
          { "object": "Checkpoint", "offset": 5 },
          { "piece": "ground", "length": 40 },
          { "object": "Checkpoint", "offset": -10 },
          { "piece": "ground", "length": 120 },
          { "object": "Mover", "name": "slide", "offset": -100, "travel": 6, "speed": 10 },
          { "object": "Mover", "name": "tip", "offset": -90, "motion": "force", "turn": 90, "rise": -1, "speed": 10 },
          { "object": "Mover", "name": "swing", "offset": -80, "motion": "tween", "rise": 3, "seconds": 1 },
          { "object": "Toggle", "name": "bridge", "offset": -70, "effect": "appear" },
          { "object": "Toggle", "name": "wall", "offset": -60, "effect": "vanish", "height": 3 },
          { "object": "Toggle", "name": "screen", "offset": -50, "effect": "seeThrough", "height": 4 },
          { "object": "Door", "name": "gate", "offset": -40 },
          { "object": "Blinker", "name": "beacon", "offset": -30, "lift": 3, "seconds": 0.5 },
          { "object": "Ceiling", "name": "roof", "offset": -20, "width": 10 },
          { "object": "SeeSaw", "name": "seesaw", "offset": -14 },
          { "object": "Checkpoint", "offset": -8 },
          { "object": "Finish", "offset": -4 } ] }
        """;

    /// <summary>
    /// Set by Build and stepped by the tests. xUnit makes a new instance of the class for each test
    /// and disposes it afterwards; tests that never call Build leave this null.
    /// </summary>
    private HeadlessHost? _host;

    public void Dispose() => _host?.Dispose();

    /// <summary>
    /// Parses the course, then starts it as the only scene of a headless host and runs one frame
    /// before the test looks at it. Call it once per test: a second call would replace the host
    /// without disposing the first.
    /// </summary>
    private GameRuntime Build(string json)
    {
        var log = new MemoryLog();
        Course course = CourseLoader.Parse(json, "vocabulary.json", 21, log);
        // A broken course would come back as the fallback without an exception, so the empty log
        // is what shows that the blocks really were built.
        Assert.Empty(log.Lines);
        _host = new HeadlessHost(new InMemoryPreferenceStore(), new MemoryLog());
        _host.Register(new DelegateSceneDefinition("Course", 0, rt => rt.Instantiate(CourseBuilder.ToTemplate(course, CourseLook.Impossible))));
        _host.Start("Course");
        _host.RunFrame();
        return _host.Runtime;
    }

    /// <summary>
    /// Single throws when the name is missing or used twice. Inactive objects are found as well,
    /// which the toggle test needs for its hidden bridge. The names are the item's name plus a
    /// part, such as "slide block" or "slide zone".
    /// </summary>
    private static GameObject Find(GameRuntime runtime, string name) =>
        runtime.AllObjects().Single(o => o.Name == name);

    private static AnimTriggers Zone(GameRuntime runtime, string name) => Find(runtime, name).GetComponent<AnimTriggers>()!;

    /// <summary>
    /// Calls the zone's handler directly with the zone's own object, so no bike or collision is
    /// needed. It runs even when the zone's collider is off, which is why the tests check that
    /// collider separately.
    /// </summary>
    private static void Enter(AnimTriggers zone) => zone.triggered(zone.GameObject);

    [Theory]
    [InlineData(0f, 40f, 12f)]
    [InlineData(-35f, 0f, 10f)]
    [InlineData(10f, 10f, 6f)]
    public void A_curve_bends_its_slope_from_one_angle_to_the_other_over_its_length(float from, float to, float length)
    {
        var file = new CourseFile { Track = [new TrackItem { Piece = "curve", From = from, Angle = to, Length = length }], Start = 0f };

        SurfaceSegment[] parts = CourseLayout.Lay(file).Surfaces.ToArray();

        // The length is measured along the bent surface, not along the ground: the short straight
        // parts have to add up to it.
        Assert.Equal(length, parts.Sum(p => p.Length), 3);
        // The ends are compared exactly, so neighbouring parts share a point and leave no seam.
        Assert.All(parts.Zip(parts.Skip(1)), pair => Assert.Equal(pair.First.To, pair.Second.From));
        float[] slopes = parts.Select(p => p.SlopeDegrees).ToArray();
        // The sign makes rising and falling curves share one check. With equal angles it is 0 and
        // the check passes for anything, so only the two ranges below hold the 10 to 10 case.
        Assert.All(slopes.Zip(slopes.Skip(1)), pair => Assert.True(MathF.Sign(to - from) * (pair.Second - pair.First) >= 0f));
        // The first slope is taken as the lowest and the last as the highest, so a new case needs
        // a target angle no smaller than its starting angle. From 0 to 40, the first part may be
        // at most one curve step above 0 and the last at most one below 40.
        Assert.InRange(slopes[0], MathF.Min(from, to) - 0.01f, MathF.Min(from, to) + CourseLayout.CurveStepDegrees);
        Assert.InRange(slopes[^1], MathF.Max(from, to) - CourseLayout.CurveStepDegrees, MathF.Max(from, to) + 0.01f);
    }

    /// <summary>
    /// The middle text is a single track item, placed third in the course of the test below. That
    /// course runs from -6 to 44 and the item's offset of -20 puts a block at 24, so a zone 60
    /// before it has no ground under it.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { "curve without an angle", """{ "piece": "curve", "length": 8 }""", "(curve): needs \"angle\"" },
        { "curve too steep", """{ "piece": "curve", "length": 8, "angle": 75 }""", "(curve): angle must be between -60 and 60 (got 75)" },
        { "mover going nowhere", """{ "object": "Mover", "offset": -20 }""", "(Mover): needs \"travel\" or \"rise\"" },
        { "unknown motion", """{ "object": "Mover", "offset": -20, "travel": 3, "motion": "wobble" }""", "(Mover): motion must be one of path, force, tween (got 'wobble')" },
        { "turn on a plain path", """{ "object": "Mover", "offset": -20, "travel": 3, "turn": 45 }""", "(Mover): turn is for the force motion only" },
        { "mover set off over nothing", """{ "object": "Mover", "offset": -20, "travel": 3, "trigger": -60 }""", "(Mover): the zone that sets it off" },
        { "toggle without an effect", """{ "object": "Toggle", "offset": -20 }""", "(Toggle): needs \"effect\"" },
        { "unknown effect", """{ "object": "Toggle", "offset": -20, "effect": "explode" }""", "(Toggle): effect must be one of appear, vanish, seeThrough (got 'explode')" },
        { "door opened behind the bike", """{ "object": "Door", "offset": -20, "trigger": 2 }""", "(Door): trigger must be between -100 and -1 (got 2)" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_block_or_piece_that_cannot_work_gives_the_safe_course_and_names_the_item(string why, string line, string expected)
    {
        string json = $$"""
            { "level": 21, "start": 6, "track": [ { "object": "Checkpoint", "offset": 5 }, { "piece": "ground", "length": 50 },
              {{line}}, { "object": "Checkpoint", "offset": -30 }, { "object": "Checkpoint", "offset": -15 }, { "object": "Finish", "offset": -5 } ] }
            """;
        var log = new MemoryLog();

        Course course = CourseLoader.Parse(json, "broken.json", 21, log);

        Assert.True(course.IsFallback, why);
        // Items count from 1 with objects included: the checkpoint is 1, the ground 2 and the
        // inserted item 3.
        Assert.Contains("track item 3 " + expected, Assert.Single(log.Lines));
    }

    [Fact]
    public void A_mover_runs_its_path_once_and_the_respawn_spot_before_it_puts_it_back()
    {
        GameRuntime runtime = Build(Blocks);
        GameObject block = Find(runtime, "slide block");
        Vector3 start = block.Transform.Position;
        AnimTriggers zone = Zone(runtime, "slide zone");

        Enter(zone);
        // Travelling 6 at speed 10 takes about 0.6 seconds, so after 1.5 the block must have
        // stopped at its end and not gone on or come back.
        _host!.RunSeconds(1.5);

        Assert.Equal(start.X + 6f, block.Transform.Position.X, 3);
        // The collider goes off once the zone has been used, so riding through again cannot
        // restart the mover.
        Assert.False(zone.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal("Ground", block.Tag);

        Enter(Zone(runtime, "slide put back"));

        // No frame runs after the put-back zone, so the block has to return at once, and exactly,
        // and the zone has to be ready again.
        Assert.Equal(start, block.Transform.Position);
        Assert.True(zone.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_force_mover_takes_on_its_turn_and_slides_to_its_end()
    {
        GameRuntime runtime = Build(Blocks);
        GameObject block = Find(runtime, "tip block");
        Vector3 start = block.Transform.Position;

        Enter(Zone(runtime, "tip zone"));
        _host!.RunSeconds(1);

        Assert.Equal(90f, block.Transform.EulerAngles.Z, 1);
        Assert.Equal(start.Y - 1f, block.Transform.Position.Y, 3);
        // The turn has to be undone together with the move, again without a frame in between.
        Enter(Zone(runtime, "tip put back"));
        Assert.Equal(0f, block.Transform.EulerAngles.Z, 1);
    }

    [Fact]
    public void A_tween_mover_waits_for_its_zone_then_swings_back_and_forth()
    {
        GameRuntime runtime = Build(Blocks);
        GameObject block = Find(runtime, "swing block");
        float low = block.Transform.Position.Y;

        // A whole swing's time passes before the zone is entered; a tween that started by itself
        // would be seen here.
        _host!.RunSeconds(1);
        Assert.Equal(low, block.Transform.Position.Y, 3);

        Enter(Zone(runtime, "swing zone"));
        _host.RunSeconds(1);
        // One swing lasts 1 second, so the block is at the top after one second and down again
        // after two. One decimal is enough, as the end of a swing need not fall exactly on a
        // frame.
        Assert.Equal(low + 3f, block.Transform.Position.Y, 1);
        _host.RunSeconds(1);
        Assert.Equal(low, block.Transform.Position.Y, 1);
    }

    [Fact]
    public void Toggles_appear_vanish_and_clear_and_the_respawn_spot_undoes_them()
    {
        GameRuntime runtime = Build(Blocks);
        GameObject bridge = Find(runtime, "bridge block"), wall = Find(runtime, "wall block");
        MeshRenderer screen = Find(runtime, "screen screen").GetComponent<MeshRenderer>()!;
        // Kept to compare by reference: the screen must get this same material back, not a copy
        // that looks like it.
        Material solid = screen.Material!;
        Assert.False(bridge.ActiveSelf);
        Assert.True(wall.ActiveSelf);

        Enter(Zone(runtime, "bridge zone"));
        Enter(Zone(runtime, "wall zone"));
        Enter(Zone(runtime, "screen zone"));

        Assert.True(bridge.ActiveSelf);
        Assert.False(wall.ActiveSelf);
        Assert.True(screen.Material!.Transparent);
        // A see-through screen has a second zone behind it that makes it solid again once the bike
        // is past.
        Enter(Zone(runtime, "screen zone after"));
        Assert.Same(solid, screen.Material);

        // The screen is solid again by now, so it is cleared once more; otherwise its put-back
        // zone would have nothing to undo and the last check would prove nothing.
        Enter(Zone(runtime, "screen zone"));
        foreach (string name in new[] { "bridge put back", "wall put back", "screen put back" })
            Enter(Zone(runtime, name));
        Assert.False(bridge.ActiveSelf);
        Assert.True(wall.ActiveSelf);
        Assert.Same(solid, screen.Material);
    }

    [Fact]
    public void A_door_opens_from_its_zone_and_a_beacon_blinks()
    {
        GameRuntime runtime = Build(Blocks);
        GameObject panel = Find(runtime, "gate panel");
        MeshRenderer beacon = Find(runtime, "beacon light").GetComponent<MeshRenderer>()!;
        float shut = panel.Transform.Position.Y;

        Enter(Zone(runtime, "gate zone"));
        _host!.RunSeconds(1.2);

        // The way is open only if the collider is off as well; the panel's rise alone is just the
        // visible part.
        Assert.False(panel.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(panel.Transform.Position.Y > shut + 3f);

        // The beacon flips every 0.5 seconds. The test compares with whatever state it finds, so
        // the time already spent on the door does not matter: one interval gives the other state,
        // two give the first again.
        bool first = beacon.Material!.Transparent;
        _host.RunSeconds(0.5);
        Assert.NotEqual(first, beacon.Material!.Transparent);
        _host.RunSeconds(0.5);
        Assert.Equal(first, beacon.Material!.Transparent);
    }

    [Fact]
    public void A_ceiling_is_ground_overhead()
    {
        GameRuntime runtime = Build(Blocks);
        GameObject roof = Find(runtime, "roof");

        Assert.Equal("Ground", roof.Tag);
        // The item sets no lift and the ground under it is at height 0, so this height comes from
        // the built-in values.
        Assert.Equal(4f + 0.5f, roof.Transform.Position.Y, 3);
        Assert.NotNull(roof.GetComponent<BoxCollider>());
    }

    [Fact]
    public void A_see_saw_rests_on_its_left_end_and_holds_there_on_its_pivot()
    {
        GameRuntime runtime = Build(Blocks);
        GameObject plank = Find(runtime, "seesaw plank");
        Vector3 pivot = plank.Transform.Position;

        _host!.RunSeconds(2);

        // The physics may let the plank drift a little on its pivot, hence the 0.05.
        Assert.Equal(pivot, plank.Transform.Position, new Vector3Near(0.05f));
        float tilt = plank.Transform.EulerAngles.Z;
        // A positive turn about Z lowers the left end. Angles are read from 0 to 360, so a plank
        // resting on its right end would give something like 347 and fail.
        Assert.InRange(tilt, 10f, 16f);
        Assert.Equal("Ground", plank.Tag);
    }

    private sealed class Vector3Near(float within) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= within;

        /// <summary>
        /// Values that are near each other count as equal, so they must share a hash code. Rounding
        /// could still part two near values, so one constant serves for everything.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    /// <summary>
    /// A bridge that rises into a gap as the bike comes, one that appears over a second gap, a tower
    /// that falls across a third, a tunnel, a curved hump and a see-saw: throttle alone rides it to the
    /// finish only because the blocks work.
    /// </summary>
    private const string Ridden = """
        { "level": 21, "start": 6, "track": [
          { "object": "Checkpoint", "offset": 5 },
          { "piece": "ground", "length": 80 },
          { "object": "Checkpoint", "offset": -15 },
          { "object": "Mover", "offset": 0, "width": 10, "lift": -6.5, "rise": 6, "speed": 8, "trigger": -24 },
          { "piece": "gap", "length": 10 },
          { "piece": "ground", "length": 30 },
          { "object": "Checkpoint", "offset": -12 },
          { "object": "Toggle", "offset": 0, "effect": "appear", "width": 8, "lift": -0.5, "trigger": -10 },
          { "piece": "gap", "length": 8 },
          { "piece": "ground", "length": 36 },
          { "object": "Mover", "offset": 12.05, "width": 0.6, "height": 14, "motion": "force", "turn": 90, "travel": -6.35, "rise": -7.3, "speed": 10, "trigger": -32 },
          { "piece": "gap", "length": 12 },
          { "piece": "ground", "length": 25 },
          { "object": "Ceiling", "offset": -20, "width": 14, "lift": 3.2 },
          { "piece": "curve", "angle": 10, "length": 6 },
          { "piece": "curve", "from": 10, "angle": 0, "length": 6 },
          { "piece": "ground", "length": 40 },
          { "object": "SeeSaw", "offset": -34, "width": 8 },
          { "object": "Checkpoint", "offset": -16 },
          { "piece": "ground", "length": 20 },
          { "object": "Finish", "offset": -12 },
          { "piece": "ground", "length": 40 } ] }
        """;

    /// <summary>
    /// The first two bridges are as wide as the gaps after them, 10 and 8, so a gap and its block
    /// must be resized together. The first starts at lift -6.5 and rises 6 to -0.5, the lift of the
    /// second. The tower's middle stands at 12.05 + 0.3 = 12.35 and 7 up; travel -6.35 and rise
    /// -7.3 bring it to 6 and -0.3. Lying down, 0.6 thick, its top is level with the ground and its
    /// 14 overlap the gap of 12 by 1 at either side.
    /// </summary>
    [Fact]
    public void Throttle_alone_rides_over_the_blocks_to_the_finish()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        // The file name has to match the level number given in the options below, 21.
        File.WriteAllText(Path.Combine(folder.Path, "level21.json"), Ridden);
        // One press and no release, so the throttle stays down for the rest of the run.
        var timeline = new InputTimeline([new TimelineEvent(4.2, TimelineAction.Press, HudControlNames.Throttle)]);

        float lowestTilt = float.MaxValue;
        LevelRunReport report = LevelRun.Execute(new LevelRunOptions
        {
            Level = 21,
            Timeline = timeline,
            Seconds = 40,
            CourseDirectory = folder.Path,
            AfterFrame = (runtime, _) =>
            {
                // The see-saw has no name in the file, so it is found by the start and end of the
                // name it was given. Single throws if a frame has no such plank or more than one.
                GameObject plank = runtime.AllObjects().Single(o => o.Name.StartsWith("SeeSaw", StringComparison.Ordinal) && o.Name.EndsWith(" plank", StringComparison.Ordinal));
                float z = plank.Transform.EulerAngles.Z;
                // Angles past 180 are turned into negative ones, so 350 counts as -10. Without
                // this a tilt to the right would read as a large number and never become the
                // lowest.
                lowestTilt = MathF.Min(lowestTilt, z > 180f ? z - 360f : z);
            },
        });

        Assert.True(report.Finished && report.Crashes == 0, report.ToJson());
        // The bike's weight past the pivot tipped the see-saw the other way.
        Assert.True(lowestTilt < -5f, $"lowest tilt {lowestTilt:0.0}");
    }
}
