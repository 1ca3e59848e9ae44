using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Game.Content.Courses;
using Vantorix.Game.Rules;
using Vantorix.Game.State;

namespace Vantorix.Game.Content.Level;

/// <summary>
/// The course template of every level, in level order (entry N − 1 is level N). Each level is
/// dressed for its environment. Only levels 1 to 10 have courses of their own so far; the others
/// ride the designed courses in turn until theirs are made.
/// </summary>
public static class LevelCourses
{
    public static Template[] Templates(ILog log, string directory)
    {
        IReadOnlyList<Course> designed = new CourseLibrary(directory).LoadAll(log);
        var templates = new Template[LevelLayout.LevelCount];
        for (int level = 1; level <= LevelLayout.LevelCount; level++)
        {
            Course course = designed[CourseLibrary.CourseNumberFor(level) - 1];
            CourseLook look = CourseLook.ForMode(LevelBlocks.ModeFor(level) ?? LevelBlocks.WaterMode);
            templates[level - 1] = CourseBuilder.ToTemplate(course, look);
        }
        return templates;
    }
}
