/*
 * Checks the maker's ghost in full level runs and the two switches that show it. Most tests hand
 * LevelRun a store, a timeline and an AfterFrame callback; the callback samples the ghost and the
 * bike into local variables, which are asserted once the run is over. StoreWithLine sets the
 * starting preference and MakersGhost finds the ghost's root object. One test reads the line files
 * of all levels without riding, and the last works the switch in the menu.
 */
using System.Numerics;
using System.Text.Json;
using Vantorix.Engine;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Storage;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.LevelPlay;

/// <summary>
/// The maker's line: the level's shipped ride as a second ghost, switched on the level page and on
/// the pause panel, following the shipped ride wherever the player turns it on.
/// </summary>
public sealed class MakersLineTests
{
    /// <summary>
    /// When the line is not to be shown the key is left unset, so those tests start from the
    /// default and not from a stored no.
    /// </summary>
    private static IPreferenceStore StoreWithLine(bool shown)
    {
        var store = new InMemoryPreferenceStore();
        if (shown)
            store.SetInt(PrefKeys.ShowMakersLine, PrefKeys.Yes);
        return store;
    }

    /// <summary>
    /// Gives null when the component is missing, when it has no ghost, or when the root object
    /// itself counts as false. A hidden ghost is still returned, so callers check ActiveSelf where
    /// it matters.
    /// </summary>
    private static GameObject? MakersGhost(GameRuntime runtime) =>
        runtime.FindObjectOfType<MakersLine>()?.Ghost?.Root is { } root && root ? root : null;

    /// <summary>Riding the shipped timeline, the maker's ghost stays on the player's bike, since the player rides the very same line.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(61)]
    [InlineData(120)]
    public void The_makers_ghost_rides_the_shipped_ride(int level)
    {
        // The callback changes these captured locals on each compared frame. NaN marks that no
        // starting position has been taken yet.
        float worst = 0f, travelled = 0f, startX = float.NaN;
        int compared = 0, tinted = 0;
        LevelRunReport report = LevelRun.Execute(new LevelRunOptions
        {
            Level = level,
            Timeline = ShippedRides.Timeline(level),
            Store = StoreWithLine(true),
            AfterFrame = (runtime, time) =>
            {
                // Frames before 4.5 seconds or after the finish are left out, as are those without
                // a visible ghost or a live bike, so only the ride itself is compared.
                if (MakersGhost(runtime) is not { } root || !root.ActiveSelf || GUIController.instance?.Bike1 is not { } bike || !bike || time < 4.5 || BodyTriggerFinished())
                    return;
                Vector3 chassis = GhostRider.Chassis(bike).Position;
                if (float.IsNaN(startX))
                    startX = chassis.X;
                worst = MathF.Max(worst, Vector3.Distance(root.Transform.Position, chassis));
                travelled = MathF.Max(travelled, chassis.X - startX);
                compared++;
                // Alpha is set to 1 before the comparison, so a see-through part still matches the
                // tint by its colour. The count is overwritten each time, and the last compared
                // frame decides.
                tinted = root.GetComponentsInChildren<MeshRenderer>().Count(m => m.Material.Transparent && m.Material.Color.WithAlpha(1f) == MakersLine.Tint);
            },
        });

        Assert.True(report.Finished);
        // Without this check a run that never showed the ghost would pass, as worst would still be
        // 0.
        Assert.True(compared > 300, $"compared {compared} frames");
        // The distance rules out a match between a ghost and a bike that both stand still.
        Assert.True(travelled > 100f, $"the bike moved {travelled} units");
        // Poses five frames apart, run between: a fraction of a bike length off at full speed.
        Assert.InRange(worst, 0f, 0.6f);
        Assert.True(tinted > 3, $"{tinted} parts in the maker's colour");
    }

    private static bool BodyTriggerFinished() => Vantorix.Game.Rules.BodyTrigger.finish;

    /// <summary>Every shipped ride has its line, and the line runs at least to the finish its ride's kept report gives.</summary>
    [Fact]
    public void Every_level_has_a_makers_line_to_its_finish()
    {
        // Failures are gathered and reported together, so one run names all levels whose line is
        // missing or too short.
        var short_ = new List<string>();
        for (int level = 1; level <= LevelLayout.LevelCount; level++)
        {
            GhostTrack? line = MakerLines.Load(level, new Engine.Diagnostics.MemoryLog());
            using JsonDocument report = JsonDocument.Parse(File.ReadAllText(ShippedRides.KeptReportPath(level)));
            double finish = report.RootElement.GetProperty("finishTime").GetDouble();
            // A missing line counts as a failure too, and the message then says none in place of a
            // duration.
            if (line is null || line.Duration < finish)
                short_.Add($"level {level}: line to {line?.Duration.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}, finish at {finish}");
        }
        Assert.True(short_.Count == 0, string.Join("\n", short_));
    }

    /// <summary>
    /// The cases in order: a good file switched on, the same file switched off, a file that is not
    /// JSON, a file without poses, and no file at all. Only the broken file is logged; the empty
    /// and the missing one simply give no ghost.
    /// </summary>
    [Theory]
    [InlineData(true, "{ \"poses\": [ [0, 1, 2, 0, 0, 0, 0, 1], [30, 90, 2, 0, 0, 0, 0, 1] ] }", true, false)]
    [InlineData(false, "{ \"poses\": [ [0, 1, 2, 0, 0, 0, 0, 1], [30, 90, 2, 0, 0, 0, 0, 1] ] }", false, false)]
    [InlineData(true, "not a ghost", false, true)]
    [InlineData(true, "{ \"poses\": [] }", false, false)]
    [InlineData(true, null, false, false)]
    public void The_line_rides_only_when_switched_on_and_readable(bool shown, string? file, bool expected, bool logged)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        // The file goes where PathFor points for level 1 in this folder, so the component finds it
        // by its own naming rule.
        if (file is not null)
            File.WriteAllText(MakerLines.PathFor(1, folder.Path), file);
        bool hadGhost = false;
        var log = new Engine.Diagnostics.MemoryLog();
        // The folder is swapped in the SceneLoaded handler, because the MakersLine component can
        // be found only once the scene exists. One frame with an active ghost in the 6 seconds is
        // enough to set hadGhost.
        LevelRun.Execute(new LevelRunOptions
        {
            Level = 1,
            Log = log,
            Store = StoreWithLine(shown),
            Seconds = 6,
            ConfigureRuntime = runtime => runtime.Scenes.SceneLoaded += _ => runtime.FindObjectOfType<MakersLine>()!.directory = folder.Path,
            AfterFrame = (runtime, _) => hadGhost |= MakersGhost(runtime) is { ActiveSelf: true },
        });

        Assert.Equal(expected, hadGhost);
        Assert.Equal(logged, log.Lines.Any(l => l.StartsWith("The maker's line of level 1 could not be read", StringComparison.Ordinal)));
    }

    /// <summary>Turned on halfway through the ride, the ghost comes in where the shipped ride is at that moment, not at the start.</summary>
    [Fact]
    public void Turned_on_mid_ride_the_line_is_where_the_shipped_ride_is()
    {
        float worst = 0f;
        int compared = 0;
        LevelRun.Execute(new LevelRunOptions
        {
            Level = 1,
            Timeline = ShippedRides.Timeline(1),
            Store = StoreWithLine(false),
            Seconds = 11,
            AfterFrame = (runtime, time) =>
            {
                MakersLine line = runtime.FindObjectOfType<MakersLine>()!;
                // The call is a toggle, so this narrow window has to take in a single frame; a
                // second call would switch the line off again.
                if (time is > 7.0 and < 7.02)
                    line.toggleMakersLine();
                // Comparison starts at 7.2 seconds, which leaves the ghost about 0.2 second to
                // appear after the switch. A ghost that began at the start of the ride would be
                // far behind the bike here and break the 0.6 limit.
                if (MakersGhost(runtime) is not { } root || GUIController.instance?.Bike1 is not { } bike || !bike || time < 7.2)
                    return;
                worst = MathF.Max(worst, Vector3.Distance(root.Transform.Position, GhostRider.Chassis(bike).Position));
                compared++;
            },
        });

        // At least this many frames must have had a ghost, or the distance check would pass with
        // nothing measured.
        Assert.True(compared > 100, $"compared {compared} frames");
        Assert.InRange(worst, 0f, 0.6f);
    }

    /// <summary>The pause panel's switch: off to on and back, saved, the ghost shown and hidden, and the ghost waits while the game is paused.</summary>
    [Fact]
    public void The_pause_panel_switch_shows_and_hides_the_line_and_it_waits_out_the_pause()
    {
        IPreferenceStore store = StoreWithLine(false);
        string? captionOn = null, captionOff = null;
        bool shownAfterOn = false, hiddenAfterOff = false;
        Vector3? pausedAt = null;
        float movedWhilePaused = 0f;
        // The throttle gets the bike moving before the pause at 6.0, and no event resumes the
        // game. The three toggles then turn the line on at 6.2, off at 8.0 and on again at 8.2.
        InputTimeline timeline = new([
            new TimelineEvent(4.2, TimelineAction.Press, HudControlNames.Throttle),
            new TimelineEvent(6.0, TimelineAction.Tap, HudControlNames.Pause),
            new TimelineEvent(6.2, TimelineAction.Tap, "MakersLineToggle"),
            new TimelineEvent(8.0, TimelineAction.Tap, "MakersLineToggle"),
            new TimelineEvent(8.2, TimelineAction.Tap, "MakersLineToggle"),
        ]);
        LevelRun.Execute(new LevelRunOptions
        {
            Level = 1,
            Timeline = timeline,
            Store = store,
            Seconds = 9,
            AfterFrame = (runtime, time) =>
            {
                GameObject? root = MakersGhost(runtime);
                // This window lies between the first and the second toggle, so the line should be
                // on throughout it.
                if (time is > 6.5 and < 7.9 && root is not null)
                {
                    // The first sample is kept as the reference and later frames are measured
                    // against it, so even a slow drift would add up.
                    pausedAt ??= root.Transform.Position;
                    movedWhilePaused = MathF.Max(movedWhilePaused, Vector3.Distance(pausedAt.Value, root.Transform.Position));
                    shownAfterOn = root.ActiveSelf;
                    captionOn = runtime.Ui.ReadText("MakersLineToggleText");
                }
                // The window sits between the toggles at 8.0 and 8.2. The ghost must still exist
                // and be inactive; a missing one would leave hiddenAfterOff false.
                if (time is > 8.1 and < 8.15)
                {
                    hiddenAfterOff = root is { ActiveSelf: false };
                    captionOff = runtime.Ui.ReadText("MakersLineToggleText");
                }
            },
        });

        Assert.True(shownAfterOn);
        Assert.Equal("MAKER'S LINE\nON", captionOn);
        Assert.True(hiddenAfterOff);
        Assert.Equal("MAKER'S LINE\nOFF", captionOff);
        // Exact equality is meant: a paused ghost may not move at all.
        Assert.Equal(0f, movedWhilePaused);
        // The third toggle left the line on, so the stored value at the end is yes.
        Assert.Equal(PrefKeys.Yes, store.GetInt(PrefKeys.ShowMakersLine));
    }

    [Fact]
    public void The_level_page_switch_turns_the_line_on_and_off()
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        // The menu is walked in the player's order, bike, difficulty, then mode, to reach the
        // level page that holds the switch.
        rig.Menu.openBikePanel();
        rig.Menu.selectBike();
        rig.Menu.difficultyModeSelected(0);
        rig.Menu.selectMode(0);
        rig.Host.RunSeconds(1);
        Assert.Equal("MAKER'S LINE: OFF", rig.Runtime.Ui.ReadText("MakersLineText"));

        // The stored value and the caption are both checked after each click, since either could
        // change without the other.
        rig.Click("MakersLineButton");
        Assert.Equal(PrefKeys.Yes, rig.Store.GetInt(PrefKeys.ShowMakersLine));
        Assert.Equal("MAKER'S LINE: ON", rig.Runtime.Ui.ReadText("MakersLineText"));
        rig.Click("MakersLineButton");
        Assert.Equal(0, rig.Store.GetInt(PrefKeys.ShowMakersLine));
        Assert.Equal("MAKER'S LINE: OFF", rig.Runtime.Ui.ReadText("MakersLineText"));
    }
}
