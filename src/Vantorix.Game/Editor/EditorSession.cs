using System.Numerics;
using Vantorix.Game.Automation;
using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Editor;

/// <summary>
/// One course being edited: the course as it stands, its undo history, the selection, the clipboard,
/// the checks run on every change and the last test ride. It lives in the runtime's services, so it
/// outlives the editor scene while the course is test-ridden and the editor comes back where it was.
/// </summary>
public sealed partial class EditorSession
{
    private CourseFile _course;
    private readonly List<int> _selection = new();
    private List<TrackItem> _clipboard = new();

    public EditorSession(CourseFile course, string? filePath)
    {
        _course = course;
        FilePath = filePath;
        Checks = CourseChecks.Check(course, SourceName);
        Recheck();
        View = new EditorView(new Vector2(20f, 2f), 18f);
    }

    /// <summary>A course with only flat ground to start from: the start checkpoint is placed, the rest is the player's.</summary>
    public static CourseFile EmptyCourse(string name) => new()
    {
        Name = name,
        Idea = "",
        Level = 2,
        Environment = "water",
        Timed = false,
        Assist = true,
        Start = 6f,
        Track =
        [
            new TrackItem { Piece = "ground", Length = 40f },
            new TrackItem { Object = "Checkpoint", Offset = -35f },
        ],
    };

    public CourseFile Course => _course;

    public EditHistory History { get; } = new();

    public string? FilePath { get; set; }

    public string SourceName => FilePath is null ? "new course" : Path.GetFileName(FilePath);

    /// <summary>The checks on the course as it stands, in the loader's words.</summary>
    public CourseReading Checks { get; private set; }

    /// <summary>The last course that laid out: what the view draws while the course is broken mid-edit.</summary>
    public Course? Drawn { get; private set; }

    public TrackCursor? Cursor { get; private set; }

    public IReadOnlyList<ItemBox> Boxes { get; private set; } = [];

    /// <summary>The problems the checks found, by the track item (0-based) each names; course-wide ones under −1.</summary>
    public IReadOnlyDictionary<int, List<string>> ProblemsByItem { get; private set; } = new Dictionary<int, List<string>>();

    public IReadOnlyList<int> Selection => _selection;

    public int ClipboardCount => _clipboard.Count;

    public EditorView View { get; set; }

    /// <summary>The palette entry the next click on the course adds; null selects instead.</summary>
    public PaletteEntry? Tool { get; set; }

    /// <summary>Changed since the last save.</summary>
    public bool Dirty { get; private set; }

    /// <summary>One line telling the player what the last action did.</summary>
    public string Status { get; set; } = "";

    /// <summary>Bumped on every change to the course, so the scene knows to rebuild its drawing.</summary>
    public int Revision { get; private set; }

    public TestRideResult? LastTestRide { get; set; }

    /// <summary>The edit the running test ride rides, and whether it started at the start.</summary>
    public int RideRevision { get; set; }

    public bool RideFromStart { get; set; }

    /// <summary>The last finished test ride of the course as it stands now: its proof that it can be finished.</summary>
    public TestRideResult? Proof => LastTestRide is { Finished: true } ride && ride.Revision == Revision ? ride : null;

    /// <summary>Every change goes through here: the history keeps the course as it was, the checks run again.</summary>
    public void Apply(CourseFile changed, string status)
    {
        if (ReferenceEquals(changed, _course))
            return;
        History.Push(_course);
        _course = changed;
        Status = status;
        Changed();
    }

    public bool Undo()
    {
        if (History.Undo(_course) is not { } before)
            return false;
        _course = before;
        Status = "Undone.";
        Changed();
        return true;
    }

    public bool Redo()
    {
        if (History.Redo(_course) is not { } after)
            return false;
        _course = after;
        Status = "Redone.";
        Changed();
        return true;
    }

    public void MarkSaved(string path)
    {
        FilePath = path;
        Dirty = false;
        Checks = CourseChecks.Check(_course, SourceName);
    }

    private void Changed()
    {
        Dirty = true;
        Revision++;
        int count = _course.Track?.Count ?? 0;
        _selection.RemoveAll(i => i >= count);
        Recheck();
    }

    private void Recheck()
    {
        Checks = CourseChecks.Check(_course, SourceName);
        var byItem = new Dictionary<int, List<string>>();
        foreach (string problem in Checks.Problems)
        {
            int item = ProblemItem(problem);
            if (!byItem.TryGetValue(item, out List<string>? list))
                byItem[item] = list = new List<string>();
            list.Add(problem);
        }
        ProblemsByItem = byItem;
        // A course that fails only the whole-course checks still lays out, and is drawn as it is.
        if (CourseValidator.CheckFile(_course).Count == 0)
        {
            CourseGeometry geometry = Checks.Course?.Geometry ?? CourseLayout.Lay(_course);
            Drawn = Checks.Course ?? new Course(_course, geometry, SourceName, isFallback: false);
            Cursor = TrackCursor.Of(_course, geometry);
            Boxes = ItemBoxes.Of(_course, geometry, Cursor);
        }
    }

    /// <summary>The track item a check's sentence names ("track item 4 (ramp): ..."), 0-based, or −1.</summary>
    public static int ProblemItem(string problem)
    {
        const string marker = "track item ";
        int at = problem.IndexOf(marker, StringComparison.Ordinal);
        if (at < 0)
            return -1;
        int start = at + marker.Length, end = start;
        while (end < problem.Length && char.IsAsciiDigit(problem[end]))
            end++;
        return int.TryParse(problem.AsSpan(start, end - start), out int number) ? number - 1 : -1;
    }
}
