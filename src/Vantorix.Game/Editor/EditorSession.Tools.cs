/*
 * Turns pointer presses and editing commands into new versions of the course, using the boxes and
 * cursor from the last layout to relate world points to track indices. A press either adds the
 * armed tool's item or picks one and begins a drag; moves preview the drag directly, and the
 * release puts the old course back and commits the result through Apply as one undo step. The
 * other edits go straight to Apply. The selection holds track indices, so an edit that shifts
 * items must also renew it.
 */
using System.Numerics;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Editor;

public sealed partial class EditorSession
{
    /// <summary>
    /// The course as it was at the press, null when no drag runs. Keeping the reference is enough,
    /// since edits replace the course and do not alter it.
    /// </summary>
    private CourseFile? _dragStart;
    private Vector2 _dragFrom;
    private bool _dragMoved;

    /// <summary>Half a unit around a thing still picks it.</summary>
    public const float PickMargin = 0.5f;

    public bool IsDragging => _dragStart is not null;

    /// <summary>The track item under a world point: the smallest box that holds it, objects before pieces.</summary>
    public int? ItemAt(Vector2 world)
    {
        IReadOnlyList<TrackItem> track = _course.Track ?? [];
        ItemBox? best = null;
        foreach (ItemBox box in Boxes)
        {
            // Boxes stay from the last course that laid out, so while the present one is broken
            // they can point past its end.
            if (box.Index >= track.Count || !box.Contains(world, PickMargin))
                continue;
            bool isObject = !track[box.Index].IsPiece;
            bool bestIsObject = best is { } b && !track[b.Index].IsPiece;
            // An object beats a piece whatever their sizes; between two of a kind the smaller area
            // wins, and on a tie the earlier box stays.
            if (best is null || (isObject && !bestIsObject) || (isObject == bestIsObject && box.Size.X * box.Size.Y < best.Value.Size.X * best.Value.Size.Y))
                best = box;
        }
        return best?.Index;
    }

    /// <summary>A press on the course: adds the armed palette entry there, or picks what is under it and starts dragging it.</summary>
    public void PointerDown(Vector2 world, bool addToSelection)
    {
        if (Tool is { } tool)
        {
            Add(tool, world);
            return;
        }
        int? hit = ItemAt(world);
        if (hit is not int index)
        {
            if (!addToSelection)
                _selection.Clear();
            Status = "";
            return;
        }
        // Pressing something already selected keeps the whole selection, so several things can be
        // dragged together.
        if (!_selection.Contains(index))
        {
            if (!addToSelection)
                _selection.Clear();
            _selection.Add(index);
        }
        Status = Describe(index);
        _dragStart = _course;
        _dragFrom = world;
        _dragMoved = false;
    }

    /// <summary>Drags the selection: objects follow the pointer (snapped); a piece waits for the release to change places.</summary>
    public void PointerMove(Vector2 world)
    {
        if (_dragStart is not { } start)
            return;
        // Measured from the press and applied to the original items, so snapping errors do not add
        // up from move to move.
        Vector2 delta = world - _dragFrom;
        float along = CourseEdits.Snapped(delta.X), up = CourseEdits.Snapped(delta.Y);
        IReadOnlyList<TrackItem> original = start.Track ?? [];
        var track = original.ToList();
        bool moved = false;
        foreach (int index in _selection)
        {
            if (index < track.Count && !track[index].IsPiece && (along != 0f || up != 0f))
            {
                track[index] = CourseEdits.MoveObject(original[index], along, up);
                moved = true;
            }
        }
        // Once something has moved, a return to zero must still rebuild the track, or the objects
        // would stay at their last offset.
        if (!moved && !_dragMoved)
            return;
        _dragMoved = true;
        // The preview skips Apply, so the history gets no entry per pointer move; Revision still
        // rises to have the scene redraw.
        _course = start with { Track = track };
        Revision++;
        Recheck();
    }

    public void PointerUp(Vector2 world)
    {
        if (_dragStart is not { } start)
            return;
        _dragStart = null;
        CourseFile dragged = _course;
        // The old course goes back first, so that Apply records it as the state to undo to.
        _course = start;
        if (_selection.Count == 1 && (start.Track ?? [])[_selection[0]].IsPiece)
            dragged = ReorderPiece(start, _selection[0], world.X - _dragFrom.X);
        if (!ReferenceEquals(dragged, start))
            Apply(dragged, _dragMoved ? "Moved." : "Moved along the track.");
        else
            Recheck();
    }

    /// <summary>A piece dragged past the middle of its neighbours takes their place in the track.</summary>
    private CourseFile ReorderPiece(CourseFile file, int index, float along)
    {
        // Walks from neighbour to neighbour, spending the dragged distance. Dragged 12 past runs
        // of 10 and 6: 12 reaches half of 10, so they swap and 2 is left, which is under 3, so it
        // stops one place on. The same file comes back when nothing swaps, which PointerUp takes
        // as no edit.
        if (Cursor is null || MathF.Abs(along) < 1e-3f)
            return file;
        int step = Math.Sign(along);
        float left = MathF.Abs(along);
        int at = index;
        while (true)
        {
            int neighbour = NextPiece(file, at, step);
            if (neighbour < 0)
                break;
            float run = MathF.Abs(Cursor.After[neighbour].X - Cursor.Before[neighbour].X);
            if (left < run / 2f)
                break;
            left -= run;
            file = CourseEdits.Swap(file, at, neighbour - at);
            at = neighbour;
        }
        if (at != index)
        {
            _selection.Clear();
            _selection.Add(at);
        }
        return file;
    }

    /// <summary>
    /// Skips placed objects in the direction of step; -1 means the track ends first.
    /// </summary>
    private static int NextPiece(CourseFile file, int from, int step)
    {
        IReadOnlyList<TrackItem> track = file.Track ?? [];
        for (int i = from + step; i >= 0 && i < track.Count; i += step)
        {
            if (track[i].IsPiece)
                return i;
        }
        return -1;
    }

    /// <summary>Adds a palette entry at a world point: a piece joins the track after the piece under it, an object is placed there.</summary>
    public void Add(PaletteEntry entry, Vector2 world)
    {
        IReadOnlyList<TrackItem> track = _course.Track ?? [];
        int after = -1;
        if (Cursor is { } cursor)
        {
            // Ends on the last piece starting at or left of the point; -1 stays if there is none
            // or nothing has been laid out.
            for (int i = 0; i < track.Count; i++)
            {
                if (track[i].IsPiece && cursor.Before[i].X <= world.X)
                    after = i;
            }
        }
        TrackItem item = entry.Item;
        // A new piece goes after the objects placed from the piece before it, so they stay where they are.
        int index = after + 1;
        if (item.IsPiece)
        {
            while (index < track.Count && !track[index].IsPiece)
                index++;
        }
        if (!item.IsPiece)
        {
            float reached = after >= 0 && Cursor is { } c ? c.After[after].X : -_course.Start;
            CourseObjectKind kind = CourseVocabulary.TryParseObject(item.Object, out CourseObjectKind k) ? k : CourseObjectKind.Prop;
            float width = item.Width ?? CourseVocabulary.DefaultSize(kind).Width;
            // Offset runs from the end of the piece before to the object's left edge. A click at
            // 30 with width 2 and a piece ending at 25 gives 30 - 1 - 25 = 4, before snapping; it
            // is negative over the piece itself.
            item = item with { Offset = CourseEdits.Snapped(world.X - width / 2f - reached) };
        }
        Apply(CourseEdits.Insert(_course, index, [item]), $"Added {entry.Caption.ToLowerInvariant()}.");
        // Selected after Apply, because index names the new item only in the changed course.
        _selection.Clear();
        _selection.Add(index);
        Tool = null;
    }

    public void DeleteSelection()
    {
        if (_selection.Count == 0)
            return;
        int count = _selection.Count;
        Apply(CourseEdits.Remove(_course, _selection.ToHashSet()), count == 1 ? "Deleted." : $"Deleted {count} things.");
        // The old indices would now name other items.
        _selection.Clear();
    }

    public void Copy()
    {
        IReadOnlyList<TrackItem> track = _course.Track ?? [];
        // Sorted, so a paste keeps track order whatever order things were picked in.
        _clipboard = _selection.Order().Where(i => i < track.Count).Select(i => track[i]).ToList();
        Status = _clipboard.Count == 0 ? "Nothing selected to copy." : $"Copied {_clipboard.Count}.";
    }

    /// <summary>Pastes the copied items right after the selection (or at the end of the track).</summary>
    public void Paste()
    {
        if (_clipboard.Count == 0)
        {
            Status = "Nothing copied yet.";
            return;
        }
        int index = _selection.Count > 0 ? _selection.Max() + 1 : (_course.Track?.Count ?? 0);
        Apply(CourseEdits.Insert(_course, index, _clipboard), $"Pasted {_clipboard.Count}.");
        _selection.Clear();
        // Selecting the pasted items makes a second paste land after them: two pasted at 6 select
        // 6 and 7, and the next goes in at 8.
        _selection.AddRange(Enumerable.Range(index, _clipboard.Count));
    }

    public void Select(int index, bool addToSelection = false)
    {
        // An index outside the track therefore just clears the selection and the status.
        if (!addToSelection)
            _selection.Clear();
        if (index >= 0 && index < (_course.Track?.Count ?? 0) && !_selection.Contains(index))
            _selection.Add(index);
        Status = Describe(index);
    }

    /// <summary>Changes every selected item with <paramref name="change"/> as one edit.</summary>
    public void ChangeSelection(Func<TrackItem, TrackItem> change, string status)
    {
        if (_selection.Count == 0)
        {
            Status = "Select something first.";
            return;
        }
        // A copied list, so the course kept in the history still has its old items.
        var track = (_course.Track ?? []).ToList();
        foreach (int index in _selection)
            track[index] = change(track[index]);
        Apply(_course with { Track = track }, status);
    }

    /// <summary>
    /// If change returns the same instance, Apply ignores it and the status stays.
    /// </summary>
    public void ChangeCourse(Func<CourseFile, CourseFile> change, string status) => Apply(change(_course), status);

    /// <summary>The checkpoint whose middle is nearest a world x, as its world x; null without checkpoints.</summary>
    public float? NearestCheckpoint(float x) =>
        Drawn?.Geometry.OfKind(CourseObjectKind.Checkpoint).Select(c => c.Centre.X).OrderBy(c => MathF.Abs(c - x)).Cast<float?>().FirstOrDefault();

    public string Describe(int index)
    {
        IReadOnlyList<TrackItem> track = _course.Track ?? [];
        if (index < 0 || index >= track.Count)
            return "";
        // Counted from 1 like the checks' sentences, so index 3 reads "Track item 4".
        string what = $"Track item {index + 1}: {track[index].Piece ?? track[index].Object}";
        return ProblemsByItem.TryGetValue(index, out List<string>? problems) ? $"{what}: {problems[0]}" : what;
    }
}
