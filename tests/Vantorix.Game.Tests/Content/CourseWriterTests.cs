/*
 * Writes courses to JSON with CourseWriter and reads them back with CourseLoader, so a change to
 * either side that breaks the shared format fails here. Shipped levels 1 to 120 make the full
 * round trip, and a small hand-built course shows which fields reach the text.
 */
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Tests.Content;

/// <summary>What the course writer writes, the game reads back as the same course: the tools that draft courses and the game share one format.</summary>
public sealed class CourseWriterTests
{
    public static TheoryData<int> ShippedCourses => new(Enumerable.Range(1, 120));

    [Theory]
    [MemberData(nameof(ShippedCourses))]
    public void A_shipped_course_written_out_reads_back_as_the_same_course(int level)
    {
        var log = new MemoryLog();
        Course shipped = CourseLoader.LoadFile(Path.Combine(CourseLibrary.DefaultDirectory, CourseLibrary.FileNameFor(level)), level, log);

        string written = CourseWriter.ToJson(shipped.File);
        Course again = CourseLoader.Parse(written, "written.json", level, log);

        // Both loads share this log, so a line from either the shipped file or the rewritten text
        // fails the test.
        Assert.Empty(log.Lines);
        Assert.False(again.IsFallback);
        // Equal texts can't reveal a field the writer drops both times, so the layout and
        // obstacles are compared as well.
        Assert.Equal(written, CourseWriter.ToJson(again.File));
        Assert.Equal(CourseStats.LayoutSignature(shipped.File), CourseStats.LayoutSignature(again.File));
        Assert.Equal(CourseStats.Obstacles(shipped.File), CourseStats.Obstacles(again.File));
    }

    [Fact]
    public void Only_the_fields_that_are_set_are_written()
    {
        var file = new CourseFile { Name = "Two", Level = 3, Track = [new TrackItem { Piece = "ground", Length = 12.5f }, new TrackItem { Object = "Finish", Offset = -2f }] };

        string json = CourseWriter.ToJson(file);

        Assert.Contains("\"length\": 12.5", json);
        Assert.DoesNotContain("null", json);
        Assert.DoesNotContain("waterLevel", json);
        Assert.DoesNotContain("IsPiece", json, StringComparison.OrdinalIgnoreCase);
    }
}
