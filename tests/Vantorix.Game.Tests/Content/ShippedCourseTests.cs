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
        Assert.Equal(CourseLibrary.DesignedLevels, courses.Select(c => c.File.Level));
        Assert.All(courses.Take(10), c => Assert.Equal("water", c.File.Environment));
        Assert.All(courses.Skip(10).Take(10), c => Assert.Equal("desert", c.File.Environment));
    }

    [Fact]
    public void Each_desert_course_has_a_set_piece_and_together_they_use_every_kind()
    {
        IReadOnlyList<Course> desert = new CourseLibrary(CourseLibrary.DefaultDirectory).LoadAll(new MemoryLog()).Skip(10).Take(10).ToArray();
        CourseObjectKind[] kinds = Enum.GetValues<CourseObjectKind>().Where(CourseVocabulary.IsSetPiece).ToArray();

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
    [InlineData(1, 1)]
    [InlineData(10, 10)]
    [InlineData(11, 11)]
    [InlineData(20, 20)]
    [InlineData(21, 1)]
    [InlineData(35, 5)]
    [InlineData(60, 10)]
    [InlineData(0, 1)]
    public void Levels_beyond_the_designed_sets_reuse_the_water_courses_in_turn(int level, int course)
    {
        Assert.Equal(course, CourseLibrary.CourseNumberFor(level));
    }
}
