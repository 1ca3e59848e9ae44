using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Editor;

/// <summary>
/// What reading one course file of the player's gave: the file (when its JSON could be read at all),
/// the course ready to ride (when it also passed the checks), and every problem, each one sentence.
/// </summary>
public sealed record CourseReading(string Source, CourseFile? File, Course? Course, IReadOnlyList<string> Problems)
{
    public bool IsUsable => Course is not null;

    /// <summary>One line for the player and the log: the loader's own wording.</summary>
    public string Message => IsUsable ? $"Course '{Source}' is ready to ride." : $"Course '{Source}' is broken: {string.Join("; ", Problems)}.";
}
