namespace Vantorix.Engine.Timing;

/// <summary>
/// The runtime's clock. Scaled time drives frames, physics steps and delays; unscaled time keeps
/// running while the time scale is 0.
/// </summary>
public sealed class GameClock
{
    /// <summary>The longest frame the clock accepts; a longer stall is treated as this long.</summary>
    public const float MaximumDeltaTime = 0.1f;

    private float _timeScale = 1f;
    private float _playbackSpeed = 1f;

    /// <summary>0 stops frame time, physics and scaled delays; 1 is normal speed.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a non-negative number.");
            _timeScale = value;
        }
    }

    /// <summary>
    /// How many game frames a window runs for each frame's worth of real time: slow and fast motion
    /// that, unlike <see cref="TimeScale"/>, keeps every frame its normal length, so a replay watched at
    /// any speed rides exactly as it was recorded. Headless runs step one frame at a time and ignore it.
    /// </summary>
    public float PlaybackSpeed
    {
        get => _playbackSpeed;
        set
        {
            if (!(value >= MinimumPlaybackSpeed && value <= MaximumPlaybackSpeed))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The playback speed is from {MinimumPlaybackSpeed} to {MaximumPlaybackSpeed}.");
            _playbackSpeed = value;
        }
    }

    public const float MinimumPlaybackSpeed = 0.1f;

    public const float MaximumPlaybackSpeed = 4f;

    /// <summary>Scaled seconds of the current frame; inside a physics step, the step length.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame, also inside a physics step.</summary>
    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled seconds since the runtime started.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Scaled time at the start of the current physics step.</summary>
    public double FixedTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>The frame rate the game asks the window for; −1 means the platform default.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public bool InFixedStep { get; internal set; }

    /// <summary>How far the frame is between the last physics step and the next, in [0, 1): for drawing.</summary>
    public float InterpolationAlpha { get; internal set; }

    internal double FixedAccumulator { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        if (float.IsNaN(unscaledDelta) || unscaledDelta < 0f)
            unscaledDelta = 0f;
        UnscaledDeltaTime = MathF.Min(unscaledDelta, MaximumDeltaTime);
        FrameDeltaTime = UnscaledDeltaTime * _timeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += FrameDeltaTime;
        FrameCount++;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;

    /// <summary>Drops the part-step carried over from the frames before: the next step comes a whole step from now.</summary>
    internal void RestartFixedClock()
    {
        FixedAccumulator = 0;
        InterpolationAlpha = 0f;
    }
}
