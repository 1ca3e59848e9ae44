/*
 * Holds course files to their rules on disk: how CourseWriter.Save replaces them, how
 * CourseChecks.Read answers damaged ones, and what the editor does when it is opened on a broken
 * or a shipped file. The reading and saving tests work straight in a TempFolder, while the editor
 * tests go through an EditorRig and look at its session, its buttons and its own course folder.
 * Refusals are checked by fragments of their message, so a change of wording in the reader shows
 * up here. The last test ties the editor's problem texts to those CourseLoader logs.
 */
using System.Numerics;
using Vantorix.Game.Content.Courses;
using Vantorix.Game.Editor;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Editor;

public sealed class CourseFileTests
{
    [Fact]
    public void Saving_replaces_the_file_in_one_rename_and_leaves_no_temporary_file()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "mine.json");
        // The second save lands on an existing file, which is the case that has to replace rather
        // than create.
        CourseWriter.Save(EditorSession.EmptyCourse("First"), path);
        CourseWriter.Save(EditorSession.EmptyCourse("Second"), path);

        // The whole folder is listed, so a temporary file left beside the course would be a second
        // entry and fail here.
        Assert.Equal([path], Directory.GetFiles(folder.Path));
        Assert.Equal("Second", CourseChecks.Read(path).File!.Name);
    }

    /// <summary>
    /// Each row is a name for the failure message, the file's text and a fragment of the expected
    /// answer. The two count rows cross different limits: 2001 pieces is one over 2000, while 200
    /// coin items of 30 make 6000 coins, over 5000, with only 201 track items.
    /// </summary>
    public static TheoryData<string, string, string> HostileFiles => new()
    {
        { "not json", "this is not a course", "not a valid course file" },
        { "null", "null", "it is empty (null)" },
        { "NaN", """{ "level": 1, "start": NaN, "track": [] }""", "not a valid course file" },
        { "deep nesting", "{ \"track\": " + new string('[', 5000) + new string(']', 5000) + " }", "not a valid course file" },
        { "unknown kind", """{ "level": 1, "track": [ { "piece": "loop", "length": 5 } ] }""", "track item 1" },
        { "unknown field", """{ "level": 1, "teleport": true, "track": [] }""", "not a valid course file" },
        { "huge count", "{ \"level\": 1, \"track\": [" + string.Join(",", Enumerable.Repeat("""{ "piece": "ground", "length": 1 }""", 2001)) + "] }", "more than the 2000" },
        { "huge coin counts", "{ \"level\": 1, \"track\": [ { \"piece\": \"ground\", \"length\": 9 }," + string.Join(",", Enumerable.Repeat("""{ "object": "Coin", "count": 30 }""", 200)) + "] }", "more than the 5000" },
    };

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void A_damaged_or_hostile_course_file_gives_one_clear_message(string what, string json, string expected)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        string path = Path.Combine(folder.Path, "shared.json");
        File.WriteAllText(path, json);

        CourseReading reading = CourseChecks.Read(path);

        Assert.False(reading.IsUsable, what);
        // The message names the file without its folder, and one prefix serves whether the JSON or
        // the course in it is at fault.
        Assert.StartsWith("Course 'shared.json' is broken: ", reading.Message);
        Assert.Contains(expected, reading.Message);
    }

    [Fact]
    public void A_file_bigger_than_a_course_can_be_is_refused_before_it_is_read()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        string path = Path.Combine(folder.Path, "huge.json");
        // Setting the length gives a file one byte over the limit without composing any course
        // text.
        using (FileStream stream = File.Create(path))
            stream.SetLength(CourseChecks.MaxFileBytes + 1);

        Assert.Contains("more than the 2048 KB", CourseChecks.Read(path).Message);
        // A folder and a missing file must also come back as a reading with a message, not as an
        // exception.
        Assert.Contains("folder", CourseChecks.Read(folder.Path).Message);
        Assert.Contains("no such file", CourseChecks.Read(Path.Combine(folder.Path, "gone.json")).Message);
    }

    [Fact]
    public void The_editor_opens_a_broken_file_as_a_new_course_and_leaves_the_file_alone()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        string path = Path.Combine(folder.Path, "broken.json");
        File.WriteAllText(path, "{ broken");
        using var rig = new EditorRig(path);

        // With no FilePath the session is not tied to the broken file, and the last assertion
        // checks that opening left its text as it was.
        Assert.Null(rig.Session.FilePath);
        Assert.Contains("Course 'broken.json' is broken", rig.Session.Status);
        Assert.Equal("{ broken", File.ReadAllText(path));
    }

    [Fact]
    public void A_shipped_course_opens_as_a_copy_that_is_saved_among_the_players_courses()
    {
        var library = new CourseLibrary(CourseLibrary.DefaultDirectory);
        string shipped = library.PathFor(3);
        string before = File.ReadAllText(shipped);
        using var rig = new EditorRig(shipped);

        rig.Game.Click("EditorSave");

        Assert.Equal(before, File.ReadAllText(shipped));
        // The rig's own folder starts without courses, so the single file found in it is the copy
        // that the save button wrote.
        string copy = Assert.Single(rig.Folder.Files());
        Assert.StartsWith("Copy of", CourseChecks.Read(copy).File!.Name);
    }

    [Fact]
    public void A_problem_is_shown_on_the_item_it_is_about_in_the_loaders_words()
    {
        using var rig = new EditorRig();
        rig.Place("rampUp", rig.OnLastPiece());
        // Placing an item leaves it selected, which is how the test learns the ramp's index and
        // how ChangeSelection reaches it.
        int ramp = rig.Session.Selection[0];
        rig.Session.ChangeSelection(i => i with { Angle = 75f }, "");
        rig.Game.Host.RunFrame();

        string problem = Assert.Single(rig.Session.ProblemsByItem[ramp]);
        var log = new Vantorix.Engine.Diagnostics.MemoryLog();
        // The same course goes through the loader as JSON, and its one log line must contain the
        // editor's text, so the two cannot drift apart in wording.
        CourseLoader.Parse(CourseWriter.ToJson(rig.Session.Course), "new course", 1, log);
        Assert.Contains(problem, Assert.Single(log.Lines));
        // Labels count from 1 and the track from 0, so an item at index 2 is marked by "Problem
        // 3".
        Assert.NotNull(rig.Game.Runtime.AllObjects().FirstOrDefault(o => o.Name == $"Problem {ramp + 1}"));
        rig.Game.Host.RunFrame();
        Assert.Equal(problem, rig.Game.Runtime.Ui.ReadText($"ProblemText{ramp + 1}"));
    }
}
