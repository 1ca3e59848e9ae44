/*
 * Shows the course files of the player's folder as cards, five to a page, and handles the clicks
 * of the screen around them. Refresh reads the folder into Entries, holds Page in range, updates
 * the captions and rebuilds the cards; Turn moves the page and goes through Refresh again. The
 * card buttons carry an index into Entries, and their handlers pass that entry's path to
 * OwnCoursePlay. The ui and canvas fields must be set before Refresh, or no cards are drawn.
 */
using System.Globalization;
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Devices;
using Vantorix.Engine.UI;
using Vantorix.Game.Ads;
using Vantorix.Game.Content;
using Vantorix.Game.Content.Courses;
using Vantorix.Game.Content.Level;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.State;

namespace Vantorix.Game.Editor;

/// <summary>The rows of MY COURSES, a page at a time, read afresh whenever the scene opens (so a file dropped in shows up).</summary>
public sealed class MyCoursesList : Component, IStart, IUpdate
{
    public const int RowsPerPage = 5;

    private const float RowTop = 92f;
    private const float RowHeight = 112f;

    /// <summary>
    /// Parent of the current page's cards, so that a refresh drops them together by destroying this
    /// one object.
    /// </summary>
    private GameObject? _rows;

    internal LevelUi? ui;
    public GameObject? canvas;
    public Text? statusTxt;
    public Text? pageTxt;
    public Text? copyTxt;

    public IReadOnlyList<OwnCourseEntry> Entries { get; private set; } = [];

    public int Page { get; private set; }

    /// <summary>
    /// Looked up at each use; null when no folder is registered with the runtime's services, which
    /// leaves the list empty and the replay and folder clicks without effect.
    /// </summary>
    private OwnCourseFolder? Folder => OwnCourseFolder.Of(Runtime);

    /// <summary>The shipped level the copy button copies: the one last played.</summary>
    public int CopyLevel => Math.Clamp(Prefs.GetInt(PrefKeys.LevelNumber), 1, LevelLayout.LevelCount);

    public void Refresh()
    {
        Entries = Folder is { } folder ? OwnCourseEntry.ListOf(folder) : [];
        // Rounds up, with at least one page: 11 entries give (11 + 4) / 5 = 3 pages, and no
        // entries still give 1.
        int pages = Math.Max(1, (Entries.Count + RowsPerPage - 1) / RowsPerPage);
        // Turn may have moved Page past either end, and files may have gone since the last read,
        // so it is clamped before anything uses it.
        Page = Math.Clamp(Page, 0, pages - 1);
        if (pageTxt is not null)
            pageTxt.Content = string.Create(CultureInfo.InvariantCulture, $"page {Page + 1} of {pages}");
        if (copyTxt is not null)
            copyTxt.Content = string.Create(CultureInfo.InvariantCulture, $"COPY LEVEL {CopyLevel}");
        // Only an empty status line is filled, so a message left by a click survives turning the
        // page.
        if (statusTxt is not null && statusTxt.Content.Length == 0)
            statusTxt.Content = Entries.Count == 0 ? "No courses yet: make one with NEW COURSE, or drop a course file into the folder." : "";
        if (_rows is not null)
            Runtime.Destroy(_rows);
        if (ui is null || canvas is null)
            return;
        _rows = ui.Cover(canvas, "MyCoursesRows");
        // The index runs over all entries while the height counts within the page: on the second
        // page entry 5 is drawn at 92 and entry 6 at 92 + 112 = 204.
        for (int i = Page * RowsPerPage; i < Math.Min(Entries.Count, (Page + 1) * RowsPerPage); i++)
            Row(ui, _rows, Entries[i], i, RowTop + (i - Page * RowsPerPage) * RowHeight);
    }

    /// <summary>
    /// Builds one card. A file that gave a course gets its picture, name, idea, standing and RIDE,
    /// with REPLAY only when a best ride is kept; a missing name or idea falls back to the file
    /// name. A file that gave none shows its reading message instead, and EDIT is offered for both.
    /// </summary>
    private void Row(LevelUi layout, GameObject parent, OwnCourseEntry entry, int index, float y)
    {
        string id = index.ToString(CultureInfo.InvariantCulture);
        Image card = layout.Box(parent, "MyCourse" + id, LevelUi.TopLeft, new Vector2(40f, y), new Vector2(1200f, RowHeight - 10f), LevelPalette.Panel, 14f);
        card.RaycastTarget = false;
        GameObject row = card.GameObject;
        string file = Path.GetFileName(entry.Path);
        if (entry.Reading.Course is { } course)
        {
            CourseThumbnail.Build(layout, row, "MyCoursePicture" + id, course, new Vector2(12f, 11f), new Vector2(300f, 80f));
            string name = course.File.Name is { Length: > 0 } n ? n : file;
            layout.Label(row, "MyCourseName" + id, name, LevelUi.TopLeft, new Vector2(330f, 10f), new Vector2(470f, 34f), 26f, LevelPalette.Gold, TextAlignment.Left, bold: true);
            layout.Label(row, "MyCourseIdea" + id, course.File.Idea is { Length: > 0 } idea ? idea : file, LevelUi.TopLeft, new Vector2(330f, 44f), new Vector2(460f, 26f), 17f, LevelPalette.Text, TextAlignment.Left);
            layout.Label(row, "MyCourseBest" + id, Standing(entry.Record), LevelUi.TopLeft, new Vector2(330f, 70f), new Vector2(470f, 26f), 16f, MedalColour(OwnCourseRecords.MedalOf(entry.Record)), TextAlignment.Left);
            EditorUi.Caption(layout.Button(row, "MyCourseRide" + id, "RIDE", LevelUi.TopRight, new Vector2(-144f, 26f), new Vector2(120f, 50f), LevelPalette.Go, () => RideClicked(index)), 22f);
            if (entry.HasBestRide)
                EditorUi.Caption(layout.Button(row, "MyCourseReplay" + id, "REPLAY", LevelUi.TopRight, new Vector2(-276f, 26f), new Vector2(120f, 50f), LevelPalette.Offer, () => ReplayClicked(index)), 22f);
        }
        else
        {
            layout.Label(row, "MyCourseName" + id, file, LevelUi.TopLeft, new Vector2(20f, 10f), new Vector2(760f, 34f), 26f, LevelPalette.Gold, TextAlignment.Left, bold: true);
            layout.Label(row, "MyCourseProblem" + id, Shorten(entry.Reading.Message, 150), LevelUi.TopLeft, new Vector2(20f, 48f), new Vector2(900f, 44f), 16f, Color.FromHex("#FF8A7A"), TextAlignment.Left);
        }
        EditorUi.Caption(layout.Button(row, "MyCourseEdit" + id, "EDIT", LevelUi.TopRight, new Vector2(-12f, 26f), new Vector2(120f, 50f), LevelPalette.Accent, () => EditClicked(index)), 22f);
    }

    /// <summary>
    /// The ellipsis counts towards the length: a limit of 150 keeps 149 characters and adds one.
    /// </summary>
    private static string Shorten(string text, int length) => text.Length <= length ? text : text[..(length - 1)] + "…";

    /// <summary>"Best 0:12.40 · GOLD (gold 0:13.15)", or what is still missing.</summary>
    public static string Standing(OwnCourseRecord record)
    {
        // There are no medal times until the record holds a proof time above zero. A best time can
        // exist without one, because a finished ride is kept as best whether or not there is a
        // proof.
        if (OwnCourseRecords.MedalTimesOf(record) is not { } times)
            return record.BestMilliseconds > 0 ? $"Best {RideTimes.Format(record.BestMilliseconds)} · no proof ride yet, so no medals" : "No proof ride yet: finish a test ride in the editor";
        Medal medal = OwnCourseRecords.MedalOf(record);
        string best = record.BestMilliseconds > 0 ? $"Best {RideTimes.Format(record.BestMilliseconds)}" : "Not finished yet";
        string won = medal == Medal.None ? "no medal" : medal.ToString().ToUpperInvariant();
        return $"{best} · {won} · gold {RideTimes.Format(times.Gold)}, silver {RideTimes.Format(times.Silver)}, bronze {RideTimes.Format(times.Bronze)}";
    }

    private static Color MedalColour(Medal medal) => medal switch
    {
        Medal.Gold => Color.FromHex("#FFD23F"),
        Medal.Silver => Color.FromHex("#D7DDE8"),
        Medal.Bronze => Color.FromHex("#E0995E"),
        _ => Color.FromHex("#A9B6D3"),
    };

    public void Start() => BannersKeptDown.HideAll();

    public void Update() => BannersKeptDown.KeepHidden(Time.FrameCount);

    public void Turn(int by)
    {
        Page += by;
        Refresh();
    }

    public void RideClicked(int index)
    {
        // The null means no replay, so the player rides. On success Ride loads the level scene
        // itself, which leaves only a refusal to report here.
        if (!OwnCoursePlay.Ride(Runtime, Entries[index].Path, null, out string? problem))
            Say(problem ?? "");
    }

    public void ReplayClicked(int index)
    {
        // The reason can concern the ride file or the course, since WatchBest loads the ride first
        // and then goes through Ride, which reads the course again.
        if (Folder is { } folder && !OwnCoursePlay.WatchBest(Runtime, folder, Entries[index].Path, out string? problem))
            Say(problem ?? "");
    }

    /// <summary>A broken file opens as a new course (the file is left alone) with its problem on the status line.</summary>
    public void EditClicked(int index) => OwnCoursePlay.Edit(Runtime, Entries[index].Path);

    public void NewClicked() => OwnCoursePlay.Edit(Runtime, null);

    /// <summary>
    /// The library turns the level number into a course number and that into the path of the file
    /// the editor opens.
    /// </summary>
    public void CopyClicked() => OwnCoursePlay.Edit(Runtime, new CourseLibrary(CourseLibrary.DefaultDirectory).PathFor(new CourseLibrary(CourseLibrary.DefaultDirectory).CourseNumberFor(CopyLevel)));

    public void FolderClicked()
    {
        if (Folder is not { } folder)
            return;
        // Created first, because the folder may not exist before a course has been saved or
        // dropped in.
        Directory.CreateDirectory(folder.Path);
        // A missing opener service counts as not opened, and the status line then gives the path
        // so the player can find the folder by hand.
        bool opened = Runtime.Services.Find<IFolderOpener>()?.OpenFolder(folder.Path) ?? false;
        Say(opened ? $"Opened {folder.Path}." : $"Your courses are in {folder.Path}.");
    }

    public void BackClicked() => Scenes.LoadScene(GameScenes.MenuIndex);

    private void Say(string text)
    {
        if (statusTxt is not null)
            statusTxt.Content = text;
    }
}
