using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Content.Courses;
using Vantorix.Game.Rules;
using Vantorix.Game.State;

namespace Vantorix.Game.Content.Level;

/// <summary>
/// The course template of every level, in level order (entry N − 1 is level N). Each level is
/// dressed for its environment. A level rides its own course file; a level without one yet borrows a
/// water course (see <see cref="CourseLibrary.CourseNumberFor"/>).
/// A course file is read when its level is built, so only the level played is read (and logged, if broken).
/// </summary>
public static class LevelCourses
{
    public static Template[] Templates(ILog log, string directory)
    {
        var library = new CourseLibrary(directory);
        var loaded = new Dictionary<int, Course>();
        Course CourseOf(int number)
        {
            if (!loaded.TryGetValue(number, out Course? course))
                loaded[number] = course = library.Load(number, log);
            return course;
        }

        var templates = new Template[LevelLayout.LevelCount];
        for (int level = 1; level <= LevelLayout.LevelCount; level++)
        {
            int number = library.CourseNumberFor(level);
            CourseLook look = CourseLook.ForMode(LevelBlocks.ModeFor(level) ?? LevelBlocks.WaterMode);
            templates[level - 1] = new Template(CourseLibrary.FileNameFor(number), runtime => CourseBuilder.Build(runtime, CourseOf(number), look));
        }
        return templates;
    }
}
