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
        Assert.Equal(Enumerable.Range(1, 10), courses.Select(c => c.File.Level));
        Assert.All(courses, c => Assert.Equal("water", c.File.Environment));
    }

    [Fact]
    public void Courses_get_longer_as_the_levels_go_up()
    {
        IReadOnlyList<Course> courses = new CourseLibrary(CourseLibrary.DefaultDirectory).LoadAll(new MemoryLog());
        float first = courses[0].Geometry.MaxX, last = courses[^1].Geometry.MaxX;
        Assert.True(last > first * 1.5f, $"level 1 is {first:0} long, level 10 {last:0}");
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 10)]
    [InlineData(11, 1)]
    [InlineData(25, 5)]
    [InlineData(120, 10)]
    [InlineData(0, 1)]
    public void Levels_beyond_the_designed_set_reuse_the_designed_courses_in_turn(int level, int course)
    {
        Assert.Equal(course, CourseLibrary.CourseNumberFor(level));
    }
}
