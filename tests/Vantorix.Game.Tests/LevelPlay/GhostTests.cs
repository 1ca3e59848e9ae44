/*
 * Follows the ghost of the best ride from its recorded poses to the see-through bike in the level.
 * GhostTrack keeps timed poses, blends between them and converts to and from JSON; RideKeeper
 * writes the best ride's track into a ReplayFolder, and GhostFile.AddGhost makes a GhostRider from
 * that file. The HideGhost preference works in reverse: 1 switches the ghost off, and 0 or no
 * value leaves it on. A ghost that cannot be read must not stop the level, so AddGhost then gives
 * null and logs a line.
 */
using System.Numerics;
using System.Text.Json;
using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Storage;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.LevelPlay;

public sealed class GhostTests
{
    [Fact]
    public void The_track_runs_between_its_poses_and_holds_at_its_ends()
    {
        var track = new GhostTrack();
        track.Add(1.0, new Vector3(0f, 0f, 0f), Quaternion.Identity);
        track.Add(2.0, new Vector3(10f, 2f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f));
        // Backwards in time or not a number: left out.
        track.Add(1.5, new Vector3(99f, 0f, 0f), Quaternion.Identity);
        track.Add(3.0, new Vector3(float.NaN, 0f, 0f), Quaternion.Identity);

        Assert.Equal(2, track.Count);
        // 1.5 is halfway between the poses at 1.0 and 2.0, so x goes from 0 to 5 and y from 0 to
        // 1.
        Assert.Equal(new Vector3(5f, 1f, 0f), track.Sample(1.5)!.Value.Position);
        // A turn by angle a about Z has Z = sin(a/2) and W = cos(a/2), so twice the arctangent
        // gives the angle back: half of the 1 radian turn, to three decimals.
        Assert.Equal(0.5f, 2f * MathF.Atan2(track.Sample(1.5)!.Value.Rotation.Z, track.Sample(1.5)!.Value.Rotation.W), 3);
        // Times before the first pose or after the last give that end pose and do not extrapolate;
        // only a track with no poses gives null.
        Assert.Equal(Vector3.Zero, track.Sample(0.0)!.Value.Position);
        Assert.Equal(new Vector3(10f, 2f, 0f), track.Sample(60.0)!.Value.Position);
        Assert.Null(new GhostTrack().Sample(1.0));
    }

    [Fact]
    public void A_ghost_file_reads_back_and_skips_rows_it_cannot_use()
    {
        var track = new GhostTrack();
        track.Add(0.5, new Vector3(1f, 2f, 0f), Quaternion.Identity);
        track.Add(0.6, new Vector3(1.5f, 2f, 0f), Quaternion.Identity);
        GhostTrack back = GhostTrack.Parse(track.ToJson());
        Assert.Equal(2, back.Count);
        // 0.55 lies halfway between the two rows, so x is halfway from 1 to 1.5.
        Assert.Equal(new Vector3(1.25f, 2f, 0f), back.Sample(0.55)!.Value.Position);

        // A usable row has eight numbers, for the time, the position and the rotation. Only the
        // first row qualifies: the second holds a string, the third is too short and the last is
        // not an array.
        GhostTrack partly = GhostTrack.Parse("""{ "poses": [ [0, 1, 2, 3, 0, 0, 0, 1], [1, "x", 2, 3, 0, 0, 0, 1], [2, 1], 7 ] }""");
        Assert.Equal(1, partly.Count);
        // Bad rows are skipped, but a document whose top level is not an object throws, which
        // callers have to expect.
        Assert.Throws<JsonException>(() => GhostTrack.Parse("[1, 2]"));
    }

    /// <summary>The best ride is kept with its poses; the next ride of the same timeline has its ghost on the bike's own path.</summary>
    [Fact]
    public void The_ghost_follows_the_path_of_the_best_ride()
    {
        using var data = new TempFolder();
        var folder = new ReplayFolder(data.Path);
        var store = new InMemoryPreferenceStore();
        InputTimeline ride = LevelTimelines.Load(1)!;
        // Both runs share the store, the folder and the timeline. This first one has no best to
        // beat, so its poses are kept, and the second then rides the same path beside them.
        LevelRun.Execute(new LevelRunOptions { Level = 1, Timeline = ride, Store = store, ConfigureRuntime = r => RideKeeper.KeepRides(r, folder) });
        Assert.True(File.Exists(folder.BestGhostOf(1)));

        float worst = 0f, travelled = 0f, start = GhostTrack.Parse(File.ReadAllText(folder.BestGhostOf(1))).Sample(0)!.Value.Position.X;
        int compared = 0;
        int translucent = 0;
        LevelRun.Execute(new LevelRunOptions
        {
            Level = 1,
            Timeline = ride,
            Store = store,
            ConfigureRuntime = r => RideKeeper.KeepRides(r, folder),
            AfterFrame = (runtime, time) =>
            {
                GhostRider? ghost = runtime.AllObjects().Select(o => o.GetComponent<GhostRider>()).FirstOrDefault(g => g is not null);
                // Frames count only while both ghost and bike exist and the time is from 5 to 11
                // seconds, which leaves out the intro and the end of the ride.
                if (ghost?.Root is not { } root || GUIController.instance?.Bike1 is not { } bike || !bike || time is < 5 or > 11)
                    return;
                Transform chassis = GhostRider.Chassis(bike);
                worst = MathF.Max(worst, Vector3.Distance(root.Transform.Position, chassis.Position));
                travelled = MathF.Max(travelled, root.Transform.Position.X - start);
                compared++;
                // Overwritten on each compared frame, so the check below sees the count of the
                // last one.
                translucent = root.GetComponentsInChildren<MeshRenderer>().Count(m => m.Material.Transparent && m.Material.Color.A < 1f && Pink(m.Material.Color));
            },
        });

        // Without this check a run that never found a ghost would pass the distance check, as
        // worst would still be 0.
        Assert.True(compared > 100, $"compared {compared} frames");
        // The ghost goes somewhere: level 1's ride covers far more than this in those six seconds.
        Assert.True(travelled > 40f, $"the ghost moved {travelled} units");
        Assert.InRange(worst, 0f, 0.6f);
        Assert.True(translucent > 3, $"{translucent} see-through pink parts");
    }

    /// <summary>The ghost's tint: far from the blue of the sky and the sea and from the sand, planks and the bikes' own colours.</summary>
    private static bool Pink(Vantorix.Engine.Color c) => c.R > 0.7f && c.B > 0.55f && c.G < 0.6f;

    [Theory]
    [InlineData(0, "GHOST ON  ·  your best ride rides beside you")]
    [InlineData(1, "GHOST OFF  ·  switch it on in Settings")]
    public void The_level_page_says_whether_the_ghost_rides(int hidden, string line)
    {
        var store = new InMemoryPreferenceStore();
        // The stored value is the reverse of the label: 0 shows GHOST ON and 1 shows GHOST OFF.
        store.SetInt(PrefKeys.HideGhost, hidden);
        using GameRig rig = new GameRig(store).StartAt(GameScenes.MenuIndex);
        // The page is chosen before the panel opens, and its number is part of the name of the
        // text read below.
        rig.Menu.currentLevelPanel = 3;
        rig.Menu.openLevelPanel();
        rig.Host.RunFrame();

        Assert.Equal(line, rig.Runtime.Ui.ReadText("LevelPage3Ghost"));
    }

    /// <summary>
    /// A ghost that is switched off and a file without poses both give no ghost and no log line;
    /// only a file that cannot be parsed is logged.
    /// </summary>
    [Theory]
    [InlineData(true, "{ \"poses\": [ [0, 1, 2, 3, 0, 0, 0, 1] ] }", true, false)]
    [InlineData(false, "{ \"poses\": [ [0, 1, 2, 3, 0, 0, 0, 1] ] }", false, false)]
    [InlineData(true, "not a ghost", false, true)]
    [InlineData(true, "{ \"poses\": [] }", false, false)]
    public void A_ghost_rides_only_when_switched_on_and_readable(bool shown, string file, bool expected, bool logged)
    {
        using var data = new TempFolder();
        var folder = new ReplayFolder(data.Path);
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(folder.BestGhostOf(1), file);
        var log = new MemoryLog();
        using var host = new Engine.Hosting.HeadlessHost(new InMemoryPreferenceStore(), log);
        // The preference is left unset in the other cases, so they also show that the ghost is on
        // by default.
        if (!shown)
            host.Runtime.Prefs.SetInt(PrefKeys.HideGhost, 1);

        GhostRider? ghost = GhostFile.AddGhost(host.Runtime, folder, 1);

        Assert.Equal(expected, ghost is not null);
        Assert.Equal(logged, log.Lines.Any(l => l.StartsWith("The ghost of level 1 could not be read", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("pipe", "it is a named pipe, not a file")]
    [InlineData("40 MB", "it is 40 MB, more than the 32 MB a ghost file may be")]
    public async Task A_ghost_file_that_is_a_pipe_or_too_large_is_skipped_at_once_with_one_line(string what, string reason)
    {
        using var data = new TempFolder();
        var folder = new ReplayFolder(data.Path);
        Directory.CreateDirectory(folder.Path);
        string path = folder.BestGhostOf(1);
        if (what == "pipe")
        {
            // The pipe has to exist before AddGhost looks for it, hence the wait for mkfifo to
            // exit.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
            mkfifo.WaitForExit();
        }
        else
        {
            using var file = new FileStream(path, FileMode.Create);
            // Sets the length without writing any content: 40 shifted left by 20 bits is 40 MB
            // counted in units of 1,048,576 bytes.
            file.SetLength(40L << 20);
        }
        var log = new MemoryLog();
        using var host = new Engine.Hosting.HeadlessHost(new InMemoryPreferenceStore(), log);

        // Opening a named pipe to read can block until something writes to it, so the call runs on
        // another thread where the test can stop waiting for it.
        Task<GhostRider?> adding = Task.Run(() => GhostFile.AddGhost(host.Runtime, folder, 1));

        // WhenAny gives back whichever task ends first. If the delay wins, the assertion fails
        // after ten seconds and the test does not hang.
        Assert.Same(adding, await Task.WhenAny(adding, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Null(await adding);
        string line = Assert.Single(log.Lines);
        Assert.Contains(reason, line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_settings_switch_turns_the_ghost_off_and_on()
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        rig.Menu.openSettingPanel();
        rig.Host.RunFrame();
        Assert.Equal("GHOST OF BEST RIDE: ON", rig.Runtime.Ui.ReadText("GhostText"));

        rig.Click("GhostButton");
        Assert.Equal(1, rig.Store.GetInt(PrefKeys.HideGhost));
        Assert.Equal("GHOST OF BEST RIDE: OFF", rig.Runtime.Ui.ReadText("GhostText"));
        // The second click has to undo the first, so the button toggles and does not only switch
        // off.
        rig.Click("GhostButton");
        Assert.Equal(0, rig.Store.GetInt(PrefKeys.HideGhost));
    }
}
