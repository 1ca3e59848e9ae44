/*
 * Times two things without a window and prints them: reaching the splash's first frame, and going
 * from a level button to the level's first frame. Run builds a GameRuntimeScope, lets the splash
 * hand over to the menu, then loads levels repeatedly from a freshly loaded menu, keeping total
 * and activation times in two lists that it sorts for the printed figures. The scope owns the host
 * and a temporary state directory and cleans up both on every way out of Run. Exit code 1 means an
 * awaited scene never arrived; missing a printed target does not change the code.
 */
using System.Diagnostics;
using Vantorix.Engine;
using Vantorix.Engine.Analytics;
using Vantorix.Engine.Devices;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;
using Vantorix.Game.Ads;
using Vantorix.Game.Content;
using Vantorix.Game.Menus;

namespace Vantorix.Bench;

/// <summary>
/// Start-up and level-loading figures of the menus, headless: from process start to the end of the
/// splash's first frame, and from a level button to the end of the level scene's first frame with
/// the fixed 2 s hold left out (headless frames take no real time to wait).
/// </summary>
internal static class MenuBench
{
    private const int LoadRuns = 10;

    public static int Run()
    {
        // Converted to UTC because it is subtracted from DateTime.UtcNow below; a local time would
        // add the zone's offset to the figure.
        DateTime processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        using GameRuntimeScope scope = GameRuntimeScope.Create();
        HeadlessHost host = scope.Host;
        host.Start(GameScenes.SplashIndex);
        host.RunFrame();
        double toSplash = (DateTime.UtcNow - processStart).TotalMilliseconds;
        Console.WriteLine($"menu: process start to the first splash frame {toSplash:F0} ms (target under 1000 ms; includes the runtime's start and first-use compilation)");

        // The splash's own load of the menu is held back until its 9 s are up; let it finish first.
        if (!host.RunUntil(() => host.Runtime.Scenes.ActiveScene.Name == GameScenes.MenuName, 12))
        {
            Console.WriteLine("  the splash never handed over to the menu");
            return 1;
        }

        bool standIn = !scope.HasLevelScene;
        var samples = new List<double>();
        var activations = new List<double>();
        // One run more than LoadRuns, as run 0 is printed as the cold load and kept out of the
        // lists. The ten warm runs select levels 2 to 10 and then 1, so each of the ten levels
        // counts once.
        for (int run = 0; run < LoadRuns + 1; run++)
        {
            // Each run starts from a newly loaded menu, and MainMenu.instance is read only after a
            // few frames, so the button press goes to this run's menu rather than the previous
            // one's.
            host.Runtime.Scenes.LoadSceneImmediately(GameScenes.MenuIndex);
            host.RunFrames(3);
            MainMenu menu = MainMenu.instance!;
            long start = Stopwatch.GetTimestamp();
            menu.selectLevel(1 + run % 10);
            double activationMs = 0;
            int frames = 0;
            while (host.Runtime.Scenes.ActiveScene.Name != GameScenes.LevelName)
            {
                // Bounds the wait: after 600 frames without the level scene the bench gives up
                // with exit code 1 instead of looping forever.
                if (++frames > 600)
                {
                    Console.WriteLine("  the level scene never came up");
                    return 1;
                }
                // Read before the frame runs, because that frame may itself carry out the switch.
                bool activating = menu.sync is { AllowSceneActivation: true };
                long frameStart = Stopwatch.GetTimestamp();
                host.RunFrame();
                // Frames spent in the hold count towards the total only. A frame counts as
                // activation if the switch was already allowed when it began, or if the level
                // scene is active when it ends.
                if (activating || host.Runtime.Scenes.ActiveScene.Name == GameScenes.LevelName)
                    activationMs += Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            }
            // The loop ends as soon as the level scene is active, so one more frame is run and
            // added to both figures.
            long firstFrame = Stopwatch.GetTimestamp();
            host.RunFrame();
            activationMs += Stopwatch.GetElapsedTime(firstFrame).TotalMilliseconds;
            double total = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (run == 0)
            {
                Console.WriteLine($"  first level load (cold): {total:F1} ms of work, {activationMs:F1} ms in the switch and first level frame");
                continue;
            }
            samples.Add(total);
            activations.Add(activationMs);
        }
        // Sorting lets the median and worst be read by index: with ten samples, index 5 is the
        // sixth smallest and the last is the slowest. The lists are sorted separately, so equal
        // indexes need not belong to the same run.
        samples.Sort();
        activations.Sort();
        string which = standIn ? " (stand-in level scene: the level scene is not in this build)" : "";
        Console.WriteLine($"  selectLevel to first level frame, hold excluded: median {samples[samples.Count / 2]:F1} ms, worst {samples[^1]:F1} ms over {LoadRuns} loads (target under 150 ms){which}");
        Console.WriteLine($"    of which scene switch and first level frame: median {activations[activations.Count / 2]:F1} ms");
        return 0;
    }

    /// <summary>A headless runtime with the game's scenes and quiet stand-ins for the device services.</summary>
    private sealed class GameRuntimeScope : IDisposable
    {
        private readonly string _stateDirectory;

        private GameRuntimeScope(HeadlessHost host, string stateDirectory, bool hasLevelScene)
        {
            Host = host;
            _stateDirectory = stateDirectory;
            HasLevelScene = hasLevelScene;
        }

        public HeadlessHost Host { get; }

        public bool HasLevelScene { get; }

        public static GameRuntimeScope Create()
        {
            var host = new HeadlessHost(new InMemoryPreferenceStore(), new MemoryLog());
            GameRuntime runtime = host.Runtime;
            runtime.Services.Register(new GameSettings());
            runtime.Services.Register<INetworkReachability>(new FixedNetworkReachability(false));
            runtime.Services.Register<IUrlOpener>(new RecordingUrlOpener());
            runtime.Services.Register<IAnalyticsLogger>(new MemoryAnalyticsLogger());
            GameScenes.RegisterAll(runtime.Scenes);
            bool hasLevel = runtime.Scenes.FindDefinition(GameScenes.LevelIndex) is not null;
            // Checked after RegisterAll, which may already have supplied a level scene. The
            // substitute takes the same name and index, so the wait in Run, which compares names,
            // can still end; HasLevelScene then labels the printed result.
            if (!hasLevel)
                host.Register(new DelegateSceneDefinition(GameScenes.LevelName, GameScenes.LevelIndex, GameBootstrap.EnsurePersistentObjects));
            // A new GUID gives each scope its own directory, so runs at the same time do not share
            // state and Dispose deletes only this one's.
            string state = Path.Combine(Path.GetTempPath(), "vantorix-bench-" + Guid.NewGuid().ToString("N"));
            AdPlatform.EnsureInstalled(runtime, state);
            return new GameRuntimeScope(host, state, hasLevel);
        }

        public void Dispose()
        {
            // The host goes first, then the directory it worked with. An IOException from the
            // delete is swallowed so that clean-up cannot spoil a finished measurement.
            Host.Dispose();
            try
            {
                if (Directory.Exists(_stateDirectory))
                    Directory.Delete(_stateDirectory, recursive: true);
            }
            catch (IOException)
            {
                // Left for the system's temp clean-up.
            }
        }
    }
}
