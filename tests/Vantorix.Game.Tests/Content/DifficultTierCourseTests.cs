/*
 * Loads the course library from its default directory once and checks how levels 61 to 120 are
 * filled. It counts the courses that hold a kind of piece, not the pieces, so several in one
 * course count once.
 */
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Tests.Content;

/// <summary>Levels 61 to 120: sixty courses of their own, with the set pieces spread over them.</summary>
public sealed class DifficultTierCourseTests
{
    private const int First = 61;

    /// <summary>
    /// Must stay above Tier: static fields are set in the order they are written, and Tier reads
    /// Library.
    /// </summary>
    private static readonly CourseLibrary Library = new(CourseLibrary.DefaultDirectory);

    private static readonly Course[] Tier = Library.LoadAll(new MemoryLog()).Where(c => c.File.Level >= First).ToArray();

    [Fact]
    public void Each_difficult_level_rides_its_own_course()
    {
        Assert.Equal(Enumerable.Range(First, 60), Enumerable.Range(First, 60).Select(Library.CourseNumberFor));
    }

    [Fact]
    public void Every_set_piece_is_spread_over_the_tier_and_every_mode_flies_the_helicopter()
    {
        CourseObjectKind[] kinds = Enum.GetValues<CourseObjectKind>().Where(CourseVocabulary.IsSetPiece).ToArray();
        foreach (CourseObjectKind kind in kinds)
        {
            int levels = Tier.Count(c => c.Geometry.OfKind(kind).Any());
            Assert.True(levels >= (kind == CourseObjectKind.Helicopter ? 6 : 8), $"{kind} appears in {levels} of levels 61 to 120");
        }
        foreach (string form in CourseVocabulary.HelicopterForms)
        {
            int levels = Tier.Count(c => c.Geometry.OfKind(CourseObjectKind.Helicopter).Any(p => p.Item.Form == form));
            Assert.True(levels >= 6, $"the helicopter's {form} appears in {levels} of levels 61 to 120");
        }
        // Taking 1 off first keeps tens together: 61 to 70 give 6 and 111 to 120 give 11.
        foreach (IGrouping<int, Course> mode in Tier.GroupBy(c => (c.File.Level - 1) / 10))
            Assert.Contains(mode, c => c.Geometry.OfKind(CourseObjectKind.Helicopter).Any(p => p.Item.Form == "flight"));
    }
}
