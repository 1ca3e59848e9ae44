/*
 * Checks how a JSON course file becomes a laid-out course, and what comes back when it cannot. One
 * well-formed text, Minimal, is parsed and measured at chosen spots. The broken cases are mostly
 * small edits of it, and each must give the fallback course with a single log line naming the
 * fault. AssertSafe holds the rules of that fallback and is shared by the broken, missing-file and
 * direct tests.
 */
using System.Numerics;
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Tests.Content;

public sealed class CourseFileTests
{
    /// <summary>
    /// The bike starts at x 0, so with start 4 the first ground runs from -4 to 6. An object's
    /// offset counts from the end of the piece before it: the first checkpoint is at 6 - 7 = -1.
    /// The ground after the gap ends at 27.464, the table-top at 34.464, the steps at 38.464 and
    /// the last ground at 58.464, which puts the finish at 50.464. The broken cases quote lines and
    /// columns of this text, so moving anything here shifts them.
    /// </summary>
    private const string Minimal = """
        {
          // a designer's note: comments and trailing commas are fine
          "name": "Minimal", "level": 2, "start": 4,
          "track": [
            { "piece": "ground", "length": 10 },
            { "object": "Checkpoint", "offset": -7 },
            { "piece": "ramp", "angle": 30, "length": 4 },
            { "piece": "gap", "length": 6, "rise": -1 },
            { "piece": "ground", "length": 12 },
            { "object": "Checkpoint", "offset": -10 },
            { "piece": "tableTop", "height": 2, "angle": 45, "length": 3 },
            { "piece": "steps", "count": 2, "rise": 0.5, "run": 2 },
            { "piece": "ground", "length": 20 },
            { "object": "Checkpoint", "offset": -18 },
            { "object": "Finish", "offset": -8 },
            { "object": "Boost", "offset": -16, "width": 2 },
          ],
        }
        """;

    [Fact]
    public void A_good_file_is_laid_out_end_to_end_with_the_start_at_the_origin()
    {
        var log = new MemoryLog();
        Course course = CourseLoader.Parse(Minimal, "minimal.json", 2, log);

        Assert.False(course.IsFallback);
        Assert.Empty(log.Lines);
        CourseGeometry g = course.Geometry;
        Assert.Equal(-4f, g.MinX, 3);
        Assert.Equal(0f, g.SurfaceHeightAt(0f)!.Value, 3);
        // ground to 6, ramp 2 up at 30° to 9.464, a gap of 6 landing 1 lower.
        Assert.Equal(1f, g.SurfaceHeightAt(7.732f)!.Value, 3);
        // Over a gap there is no surface, which reads as null and not as a height of 0; 12 lies
        // between the gap's ends at 9.464 and 15.464.
        Assert.Null(g.SurfaceHeightAt(12f));
        Assert.Equal(1f, g.SurfaceHeightAt(16f)!.Value, 3);
        // table-top: 2 up at 45°, flat top of 3, 2 down; then steps climbing 0.5 each.
        Assert.Equal(3f, g.SurfaceHeightAt(31f)!.Value, 3);
        // Halfway down the table-top's far side, which falls from 3 at 32.464 to 1 at 34.464.
        Assert.Equal(2f, g.SurfaceHeightAt(33.464f)!.Value, 3);
        Assert.Equal(1.5f, g.SurfaceHeightAt(35.5f)!.Value, 3);
        Assert.Equal(2f, g.SurfaceHeightAt(37.5f)!.Value, 3);
        Assert.Equal(3, g.OfKind(CourseObjectKind.Checkpoint).Count());
        CoursePlacement finish = Assert.Single(g.OfKind(CourseObjectKind.Finish));
        Assert.Equal(2f, finish.SurfaceY, 3);
        // The centre lies half the finish's height above the surface, so the finish stands on the
        // ground and is not sunk into it.
        Assert.Equal(finish.SurfaceY + finish.Size.Y / 2f, finish.Centre.Y, 3);
        Assert.True(g.WaterLevel < -1f);
    }

    [Fact]
    public void Objects_on_a_slope_sit_on_the_slope()
    {
        // 31 back from the track's end at 58.464 is 27.464, where the table-top begins its climb
        // from height 1. If the edited text no longer matched Minimal, the boost would stay on the
        // flat ground at height 2 and the test would prove nothing about slopes.
        Course course = CourseLoader.Parse(Minimal.Replace("""{ "object": "Boost", "offset": -16, "width": 2 }""",
            """{ "object": "Boost", "offset": -31, "width": 2 }"""), "m.json", 2, new MemoryLog());
        CoursePlacement boost = Assert.Single(course.Geometry.OfKind(CourseObjectKind.Boost));
        Assert.Equal(course.Geometry.SurfaceHeightAt(boost.Centre.X)!.Value, boost.SurfaceY, 3);
        Assert.True(boost.SurfaceY > 0.5f);
    }

    /// <summary>
    /// A row holds a label, the file and a part of the expected log line. A Replace that finds
    /// nothing leaves a good file, which then fails on IsFallback, so edits must match Minimal
    /// exactly. Paths such as track[0] count from 0, but "track item 4" counts from 1 and includes
    /// objects. In the crowded rows the ground and the finish add 2: 20,000 + 2 items, and 200 x 30
    /// + 2 = 6002 things.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "not json", "{ \"track\": [", "line 1, column 13: not valid JSON" },
        { "misspelt field", Minimal.Replace("\"length\": 10", "\"lenght\": 10"), "lenght" },
        { "text for a number", Minimal.Replace("\"length\": 10", "\"length\": \"10\""), "line 5, column 36: track[0].length must be a number" },
        { "unknown piece", Minimal.Replace("\"piece\": \"gap\"", "\"piece\": \"hole\""), "track item 4: unknown piece 'hole'" },
        { "unknown object", Minimal.Replace("\"Boost\"", "\"Booster\""), "track item 12: unknown object 'Booster'" },
        { "ramp too steep", Minimal.Replace("\"angle\": 30", "\"angle\": 75"), "track item 3 (ramp): angle must be between -60 and 60 (got 75)" },
        { "ramp without length", Minimal.Replace("\"angle\": 30, \"length\": 4", "\"angle\": 30"), "track item 3 (ramp): needs \"length\"" },
        { "steps without count", Minimal.Replace("\"count\": 2, ", ""), "track item 8 (steps): needs \"count\"" },
        { "bad colour", Minimal.Replace("\"width\": 2 }", "\"width\": 2, \"color\": \"red\" }"), "color must look like \"#RRGGBB\"" },
        { "piece and object", Minimal.Replace("{ \"piece\": \"ground\", \"length\": 12 }", "{ \"piece\": \"ground\", \"object\": \"Finish\", \"length\": 12 }"), "not both" },
        { "empty track", """{ "level": 1, "track": [] }""", "track is missing or empty" },
        { "no start checkpoint", Minimal.Replace("\"offset\": -7", "\"offset\": -2"), "Checkpoint at the bike's start" },
        { "too few checkpoints", Minimal.Replace("{ \"object\": \"Checkpoint\", \"offset\": -18 },", ""), "at least 2 Checkpoints after the start (found 1)" },
        { "no finish", Minimal.Replace("{ \"object\": \"Finish\", \"offset\": -8 },", ""), "there must be a Finish" },
        { "checkpoint on a ramp", Minimal.Replace("\"offset\": -10 }", "\"offset\": -21 }"), "track item 6 (Checkpoint): the respawn spot at its middle must be on flat ground" },
        { "start on a ramp", Minimal.Replace("\"start\": 4", "\"start\": 11").Replace("\"offset\": -7", "\"offset\": -0.5"), "must be on flat ground" },
        { "level out of range", Minimal.Replace("\"level\": 2", "\"level\": 0"), "level must be between 1 and 120 (got 0)" },
        { "water above the track", Minimal.Replace("\"start\": 4", "\"start\": 4, \"waterLevel\": 1"), "waterLevel" },
        { "null file", "null", "empty" },
        { "20,000 checkpoints", Crowded(20_000, "{ \"object\": \"Checkpoint\" }"), "track has 20002 items, more than the 2000 a course may have" },
        { "too many coins", Crowded(200, "{ \"object\": \"Coin\", \"count\": 30 }"), "track places 6002 things once counts are spread out, more than the 5000" },
    };

    /// <summary>A ground piece followed by many copies of one object, and a finish.</summary>
    private static string Crowded(int copies, string item) =>
        "{ \"level\": 1, \"track\": [ { \"piece\": \"ground\", \"length\": 50 }, "
        + string.Join(", ", Enumerable.Repeat(item, copies)) + ", { \"object\": \"Finish\" } ] }";

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_logs_one_line_and_gives_the_safe_course(string why, string json, string expected)
    {
        var log = new MemoryLog();
        Course course = CourseLoader.Parse(json, "broken.json", 7, log);

        Assert.True(course.IsFallback, why);
        // Single fails on a second line too, so the loader has to report one fault and stop there.
        string line = Assert.Single(log.Lines);
        Assert.StartsWith("Course 'broken.json' is broken: ", line);
        Assert.Contains(expected, line);
        AssertSafe(course, 7);
    }

    [Fact]
    public void A_missing_file_logs_and_gives_the_safe_course()
    {
        var log = new MemoryLog();
        // The folder does not exist, so the read itself fails. The level passed in, 99, must still
        // reach the fallback course.
        Course course = CourseLoader.LoadFile(Path.Combine(Path.GetTempPath(), "no-such-dir-vx", "level99.json"), 99, log);

        Assert.True(course.IsFallback);
        Assert.Contains("could not be read", Assert.Single(log.Lines));
        AssertSafe(course, 99);
    }

    [Fact]
    public void The_safe_course_has_ground_under_the_start_a_start_checkpoint_and_no_finish()
    {
        // 500 is above the highest level of 120, so the safe course brings it down to 120 instead
        // of refusing it.
        AssertSafe(Course.Safe("x", 500), 120);
    }

    private static void AssertSafe(Course course, int level)
    {
        Assert.Equal(level, course.File.Level);
        CourseGeometry g = course.Geometry;
        Assert.Equal(0f, g.SurfaceHeightAt(0f));
        // The checkpoint has to span x 0, where the bike starts, so that a respawn lands on the
        // ground checked above.
        Assert.Contains(g.OfKind(CourseObjectKind.Checkpoint), c => c.Left <= 0f && c.Right >= 0f);
        Assert.Empty(g.OfKind(CourseObjectKind.Finish));
        Assert.True(g.WaterLevel < 0f);
        Assert.Equal(Vector3.Zero, CourseGeometry.StartSpot);
    }
}
