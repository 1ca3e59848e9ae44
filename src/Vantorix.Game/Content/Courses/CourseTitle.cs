using Vantorix.Engine;

namespace Vantorix.Game.Content.Courses;

/// <summary>The course's own name, kept on its root object so the level can show it at the start.</summary>
public sealed class CourseTitle : Component
{
    public string title = "";
}
