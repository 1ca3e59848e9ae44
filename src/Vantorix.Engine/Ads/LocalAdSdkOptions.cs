namespace Vantorix.Engine.Ads;

/// <summary>Everything that shapes the local network: ids, per-format load behaviour, and how full-screen ads play.</summary>
public sealed class LocalAdSdkOptions
{
    public string ApplicationId { get; set; } = "house~app";

    public AdTestUnitIds TestUnitIds { get; set; } = new(
        "house-test/banner", "house-test/interstitial", "house-test/rewarded", "house-test/rewarded-interstitial", "house-test/app-open");

    public LocalAdBehaviour Banner { get; set; } = new();

    public LocalAdBehaviour Interstitial { get; set; } = new();

    public LocalAdBehaviour Rewarded { get; set; } = new();

    public LocalAdBehaviour RewardedInterstitial { get; set; } = new();

    public LocalAdBehaviour AppOpen { get; set; } = new();

    /// <summary>Real seconds a rewarded video must play before the reward is earned.</summary>
    public float RewardedVideoSeconds { get; set; } = 8f;

    /// <summary>Real seconds before the close control of an interstitial or app-open ad appears.</summary>
    public float CloseDelaySeconds { get; set; } = 2f;

    /// <summary>When set, a full-screen ad closes by itself this long after it could first be closed (unattended runs).</summary>
    public float? AutoCloseSeconds { get; set; }

    /// <summary>When set, a loaded banner loads a fresh ad this often, raising its loaded event again.</summary>
    public float? BannerRefreshSeconds { get; set; } = 30f;

    /// <summary>When set, interstitial and app-open ads are held back as this says; null serves every show.</summary>
    public FullScreenPacingOptions? Pacing { get; set; }

    /// <summary>Where the pacing keeps the time the app was last seen running, across runs.</summary>
    public IAdPacingMemory? PacingMemory { get; set; }

    /// <summary>The wall clock that measures time away from the app.</summary>
    public TimeProvider WallClock { get; set; } = TimeProvider.System;

    /// <summary>Seeds the fill-rate draws, so a run is repeatable.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>The house ads served, in rotation; an empty list serves one plain creative.</summary>
    public IReadOnlyList<HouseAdCreative> Creatives { get; set; } = Array.Empty<HouseAdCreative>();

    /// <summary>
    /// Whether a house ad makes sense for the player right now (it offers nothing they already have or are
    /// using); one that does not is skipped in the rotation. Null serves every creative.
    /// </summary>
    public Func<HouseAdCreative, bool>? IsCreativeRelevant { get; set; }

    public LocalAdBehaviour For(LocalAdFormat format) => format switch
    {
        LocalAdFormat.Banner => Banner,
        LocalAdFormat.Interstitial => Interstitial,
        LocalAdFormat.Rewarded => Rewarded,
        LocalAdFormat.RewardedInterstitial => RewardedInterstitial,
        LocalAdFormat.AppOpen => AppOpen,
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, null),
    };

    /// <summary>Sets the same behaviour on every format.</summary>
    public LocalAdSdkOptions WithAll(float loadDelaySeconds, double fillRate, LocalAdFailure failure)
    {
        foreach (LocalAdFormat format in Enum.GetValues<LocalAdFormat>())
        {
            LocalAdBehaviour behaviour = For(format);
            behaviour.LoadDelaySeconds = loadDelaySeconds;
            behaviour.FillRate = fillRate;
            behaviour.Failure = failure;
        }
        return this;
    }
}
