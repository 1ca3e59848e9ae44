using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Automation;

/// <summary>How to ride one level headless.</summary>
public sealed record LevelRunOptions
{
    /// <summary>The level to open, 1 to 120.</summary>
    public int Level { get; init; } = 1;

    /// <summary>The inputs to play; an empty timeline rides with no hands.</summary>
    public InputTimeline Timeline { get; init; } = InputTimeline.Empty;

    /// <summary>Longest stretch of game time to simulate; by default the timeline's length plus 30 s, at least 120 s.</summary>
    public double? Seconds { get; init; }

    /// <summary>The bike to ride (garage index); by default the one the store has selected.</summary>
    public int? Bike { get; init; }

    /// <summary>The store to play against (a save directory's store, say); a fresh in-memory store by default. Left open.</summary>
    public IPreferenceStore? Store { get; init; }

    /// <summary>Where to copy every log line besides the report (the platform log, say).</summary>
    public ILog? Log { get; init; }

    /// <summary>The analytics file (JSON lines) to append the run's events to; none by default. A logger registered by <see cref="ConfigureRuntime"/> takes precedence.</summary>
    public string? AnalyticsFile { get; init; }

    /// <summary>Folder of the course files; the shipped courses by default.</summary>
    public string? CourseDirectory { get; init; }

    /// <summary>A course of the player's own to ride in place of the level's (its file names the look, clock and assist); the level is the course's.</summary>
    public Editor.OwnCourseRide? OwnCourse { get; init; }

    /// <summary>End the run this long after the finish, so the complete panel has opened; null rides on to the end.</summary>
    public double? SecondsAfterFinish { get; init; } = 3.0;

    /// <summary>Registers services of the caller's own before the scene opens; what is still missing is filled with offline stand-ins.</summary>
    public Action<GameRuntime>? ConfigureRuntime { get; init; }

    public float FrameSeconds { get; init; } = 1f / 60f;

    /// <summary>Called after every frame with the seconds simulated so far (for recorders and probes).</summary>
    public Action<GameRuntime, double>? AfterFrame { get; init; }

    /// <summary>Ends the run early when it returns true after a frame (searches use it to stop at a goal).</summary>
    public Func<GameRuntime, double, bool>? StopWhen { get; init; }
}
