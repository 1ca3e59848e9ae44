using Vantorix.Engine;
using Vantorix.Engine.Storage;
using Vantorix.Game.Automation;

namespace Vantorix;

/// <summary>
/// `--replay FILE`: a kept ride (or any input timeline that names its level) ridden again, headless
/// with the level run's report, or watched in the window. A replay is a look back, not a ride: it
/// runs on a save of its own that starts empty, so the player's progress and coins stay as they are.
/// </summary>
internal static class ReplayLaunch
{
    /// <summary>A replay rides the level and bike its file names, so options that would choose them are refused rather than left unheeded.</summary>
    public static string? Conflict(LaunchOptions options)
    {
        string[] given =
        [
            .. options.Level is null ? [] : new[] { "--level" },
            .. options.Bike is null ? [] : new[] { "--bike" },
            .. options.InputsFile is null ? [] : new[] { "--inputs" },
        ];
        return given.Length == 0
            ? null
            : $"--replay rides the level, bike and inputs its file names; leave out {string.Join(" and ", given)}.";
    }

    /// <summary>The options that ride the replay, or null after one line on standard error.</summary>
    public static LaunchOptions? Prepare(LaunchOptions options, TextWriter errors, out InputTimeline? timeline)
    {
        timeline = null;
        string file = options.ReplayFile!;
        try
        {
            timeline = Directory.Exists(file) ? throw new IOException("it is a folder; give the replay's file") : InputTimeline.Load(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or System.Text.Json.JsonException or ArgumentException)
        {
            errors.WriteLine($"The replay '{file}' could not be read: {error.Message}");
            return null;
        }
        if (timeline.Level is not (>= 1 and <= 120))
        {
            errors.WriteLine($"The replay '{file}' names no level from 1 to 120, so there is nothing to ride.");
            return null;
        }
        if (timeline.Bike is < 0 or > 3)
        {
            errors.WriteLine($"The replay '{file}' names bike {timeline.Bike}; the bikes are 0 to 3.");
            return null;
        }
        return options with { Level = timeline.Level, Bike = timeline.Bike, InputsFile = file };
    }

    public static IPreferenceStore Store() => new InMemoryPreferenceStore();

    /// <summary>In the window: the level plays the replay's inputs.</summary>
    public static void Watch(GameRuntime runtime, InputTimeline timeline) => ReplayWatch.Watch(runtime, timeline);
}
