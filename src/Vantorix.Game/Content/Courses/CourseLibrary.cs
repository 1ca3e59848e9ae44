using System.Globalization;
using Vantorix.Engine.Diagnostics;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// The course files shipped with the game, one per designed level, in Content/Courses next to the
/// executable. Levels without a course of their own borrow one of the designed ones (see <see cref="CourseNumberFor"/>).
/// </summary>
public sealed class CourseLibrary
{
    /// <summary>Courses designed so far: the water set (levels 1 to 10) and the desert set (11 to 20).</summary>
    public const int DesignedCourses = 20;

    /// <summary>The difficult tier, levels 61 to 120: every one has a course of its own.</summary>
    public const int DifficultTierFirst = 61;

    public const int DifficultTierLast = 120;

    /// <summary>How many of the designed courses the levels past them borrow in turn: the water set.</summary>
    public const int BorrowedCourses = 10;

    public CourseLibrary(string directory) => Directory = directory;

    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Content", "Courses");

    public string Directory { get; }

    public static string FileNameFor(int courseNumber) => string.Create(CultureInfo.InvariantCulture, $"level{courseNumber:00}.json");

    /// <summary>
    /// The designed course a level rides. Levels 1 to 20 have their own. STAND-IN: until levels 21
    /// to 120 get courses of their own they reuse the ten water courses in turn (level 21 rides
    /// course 1, level 35 course 5, ...).
    /// </summary>
    public static int CourseNumberFor(int level) => level <= DesignedCourses || level is >= DifficultTierFirst and <= DifficultTierLast
        ? Math.Max(level, 1)
        : ((level - 1) % BorrowedCourses) + 1;

    /// <summary>The levels with a course file of their own, in order.</summary>
    public static IEnumerable<int> DesignedLevels =>
        Enumerable.Range(1, DesignedCourses).Concat(Enumerable.Range(DifficultTierFirst, DifficultTierLast - DifficultTierFirst + 1));

    public string PathFor(int courseNumber) => Path.Combine(Directory, FileNameFor(courseNumber));

    public Course Load(int courseNumber, ILog log) => CourseLoader.LoadFile(PathFor(courseNumber), courseNumber, log);

    /// <summary>Every designed course, in order; broken files come back as the safe course, each logged once.</summary>
    public IReadOnlyList<Course> LoadAll(ILog log) =>
        DesignedLevels.Select(n => Load(n, log)).ToArray();
}
