namespace Vantorix.Game.Editor;

/// <summary>The course panel's fields that are typed in.</summary>
public enum CourseField
{
    None,
    Name,
    Idea,
}
