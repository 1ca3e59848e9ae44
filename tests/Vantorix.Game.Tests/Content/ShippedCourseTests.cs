/*
 * Checks the shipped course files as the library loads them: clean loading, looks, names, distinct
 * tracks, set pieces and growing length. It then checks which course number a level gets when it
 * has no file of its own. Shipped() loads the default directory anew on each call and drops the
 * log, so only the first test sees loading complaints. Some tests pick courses by position in that
 * list, which relies on it starting at level 1 and rising without gaps.
 */
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Tests.Content;

public sealed class ShippedCourseTests
{
    private static IReadOnlyList<Course> Shipped() => new CourseLibrary(CourseLibrary.DefaultDirectory).LoadAll(new MemoryLog());

    [Fact]
    public void Every_designed_course_file_is_copied_and_passes_the_checks()
    {
        var log = new MemoryLog();
        IReadOnlyList<Course> courses = new CourseLibrary(CourseLibrary.DefaultDirectory).LoadAll(log);

        Assert.Empty(log.Lines);
        Assert.All(courses, c => Assert.False(c.IsFallback, c.Source));
        // Sequence equality asks for each level from 1 to 60 exactly once and in ascending order;
        // files above 60 may exist without upsetting it.
        Assert.Equal(Enumerable.Range(1, 60), courses.Select(c => c.File.Level).Where(l => l <= 60));
        Assert.All(courses, c => Assert.Equal(c.Source, CourseLibrary.FileNameFor(c.File.Level)));
        string[] looks = ["water", "desert", "impossible"];
        // The mode is the index into looks: 0 is water, 1 desert, 2 impossible. A level without a
        // mode would throw at Value.
        Assert.All(courses, c => Assert.Equal(looks[Vantorix.Game.Rules.LevelBlocks.ModeFor(c.File.Level)!.Value], c.File.Environment));
    }

    [Fact]
    public void The_new_courses_each_have_a_name_and_an_idea_of_their_own()
    {
        Course[] courses = Shipped().Where(c => c.File.Level is 11 or > 20).ToArray();

        Assert.All(courses, c => Assert.False(string.IsNullOrWhiteSpace(c.File.Idea), c.Source));
        Assert.Equal(courses.Length, courses.Select(c => c.Name).Distinct().Count());
        Assert.Equal(courses.Length, courses.Select(c => c.File.Idea).Distinct().Count());
    }

    /// <summary>Levels without a file yet (they borrow a water course) are left out until theirs is made.</summary>
    [Fact]
    public void No_two_levels_lay_the_same_track()
    {
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        var same = new List<string>();
        foreach (Course course in Shipped())
        {
            string signature = CourseStats.LayoutSignature(course.File);
            // The dictionary keeps the first level seen with each signature. If levels 3, 7 and 9
            // matched, the list would hold "levels 3 and 7" and "levels 3 and 9", so one failure
            // names every clash.
            if (seen.TryGetValue(signature, out int other))
                same.Add($"levels {other} and {course.File.Level}");
            else
                seen[signature] = course.File.Level;
        }
        Assert.Empty(same);
    }

    [Fact]
    public void The_layout_signature_sees_the_track_and_not_the_scenery()
    {
        const string course = """
            { "level": 1, "track": [ { "piece": "ground", "length": 40 }, { "object": "Decoration", "offset": -5 },
              { "piece": "ramp", "angle": 15, "length": 6 }, { "piece": "gap", "length": 8 }, { "object": "Coin", "offset": 2 },
              { "piece": "ground", "length": 40 } ] }
            """;
        string signature = Signature(course);

        // Neither swap touches a piece, and these object kinds are left out of the signature, so
        // it must stay the same.
        Assert.Equal(signature, Signature(course.Replace("\"Decoration\"", "\"Checkpoint\"").Replace("\"Coin\"", "\"Prop\"")));
        // Only the gap is 8 long, so this replacement changes one piece and nothing else.
        Assert.NotEqual(signature, Signature(course.Replace("\"length\": 8", "\"length\": 12")));
        // A Boost, unlike a Coin, counts as part of the track even at the same offset.
        Assert.NotEqual(signature, Signature(course.Replace("{ \"object\": \"Coin\", \"offset\": 2 }", "{ \"object\": \"Boost\", \"offset\": 2 }")));
    }

    private static string Signature(string json) =>
        CourseStats.LayoutSignature(System.Text.Json.JsonSerializer.Deserialize<CourseFile>(json)!);

    [Fact]
    public void Each_set_piece_appears_in_at_least_six_of_the_levels_21_to_60()
    {
        Course[] courses = Shipped().Where(c => c.File.Level is >= 21 and <= 60).ToArray();

        // The kinds come from the enum itself, so a newly added set piece falls under this rule
        // without a change here.
        foreach (CourseObjectKind kind in Enum.GetValues<CourseObjectKind>().Where(CourseVocabulary.IsSetPiece))
        {
            // Levels are counted, not placements: three of a kind in one course still count once.
            int[] levels = courses.Where(c => c.Geometry.OfKind(kind).Any()).Select(c => c.File.Level).ToArray();
            Assert.True(levels.Length >= 6, $"{kind} is in {levels.Length} levels: {string.Join(", ", levels)}");
        }
    }

    [Fact]
    public void Each_desert_course_has_a_set_piece_and_together_they_use_every_first_kind()
    {
        // Positions 10 to 19 are levels 11 to 20.
        IReadOnlyList<Course> desert = Shipped().Skip(10).Take(10).ToArray();
        CourseObjectKind[] kinds = [CourseObjectKind.Coin, CourseObjectKind.GlassPane, CourseObjectKind.Lift, CourseObjectKind.SpinningProp, CourseObjectKind.FloatingBarrel, CourseObjectKind.Helicopter];

        Assert.All(desert, c => Assert.Contains(c.Geometry.Placements, p => CourseVocabulary.IsSetPiece(p.Kind)));
        Assert.All(kinds, k => Assert.Contains(desert, c => c.Geometry.OfKind(k).Any()));
        // Both helicopter forms must occur somewhere in the ten courses, and no third form may;
        // sorting makes the comparison independent of course order.
        string[] forms = desert.SelectMany(c => c.Geometry.OfKind(CourseObjectKind.Helicopter)).Select(p => p.Item.Form!).Distinct().Order().ToArray();
        Assert.Equal(["flight", "launch"], forms);
    }

    [Fact]
    public void Untimed_courses_get_longer_as_the_levels_go_up()
    {
        IReadOnlyList<Course> courses = Shipped();
        foreach (int set in new[] { 0, 10, 20 })
        {
            // Compares the first and tenth course of each set, such as level 1 with level 10. A
            // first course 200 long needs a tenth of more than 300.
            float first = courses[set].Geometry.MaxX, last = courses[set + 9].Geometry.MaxX;
            Assert.True(last > first * 1.5f, $"level {set + 1} is {first:0} long, level {set + 10} {last:0}");
        }
    }

    /// <summary>
    /// The rows follow a cycle of ten: 61 starts a turn at course 1, 75 is fifth in its ten, 120 is
    /// tenth, and 0, below the range, gets course 1.
    /// </summary>
    [Theory]
    [InlineData(61, 1)]
    [InlineData(75, 5)]
    [InlineData(120, 10)]
    [InlineData(0, 1)]
    public void A_level_without_a_file_of_its_own_borrows_a_water_course_in_turn(int level, int course)
    {
        Assert.Equal(course, CourseLibrary.StandInFor(level));
    }

    [Fact]
    public void A_level_rides_its_own_file_when_it_has_one_and_borrows_otherwise()
    {
        using var folder = new Support.TempFolder();
        Directory.CreateDirectory(folder.Path);
        // An empty JSON object is enough, as only the file's presence under this name matters to
        // the numbering.
        File.WriteAllText(Path.Combine(folder.Path, "level64.json"), "{}");
        var library = new CourseLibrary(folder.Path);

        Assert.Equal(64, library.CourseNumberFor(64));
        Assert.Equal(5, library.CourseNumberFor(65));
        // The first two sets never borrow: a missing file there is reported and ridden as the safe course.
        Assert.Equal(12, library.CourseNumberFor(12));
        // Levels 1 to 20 are listed although this folder holds none of their files; 64 joins them
        // because its file exists.
        Assert.Equal([.. Enumerable.Range(1, 20), 64], library.DesignedLevels());
    }
}
