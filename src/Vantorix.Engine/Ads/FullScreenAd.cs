namespace Vantorix.Engine.Ads;

/// <summary>
/// The full-screen ad on screen right now, as the overlay draws it: its creative, how long it has played,
/// the rewarded countdown and whether the close control is there.
/// </summary>
public sealed class FullScreenAd
{
    internal FullScreenAd(LocalAdFormat format, string unitId, HouseAdCreative creative, bool isTest, float videoSeconds, float closeDelaySeconds)
    {
        Format = format;
        UnitId = unitId;
        Creative = creative;
        IsTest = isTest;
        VideoSeconds = IsRewarded ? Math.Max(0f, videoSeconds) : 0f;
        CloseDelaySeconds = Math.Max(0f, closeDelaySeconds);
    }

    public LocalAdFormat Format { get; }

    public string UnitId { get; }

    public HouseAdCreative Creative { get; }

    /// <summary>Served for a test unit id; the overlay marks it as a test ad.</summary>
    public bool IsTest { get; }

    public bool IsRewarded => Format is LocalAdFormat.Rewarded or LocalAdFormat.RewardedInterstitial;

    /// <summary>Length of the rewarded video; 0 for the formats that pay nothing.</summary>
    public float VideoSeconds { get; }

    public float CloseDelaySeconds { get; }

    public float ElapsedSeconds { get; internal set; }

    public bool RewardEarned { get; internal set; }

    /// <summary>An app-open ad shown to a player who came back after time away (the overlay greets them).</summary>
    public bool GreetsReturn { get; internal init; }

    /// <summary>Seconds of video left before the reward is earned.</summary>
    public float RemainingSeconds => IsRewarded ? Math.Max(0f, VideoSeconds - ElapsedSeconds) : 0f;

    /// <summary>A rewarded video may be closed at any moment (early means no reward); the others after their delay.</summary>
    public bool CanClose => IsRewarded || ElapsedSeconds >= CloseDelaySeconds;

    /// <summary>The moment from which an unattended run may close it: the end of the video, or the close delay.</summary>
    internal float FinishedAfterSeconds => IsRewarded ? VideoSeconds : CloseDelaySeconds;

    internal object? Owner { get; init; }

    internal Action? OnRewardEarned { get; init; }

    internal Action? OnClosed { get; init; }
}
