using System.Globalization;
using Vantorix.Engine.Diagnostics;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// The course files shipped with the game, one per designed level, in Content/Courses next to the
/// executable. Levels without a course of their own borrow one of the designed ones (see <see cref="CourseNumberFor"/>).
/// </summary>
public sealed class CourseLibrary
{
    /// <summary>Courses designed so far: the water set, levels 1 to 10.</summary>
    public const int DesignedCourses = 10;

    public CourseLibrary(string directory) => Directory = directory;

    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Content", "Courses");

    public string Directory { get; }

    public static string FileNameFor(int courseNumber) => string.Create(CultureInfo.InvariantCulture, $"level{courseNumber:00}.json");

    /// <summary>
    /// The designed course a level rides. Until levels 11 to 120 have courses of their own they
    /// reuse the ten designed ones in turn (level 11 rides course 1, level 25 course 5, ...).
    /// </summary>
    public static int CourseNumberFor(int level) => ((Math.Max(level, 1) - 1) % DesignedCourses) + 1;

    public string PathFor(int courseNumber) => Path.Combine(Directory, FileNameFor(courseNumber));

    public Course Load(int courseNumber, ILog log) => CourseLoader.LoadFile(PathFor(courseNumber), courseNumber, log);

    /// <summary>Every designed course, in order; broken files come back as the safe course, each logged once.</summary>
    public IReadOnlyList<Course> LoadAll(ILog log) =>
        Enumerable.Range(1, DesignedCourses).Select(n => Load(n, log)).ToArray();
}
