using Vantorix.Engine;
using Vantorix.Engine.Analytics;
using Vantorix.Engine.Devices;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Storage;
using Vantorix.Game.Ads;
using Vantorix.Game.Content;
using Vantorix.Game.Content.Level;
using Vantorix.Game.Riding;
using Vantorix.Game.State;

namespace Vantorix.Game.Automation;

/// <summary>
/// Plays one level headless from an input timeline and reports what happened: the real level scene
/// at a fixed frame time, its HUD controls pressed by name at the timeline's moments. Runs are
/// repeatable: the same level, bike, store contents and timeline give the same report.
/// </summary>
public static class LevelRun
{
    /// <summary>
    /// The shortest run without a length of its own: a ride held on one throttle press can take a minute
    /// and more, and a timed level's 100 s clock and its respawn offer must fit.
    /// </summary>
    public const double MinimumDefaultSeconds = 120.0;

    public static LevelRunReport Execute(LevelRunOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.Seconds is double seconds && RunLength.Problem(seconds) is { } wrong)
            throw new ArgumentOutOfRangeException(nameof(options), seconds, $"A run of {seconds} seconds cannot be made: {wrong}.");
        IPreferenceStore inner = options.Store ?? new InMemoryPreferenceStore();
        using var store = new RecordingPreferenceStore(inner, leaveInnerOpen: true);
        var lines = new MemoryLog();
        ILog log = options.Log is null ? lines : new CompositeLog(lines, options.Log);
        using var host = new HeadlessHost(store, log, options.FrameSeconds);
        GameRuntime runtime = host.Runtime;
        using JsonLinesAnalyticsLogger? analyticsFile = options.AnalyticsFile is { } path ? new JsonLinesAnalyticsLogger(path, log) : null;
        LevelRunAnalytics analytics = Compose(runtime, options, analyticsFile);

        store.SetInt(PrefKeys.LevelNumber, options.Level);
        if (options.Bike is int bike)
            store.SetInt(PrefKeys.SelectedBike, bike);
        store.ClearRecord();

        var watch = new LevelRunWatch();
        host.Start(GameScenes.LevelIndex);
        double limit = options.Seconds ?? Math.Max(MinimumDefaultSeconds, options.Timeline.Duration + 30.0);
        IReadOnlyList<TimelineEvent> events = options.Timeline.Events;
        int next = 0;
        double time = 0;
        long frames = 0;
        var ignored = new List<string>();
        while (time < limit - 1e-9 && runtime.IsRunning)
        {
            for (; next < events.Count && events[next].Time <= time + 1e-9; next++)
            {
                if (!events[next].ApplyTo(runtime))
                    ignored.Add(events[next].ToString());
            }
            host.RunFrame();
            frames++;
            time = frames * (double)options.FrameSeconds;
            watch.Observe(time);
            options.AfterFrame?.Invoke(runtime, time);
            // The watcher's callback may have driven another game; the class-wide fields read next are this one's.
            runtime.MakeCurrent();
            if (options.StopWhen?.Invoke(runtime, time) == true)
                break;
            if (watch.FinishTime is double finished && options.SecondsAfterFinish is double after && time >= finished + after)
                break;
        }

        bool recorded = store.GetInt(PrefKeys.Level(options.Level)) == PrefKeys.Yes
            && store.WrittenKeys.Contains(PrefKeys.Level(options.Level));
        return new LevelRunReport
        {
            Level = options.Level,
            Bike = store.GetInt(PrefKeys.SelectedBike),
            Finished = watch.FinishTime is not null && recorded,
            FinishTime = recorded && watch.FinishTime is double at ? Math.Round(at, 3) : null,
            SimulatedSeconds = Math.Round(time, 3),
            Crashes = watch.Crashes,
            Respawns = watch.Respawns,
            CheckpointsReached = watch.CheckpointsReached,
            Score = Motorcycle_Controller.score,
            CoinsCredited = (int)Math.Clamp(store.IntAddedTo(PrefKeys.TotalAmount), int.MinValue, int.MaxValue),
            Panel = LevelRunWatch.OpenPanel(),
            PreferencesWritten = Written(store),
            Issues = lines.Lines.Where(l => l.StartsWith("Issue", StringComparison.Ordinal)).ToArray(),
            IgnoredInputs = ignored,
            AnalyticsEvents = analytics.Names.ToArray(),
        };
    }

    /// <summary>
    /// The caller's services first, then offline stand-ins for the rest, then the game's scenes. Every
    /// analytics event goes to the caller's logger, or else to <paramref name="analyticsFile"/>, and is
    /// noted for the report.
    /// </summary>
    internal static LevelRunAnalytics Compose(GameRuntime runtime, LevelRunOptions options, IAnalyticsLogger? analyticsFile = null)
    {
        options.ConfigureRuntime?.Invoke(runtime);
        if (!runtime.Services.Has<INetworkReachability>())
            runtime.Services.Register<INetworkReachability>(new FixedNetworkReachability(false));
        if (!runtime.Services.Has<IUrlOpener>())
            runtime.Services.Register<IUrlOpener>(new RecordingUrlOpener());
        var analytics = new LevelRunAnalytics(runtime.Services.Find<IAnalyticsLogger>() ?? analyticsFile);
        runtime.Services.Register<IAnalyticsLogger>(analytics);
        // A level run reports what the level writes; the ad network's mark of the run is not the level's.
        AdPlatform.EnsureInstalled(runtime, rememberRuns: false);
        foreach (var definition in GameScenes.All())
        {
            if (definition.BuildIndex == GameScenes.LevelIndex && options.CourseDirectory is not null)
                runtime.Scenes.Register(new LevelScene(options.CourseDirectory));
            else
                runtime.Scenes.Register(definition);
        }
        return analytics;
    }

    private static LevelRunPreference[] Written(RecordingPreferenceStore store) => store.WrittenKeys
        .Select(key =>
        {
            PreferenceChange last = store.Changes.Last(c => c.Key == key && c.Kind != PreferenceChangeKind.Delete);
            object value = last.Kind is PreferenceChangeKind.SetInt or PreferenceChangeKind.AddInt ? last.IntValue : last.StringValue;
            return new LevelRunPreference(key, value);
        })
        .ToArray();
}
