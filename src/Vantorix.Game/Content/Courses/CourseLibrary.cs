using System.Globalization;
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.State;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// The course files shipped with the game, one per designed level, in Content/Courses next to the
/// executable. Levels without a course of their own borrow one of the designed ones (see <see cref="StandInFor"/>).
/// </summary>
public sealed class CourseLibrary
{
    /// <summary>The levels whose courses every install has: the water set (1 to 10) and the desert set (11 to 20).</summary>
    public const int FirstSets = 20;

    /// <summary>How many courses a level without its own file may borrow from, in turn: the water set.</summary>
    public const int BorrowedCourses = 10;

    public CourseLibrary(string directory) => Directory = directory;

    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Content", "Courses");

    public string Directory { get; }

    public static string FileNameFor(int courseNumber) => string.Create(CultureInfo.InvariantCulture, $"level{courseNumber:00}.json");

    /// <summary>
    /// The course a level rides: its own file when there is one (and always for the first two sets,
    /// whose missing file is reported and replaced by the safe course). STAND-IN: a later level with
    /// no file of its own yet borrows a water course (see <see cref="StandInFor"/>).
    /// </summary>
    public int CourseNumberFor(int level) => HasOwnCourse(level) ? Math.Max(level, 1) : StandInFor(level);

    /// <summary>The water course a level without a file of its own borrows: level 61 rides course 1, level 75 course 5, ...</summary>
    public static int StandInFor(int level) => ((Math.Max(level, 1) - 1) % BorrowedCourses) + 1;

    /// <summary>The levels that have a course file of their own, in order.</summary>
    public IReadOnlyList<int> DesignedLevels() => Enumerable.Range(1, LevelLayout.LevelCount).Where(HasOwnCourse).ToArray();

    private bool HasOwnCourse(int level) => level <= FirstSets || (level <= LevelLayout.LevelCount && File.Exists(PathFor(level)));

    public string PathFor(int courseNumber) => Path.Combine(Directory, FileNameFor(courseNumber));

    public Course Load(int courseNumber, ILog log) => CourseLoader.LoadFile(PathFor(courseNumber), courseNumber, log);

    /// <summary>Every designed course, in level order; broken files come back as the safe course, each logged once.</summary>
    public IReadOnlyList<Course> LoadAll(ILog log) => DesignedLevels().Select(n => Load(n, log)).ToArray();
}
