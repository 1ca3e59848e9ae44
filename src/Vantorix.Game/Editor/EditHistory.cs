using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Editor;

/// <summary>
/// Undo and redo for the editor: each edit keeps the whole course as it was before. Course files
/// are immutable records sharing their unchanged items, so a step costs one list of references.
/// </summary>
public sealed class EditHistory
{
    /// <summary>How many edits can be undone; the oldest is let go beyond this.</summary>
    public const int Depth = 500;

    private readonly LinkedList<CourseFile> _undo = new();
    private readonly Stack<CourseFile> _redo = new();

    public bool CanUndo => _undo.Count > 0;

    public bool CanRedo => _redo.Count > 0;

    public int UndoCount => _undo.Count;

    /// <summary>Notes the course as it was before an edit; a new edit forgets what could be redone.</summary>
    public void Push(CourseFile before)
    {
        _undo.AddLast(before);
        if (_undo.Count > Depth)
            _undo.RemoveFirst();
        _redo.Clear();
    }

    public CourseFile? Undo(CourseFile current)
    {
        if (_undo.Last is not { } last)
            return null;
        _undo.RemoveLast();
        _redo.Push(current);
        return last.Value;
    }

    public CourseFile? Redo(CourseFile current)
    {
        if (!_redo.TryPop(out CourseFile? next))
            return null;
        _undo.AddLast(current);
        return next;
    }
}
