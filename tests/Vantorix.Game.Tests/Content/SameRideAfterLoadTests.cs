using System.Diagnostics;
using System.Text.Json;
using Vantorix.Engine.Storage;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Content;

/// <summary>
/// A ride depends on the level, the bike and the inputs only: the same timeline rides the same way
/// however the level scene was reached — in a fresh process, after Restart, after Next from the level
/// before — as in a headless run. Before each load started the physics clock afresh, the part-step
/// left over from the scene before shifted every step of the next one, and chaotic rides split.
/// </summary>
public sealed class SameRideAfterLoadTests
{
    private const double AfterFinish = 3.0;

    /// <summary>
    /// A restart opens with the short intro, so its ride is the shipped one moved earlier by the cut; it
    /// rides the same way whatever was ridden (and wherever the physics clock stood) before the restart.
    /// </summary>
    [Fact]
    public void After_Restart_a_ride_goes_the_same_way_whatever_came_before()
    {
        const int level = 5;
        InputTimeline timeline = Shipped(level);
        var outcomes = new List<(double?, int, int)>();
        foreach (double before in new[] { 3.37, 1.21 })
        {
            using var real = new RealLevel(level);
            // Ride part of the way with other inputs (and leave the clock mid-step), then restart.
            real.PassIntro();
            real.Runtime.Ui.PressControl(HudControlNames.Throttle);
            real.Host.RunSeconds(before);
            LetGo(real);
            real.Gui.OnButtonPress("Pause");
            real.Gui.OnButtonPress("Restart");

            Assert.True(real.Host.RunUntil(() => GUIController.instance is { anim: true, IntroShortenedBy: > 0f }, 1));
            float cut = real.Gui.IntroShortenedBy;
            InputTimeline early = new(timeline.Events.Select(e => e with { Time = Math.Max(0, e.Time - cut) }), timeline.Level, timeline.Bike);
            outcomes.Add(RideFromOpening(real, early));
        }

        Assert.Equal(outcomes[0], outcomes[1]);
    }

    [Fact]
    public void After_Next_from_the_level_before_the_shipped_ride_finishes_as_in_a_headless_run()
    {
        const int level = 4;
        InputTimeline timeline = Shipped(level);
        LevelRunReport expected = LevelRun.Execute(new LevelRunOptions { Level = level, Timeline = timeline });
        using var real = new RealLevel(level - 1);
        (double? before, _, _) = RideFromOpening(real, Shipped(level - 1));
        Assert.NotNull(before);
        Assert.True(real.Host.RunUntil(() => real.Gui.LevelCompletePanel!.ActiveSelf, 5));
        double opened = real.Runtime.Scenes.ActiveScene.LoadedAt;
        LetGo(real);

        real.Gui.OnButtonPress("Next");

        Assert.True(real.Host.RunUntil(() => real.Runtime.Scenes.ActiveScene.LoadedAt > opened, 5));
        (double? finish, int crashes, int checkpoints) = RideFromOpening(real, timeline);
        Assert.Equal(level, real.Gui.CurrentLevel);
        Assert.Equal(expected.FinishTime, finish);
        Assert.Equal((expected.Crashes, expected.CheckpointsReached), (crashes, checkpoints));
    }

    [Fact]
    public void From_the_menus_level_button_the_shipped_ride_finishes_as_in_a_headless_run()
    {
        const int level = 3;
        InputTimeline timeline = Shipped(level);
        LevelRunReport expected = LevelRun.Execute(new LevelRunOptions { Level = level, Timeline = timeline });
        var store = new InMemoryPreferenceStore();
        store.SetInt("Level1", 1);
        store.SetInt("Level2", 1);
        using GameRig rig = new GameRig(store).StartAt(GameScenes.MenuIndex);
        rig.Host.RunSeconds(1);
        rig.Sdk.CloseFullScreen();

        rig.Click("PlayButton");
        rig.Click("SelectBikeButton");
        rig.Click("EasyTierButton");
        rig.Click("Mode0Button");
        rig.Click("Level3Button");
        Assert.True(rig.RunUntilScene(GameScenes.LevelName, 5));

        (double? finish, int crashes, int checkpoints) = RideFromOpening(rig.Host, timeline);
        Assert.Equal((expected.FinishTime, expected.Crashes, expected.CheckpointsReached), (finish, crashes, checkpoints));
    }

    /// <summary>The executable, started afresh for one ride, reports what the headless run in this process does.</summary>
    [Fact]
    public void A_fresh_process_gives_the_report_of_a_headless_run_here()
    {
        const int level = 7;
        string? executable = Executable();
        Assert.True(executable is not null, "the game executable is not built (dotnet build Vantorix.slnx -c Release)");
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string argument in new[] { executable!, "--headless", "--level", "7", "--inputs", LevelTimelines.PathFor(level), "--data-dir", folder.Path })
            start.ArgumentList.Add(argument);
        using Process process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();

        string here = LevelRun.Execute(new LevelRunOptions { Level = level, Timeline = Shipped(level) }).ToJson();
        using JsonDocument fresh = JsonDocument.Parse(output);
        using JsonDocument local = JsonDocument.Parse(here);
        foreach (string field in new[] { "finished", "finishTime", "crashes", "checkpointsReached", "score", "coinsCredited" })
            Assert.Equal(local.RootElement.GetProperty(field).ToString(), fresh.RootElement.GetProperty(field).ToString());
    }

    /// <summary>Plays the timeline timed from the moment the level scene opened, as a headless run does, until 3 s after the finish.</summary>
    private static (double? Finish, int Crashes, int Checkpoints) RideFromOpening(RealLevel real, InputTimeline timeline) =>
        RideFromOpening(real.Host, timeline);

    private static (double? Finish, int Crashes, int Checkpoints) RideFromOpening(Vantorix.Engine.Hosting.HeadlessHost host, InputTimeline timeline)
    {
        Vantorix.Engine.GameRuntime runtime = host.Runtime;
        double opened = runtime.Scenes.ActiveScene.LoadedAt;
        var watch = new LevelRunWatch();
        int next = 0;
        double time = 0;
        double limit = timeline.Duration + 30;
        while (time < limit)
        {
            for (; next < timeline.Events.Count && timeline.Events[next].Time <= time + 1e-9; next++)
                timeline.Events[next].ApplyTo(runtime);
            host.RunFrame();
            time = runtime.Time.Time - opened;
            watch.Observe(time);
            if (watch.FinishTime is double finished && time >= finished + AfterFinish)
                break;
        }
        return (watch.FinishTime is double at ? Math.Round(at, 3) : null, watch.Crashes, watch.CheckpointsReached);
    }

    /// <summary>The player's fingers come off the pedals and levers to reach a panel button.</summary>
    private static void LetGo(RealLevel real)
    {
        foreach (string control in HudControlNames.Held)
            real.Runtime.Ui.ReleaseControl(control);
    }

    private static InputTimeline Shipped(int level) => ShippedRides.Timeline(level);

    /// <summary>The built game (Release, as the test script builds it), found from the repository root above this test's folder.</summary>
    private static string? Executable()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vantorix.slnx")))
            {
                string path = Path.Combine(dir.FullName, "src", "Vantorix", "bin", "Release", "net10.0", "vantorix.dll");
                return File.Exists(path) ? path : null;
            }
        }
        return null;
    }
}
