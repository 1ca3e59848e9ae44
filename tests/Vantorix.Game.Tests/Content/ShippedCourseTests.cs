using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Tests.Content;

public sealed class ShippedCourseTests
{
    [Fact]
    public void Every_designed_course_file_is_copied_and_passes_the_checks()
    {
        var log = new MemoryLog();
        IReadOnlyList<Course> courses = new CourseLibrary(CourseLibrary.DefaultDirectory).LoadAll(log);

        Assert.Empty(log.Lines);
        Assert.All(courses, c => Assert.False(c.IsFallback, c.Source));
        Assert.Equal(Enumerable.Range(1, 20), courses.Select(c => c.File.Level));
        Assert.All(courses.Take(10), c => Assert.Equal("water", c.File.Environment));
        Assert.All(courses.Skip(10), c => Assert.Equal("desert", c.File.Environment));
    }

    [Fact]
    public void Each_desert_course_has_a_set_piece_and_together_they_use_every_first_kind()
    {
        IReadOnlyList<Course> desert = new CourseLibrary(CourseLibrary.DefaultDirectory).LoadAll(new MemoryLog()).Skip(10).ToArray();
        CourseObjectKind[] kinds = [CourseObjectKind.Coin, CourseObjectKind.GlassPane, CourseObjectKind.Lift, CourseObjectKind.SpinningProp, CourseObjectKind.FloatingBarrel, CourseObjectKind.Helicopter];

        Assert.All(desert, c => Assert.Contains(c.Geometry.Placements, p => CourseVocabulary.IsSetPiece(p.Kind)));
        Assert.All(kinds, k => Assert.Contains(desert, c => c.Geometry.OfKind(k).Any()));
        string[] forms = desert.SelectMany(c => c.Geometry.OfKind(CourseObjectKind.Helicopter)).Select(p => p.Item.Form!).Distinct().Order().ToArray();
        Assert.Equal(["flight", "launch"], forms);
    }

    [Fact]
    public void Courses_get_longer_as_the_levels_go_up()
    {
        IReadOnlyList<Course> courses = new CourseLibrary(CourseLibrary.DefaultDirectory).LoadAll(new MemoryLog());
        foreach (int set in new[] { 0, 10 })
        {
            float first = courses[set].Geometry.MaxX, last = courses[set + 9].Geometry.MaxX;
            Assert.True(last > first * 1.5f, $"level {set + 1} is {first:0} long, level {set + 10} {last:0}");
        }
    }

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
        File.WriteAllText(Path.Combine(folder.Path, "level64.json"), "{}");
        var library = new CourseLibrary(folder.Path);

        Assert.Equal(64, library.CourseNumberFor(64));
        Assert.Equal(5, library.CourseNumberFor(65));
        // The first two sets never borrow: a missing file there is reported and ridden as the safe course.
        Assert.Equal(12, library.CourseNumberFor(12));
        Assert.Equal([.. Enumerable.Range(1, 20), 64], library.DesignedLevels());
    }
}
