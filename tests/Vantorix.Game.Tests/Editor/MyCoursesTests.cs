/*
 * Covers the list of a player's own courses and the ride from it to the finish and back.
 * ThreeJumps supplies a course that a held throttle can finish, and ListRig a game with a folder
 * of its own. A test writes its files first and then calls Open, which starts the list scene on
 * them. The long test follows one course through ride, medal, record and replay, and checks that
 * the game's own coins and levels stay untouched.
 */
using Vantorix.Game.Content;
using Vantorix.Game.Content.Courses;
using Vantorix.Game.Editor;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Editor;

public sealed class MyCoursesTests
{
    /// <summary>Three gentle jumps: a held throttle rides them to the finish.</summary>
    internal static CourseFile ThreeJumps()
    {
        var track = new List<TrackItem> { new() { Piece = "ground", Length = 40f }, new() { Object = "Checkpoint", Offset = -35f } };
        for (int jump = 0; jump < 3; jump++)
        {
            // Each jump is a curve from 0 to 15 degrees, a gap of 5 with a rise of -1, and 25
            // units of ground carrying a checkpoint or, on the last, the finish.
            track.Add(new TrackItem { Piece = "curve", From = 0f, Angle = 15f, Length = 4f });
            track.Add(new TrackItem { Piece = "gap", Length = 5f, Rise = -1f });
            track.Add(new TrackItem { Piece = "ground", Length = 25f });
            track.Add(new TrackItem { Object = jump < 2 ? "Checkpoint" : "Finish", Offset = -15f });
        }
        // Level 1 is named on purpose: the ride test checks that such a course takes nothing from
        // the game's level 1.
        return EditorSession.EmptyCourse("Three Jumps") with { Level = 1, Track = track };
    }

    private sealed class ListRig : IDisposable
    {
        public ListRig()
        {
            // Property initialisers run before the constructor body, so Data already exists here.
            Directory.CreateDirectory(Data.Path);
            Folder = new OwnCourseFolder(Data.Path);
            // The tests write courses into this folder before the list scene starts, so it has to
            // exist by then.
            Directory.CreateDirectory(Folder.Path);
        }

        public TempFolder Data { get; } = new();

        public OwnCourseFolder Folder { get; }

        public GameRig Game { get; } = new();

        public MyCoursesList Open()
        {
            // The folder is registered before the scene starts, so the list finds this one when it
            // loads.
            Game.Runtime.Services.Register(Folder);
            Game.StartAt(MyCoursesScene.Index);
            return Game.Runtime.FindObjectOfType<MyCoursesList>()!;
        }

        public void Dispose()
        {
            // The game is closed before its data folder is disposed of, as in EditorRig.
            Game.Dispose();
            Data.Dispose();
        }
    }

    [Fact]
    public void Every_file_in_the_folder_is_listed_and_a_broken_one_with_its_problem()
    {
        using var rig = new ListRig();
        CourseWriter.Save(ThreeJumps(), Path.Combine(rig.Folder.Path, "a-jumps.json"));
        // The a- and b- prefixes fix the alphabetical order, which the controls numbered 0 and 1
        // below rely on.
        File.WriteAllText(Path.Combine(rig.Folder.Path, "b-shared.json"), """{ "level": 1, "track": [ { "piece": "loop" } ] }""");

        MyCoursesList list = rig.Open();

        Assert.Equal(2, list.Entries.Count);
        Assert.Equal("Three Jumps", rig.Game.Runtime.Ui.ReadText("MyCourseName0"));
        Assert.NotNull(rig.Game.Runtime.Ui.FindActiveControl<Engine.UI.Button>("MyCourseRide0"));
        Assert.StartsWith("Course 'b-shared.json' is broken: track item 1", rig.Game.Runtime.Ui.ReadText("MyCourseProblem1"));
        // The broken course keeps its row and its problem text but offers no ride button, and the
        // last assertion wants no issue logged for it.
        Assert.Null(rig.Game.Runtime.Ui.FindActiveControl<Engine.UI.Button>("MyCourseRide1"));
        Assert.Empty(rig.Game.IssueLines);
    }

    [Fact]
    public void A_course_ridden_from_the_list_keeps_its_best_time_and_medal_and_its_replay_rides_it_again()
    {
        using var rig = new ListRig();
        string path = Path.Combine(rig.Folder.Path, "jumps.json");
        CourseWriter.Save(ThreeJumps(), path);
        // A kept proof of 60 s gives the course medal times without riding it first. The ride
        // below must beat 60,000 ms, and it earns gold.
        OwnCourseRecords.KeepProof(rig.Folder, path, new TestRideResult(Automation.InputTimeline.Empty, true, 60.0, 0), rig.Game.Log);
        rig.Open();
        // The total is noted before the ride so that it can be compared after the win.
        int coins = rig.Game.Store.GetInt(PrefKeys.TotalAmount);

        rig.Game.Click("MyCourseRide0");
        Assert.Equal(GameScenes.LevelName, rig.Game.ActiveScene);
        rig.Game.Host.RunFrame();
        // The clock aims at the course's own medal times, not level 1's.
        Assert.Equal(Game.LevelPlay.RideClock.Target(OwnCourseRecords.MedalTimesOf(OwnCourseRecords.Read(rig.Folder, path)), 60_000).Text, rig.Game.Runtime.Ui.ReadText("RideClockTarget"));
        Assert.Null(rig.Game.Runtime.AllObjects().FirstOrDefault(o => o.Name == "LessonCard"));
        Assert.True(ThrottleRide.RideToFinish(rig.Game));
        rig.Game.Host.RunSeconds(3.5);
        // Level 1's free bike belongs to the game's level 1, not to a course that names it.
        Assert.NotEqual(true, Game.LevelPlay.GUIController.instance?.unlockBikesPanel?.ActiveInHierarchy);
        // Nothing is paid, and the medal is the course's own, from its proof ride.
        Assert.Equal("0", rig.Game.Runtime.Ui.ReadText("WinAmount"));
        // With no pay there is nothing to double, and a course of one's own has no next level to
        // go to.
        Assert.Null(rig.Game.Runtime.Ui.FindActiveControl<Engine.UI.Button>("DoubleReward"));
        Assert.Null(rig.Game.Runtime.Ui.FindActiveControl<Engine.UI.Button>("Next"));
        Assert.Equal("GOLD MEDAL!", rig.Game.Runtime.FindObjectOfType<Game.LevelPlay.CompleteMedalLine>()?.label?.Content);
        rig.Game.Click("Home");
        bool back = rig.Game.RunUntilScene("MyCourses", 10);
        Assert.True(back, rig.Game.ActiveScene + string.Join("\n", rig.Game.Log.Lines.TakeLast(10)));

        OwnCourseRecord record = OwnCourseRecords.Read(rig.Folder, path);
        // The upper bound is the proof's 60 s in milliseconds; the long message lists the ride
        // files and log lines in case no best time was kept.
        Assert.True(record.BestMilliseconds is > 0 and < 60_000, record.BestMilliseconds + " " + string.Join(",", Directory.GetFiles(rig.Folder.RidesPath)) + string.Join("\n", rig.Game.Log.Lines.Where(l => l.Contains("ride") || l.Contains("Issue"))));
        Assert.Equal(Medal.Gold, OwnCourseRecords.MedalOf(record));
        Assert.StartsWith("Best", rig.Game.Runtime.Ui.ReadText("MyCourseBest0"));
        Assert.True(File.Exists(rig.Folder.BestGhostOf(path)));
        Assert.Equal(coins, rig.Game.Store.GetInt(PrefKeys.TotalAmount));
        // Level 2 must stay at 0, since finishing a course that names level 1 opens nothing in the
        // game.
        Assert.Equal(0, rig.Game.Store.GetInt(PrefKeys.Level(2)));

        // REPLAY rides the kept best ride's inputs again; watching keeps nothing.
        rig.Game.Click("MyCourseReplay0");
        Assert.Equal(GameScenes.LevelName, rig.Game.ActiveScene);
        rig.Game.Host.RunFrame();
        Automation.TimelinePlayer player = Assert.Single(rig.Game.Runtime.FindObjectsOfType<Automation.TimelinePlayer>());
        // The player's events must equal those of the best ride on disk, which shows the replay
        // runs on the kept inputs.
        Assert.Equal(Automation.InputTimeline.Load(rig.Folder.BestRideOf(path)).Events, player.timeline!.Events);
        rig.Game.Host.RunSeconds(40);
        // The whole record is compared, so a replay that saved a new time or medal would fail
        // here.
        Assert.Equal(record, OwnCourseRecords.Read(rig.Folder, path));
    }
}
