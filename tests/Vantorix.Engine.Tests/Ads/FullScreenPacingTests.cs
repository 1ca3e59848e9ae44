/*
 * Drives a LocalAdSdk by hand to check when its pacing lets a full-screen ad through. The nested
 * Network ties the SDK to a manual wall clock and an in-memory record of when the player was last
 * seen. Two kinds of time matter: play time, which advances by pumping, and wall time, which also
 * runs while the app is in the background. Loads and shows are followed by a zero-length pump,
 * which lets the SDK process them without adding play time.
 */
using Vantorix.Engine.Ads;
using Vantorix.Engine.Tests.Support;

namespace Vantorix.Engine.Tests.Ads;

/// <summary>
/// The local network's pacing of the ads that pay nothing: a cap per stretch of play, an interval after each
/// full-screen ad and after a run's start, and the app-open ad only for a player back after time away.
/// A held-back show is answered as no fill and leaves the ad loaded for a later show.
/// </summary>
public class FullScreenPacingTests
{
    private sealed class Memory : IAdPacingMemory
    {
        /// <summary>
        /// Null stands for a player who has never run the game.
        /// </summary>
        public DateTimeOffset? LastSeen { get; set; }
    }

    private sealed class Network
    {
        /// <summary>
        /// The stored time must be set before the SDK is built, because building it already
        /// overwrites the record with the current time. The configure callback runs after the
        /// defaults, so a test changes only the limits it cares about.
        /// </summary>
        public Network(DateTimeOffset? lastSeen, Action<FullScreenPacingOptions>? configure = null)
        {
            Memory.LastSeen = lastSeen;
            var pacing = new FullScreenPacingOptions { CapAds = 3, CapWindowSeconds = 900f, MinIntervalSeconds = 180f, AppOpenAfterAwaySeconds = 1800f };
            configure?.Invoke(pacing);
            var options = new LocalAdSdkOptions
            {
                CloseDelaySeconds = 0f,
                RewardedVideoSeconds = 1f,
                BannerRefreshSeconds = null,
                Pacing = pacing,
                PacingMemory = Memory,
                WallClock = Clock,
            }.WithAll(0f, 1.0, LocalAdFailure.None);
            Sdk = new LocalAdSdk(options);
        }

        /// <summary>
        /// The clock of every Network begins here, so last-seen times can be written as offsets
        /// from it.
        /// </summary>
        public static readonly DateTimeOffset Start = new(2026, 12, 24, 8, 0, 0, TimeSpan.Zero);

        public ManualTimeProvider Clock { get; } = new(Start);

        public Memory Memory { get; } = new();

        public LocalAdSdk Sdk { get; }

        /// <summary>Plays for a while: the network is pumped and the wall clock moves with it.</summary>
        public void Play(double seconds)
        {
            // Time moves in half-second steps, and a length between steps is rounded up. The small
            // margin stops a rounding error from adding one step too many.
            for (double t = 0; t < seconds - 1e-6; t += 0.5)
            {
                Sdk.Pump(0.5f);
                Clock.Advance(TimeSpan.FromSeconds(0.5));
            }
        }

        /// <summary>
        /// Only the wall clock moves between the two reports, as nothing is pumped in the
        /// background. The closing pump lets the SDK act on the return.
        /// </summary>
        public void Away(TimeSpan away)
        {
            Sdk.ReportAppState(AppState.Background);
            Clock.Advance(away);
            Sdk.ReportAppState(AppState.Foreground);
            Sdk.Pump(0f);
        }

        public LocalInterstitialAd LoadedInterstitial()
        {
            var ad = (LocalInterstitialAd)Sdk.CreateInterstitialAd("unit/interstitial");
            ad.Load(new AdRequest());
            Sdk.Pump(0f);
            return ad;
        }

        /// <summary>Asks for an interstitial; true when it came on screen (it is closed again at once).</summary>
        public bool TryInterstitial(out AdError? error)
        {
            // Each call loads a new ad, so a refusal comes from the pacing and not from an ad
            // already used up.
            LocalInterstitialAd ad = LoadedInterstitial();
            AdError? failed = null;
            ad.FailedToShow += e => failed = e;
            ad.Show();
            Sdk.Pump(0f);
            error = failed;
            // This must be read before the close, which clears the screen for the next attempt.
            // Closing is also done when nothing was shown.
            bool shown = Sdk.FullScreen is not null;
            Sdk.CloseFullScreen();
            Sdk.Pump(0f);
            return shown;
        }

        public bool TryInterstitial() => TryInterstitial(out _);

        /// <summary>Loads and shows an app-open ad; the ad on screen, or null when it was held back.</summary>
        public FullScreenAd? TryAppOpen()
        {
            IAppOpenAd? loaded = null;
            // The ad arrives through the callback, so it has to be pumped in before it can be
            // shown.
            Sdk.LoadAppOpenAd("unit/app-open", ScreenOrientation.Portrait, new AdRequest(), (ad, _) => loaded = ad);
            Sdk.Pump(0f);
            Assert.NotNull(loaded);
            loaded!.Show();
            Sdk.Pump(0f);
            FullScreenAd? shown = Sdk.FullScreen;
            Sdk.CloseFullScreen();
            Sdk.Pump(0f);
            return shown;
        }
    }

    [Fact]
    public void A_run_starts_with_an_interval_then_one_interstitial_per_interval()
    {
        var net = new Network(lastSeen: null);

        Assert.False(net.TryInterstitial(out AdError? error));
        Assert.Equal(LocalAdSdk.NoFillCode, error?.Code);

        // The interval is 180 s of play: 179 is too early and 181 is enough. It then counts again
        // from the close, so 170 is refused and 170 + 11 = 181 passes.
        net.Play(179);
        Assert.False(net.TryInterstitial());
        net.Play(2);
        Assert.True(net.TryInterstitial());
        net.Play(170);
        Assert.False(net.TryInterstitial());
        net.Play(11);
        Assert.True(net.TryInterstitial());
    }

    [Fact]
    public void A_held_back_interstitial_stays_loaded_and_shows_once_the_interval_has_passed()
    {
        var net = new Network(lastSeen: null);
        LocalInterstitialAd ad = net.LoadedInterstitial();
        int opened = 0;
        ad.Opened += () => opened++;

        ad.Show();
        net.Sdk.Pump(0f);
        Assert.Null(net.Sdk.FullScreen);
        // A refusal must not consume the ad; the same object is shown later without another Load.
        Assert.True(ad.IsLoaded());

        net.Play(181);
        ad.Show();
        net.Sdk.Pump(0f);
        Assert.NotNull(net.Sdk.FullScreen);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void The_frequency_cap_holds_back_ads_past_its_count_within_its_window()
    {
        // A zero interval leaves the cap as the only limit. Ads at 0 s and 10 s fill it, so the
        // one at 20 s is refused; at 101 s the first has left the 100 s window and there is room
        // again.
        var net = new Network(lastSeen: null, p => { p.MinIntervalSeconds = 0f; p.CapAds = 2; p.CapWindowSeconds = 100f; });

        Assert.True(net.TryInterstitial());
        net.Play(10);
        Assert.True(net.TryInterstitial());
        net.Play(10);
        Assert.False(net.TryInterstitial());
        net.Play(81);
        Assert.True(net.TryInterstitial());
    }

    [Fact]
    public void Rewarded_videos_are_never_held_back_but_their_close_restarts_the_interval()
    {
        var net = new Network(lastSeen: null);
        // 200 s puts the start interval behind, so the refusal further down can come only from the
        // rewarded video.
        net.Play(200);
        var rewarded = (LocalRewardedAd)net.Sdk.CreateRewardedAd("unit/rewarded");
        rewarded.Load(new AdRequest());
        net.Sdk.Pump(0f);

        rewarded.Show();
        net.Sdk.Pump(0f);
        Assert.Equal(LocalAdFormat.Rewarded, net.Sdk.FullScreen?.Format);
        // Plays the video's configured length of one second before it is closed.
        net.Play(1);
        net.Sdk.CloseFullScreen();

        Assert.False(net.TryInterstitial());
        net.Play(181);
        Assert.True(net.TryInterstitial());
    }

    [Fact]
    public void Time_in_the_background_is_not_play()
    {
        var net = new Network(lastSeen: null);
        net.Play(100);
        net.Away(TimeSpan.FromMinutes(10));

        // The wall clock has moved 700 s, well past the interval, but only the 100 s of play
        // count.
        Assert.False(net.TryInterstitial());
        Assert.Equal(100, net.Sdk.PlaySeconds!.Value, 3);
    }

    /// <summary>
    /// The limit is 1800 s, or 30 minutes, of time away, either since the last run or in the
    /// background. A first launch has no earlier time to measure from, so only a long enough
    /// background stay can earn it the ad.
    /// </summary>
    public static TheoryData<string, double?, double, bool> AppOpenCases() => new()
    {
        // name, minutes since the last run (null: never ran), minutes in the background before the ad, shown
        { "first launch", null, 0, false },
        { "first launch, short break", null, 5, false },
        { "relaunch soon after", 10, 0, false },
        { "relaunch after time away", 45, 0, true },
        { "short break in the background", 10, 5, false },
        { "return from the background after time away", 10, 40, true },
        { "first launch, back after time away", null, 40, true },
    };

    [Theory]
    [MemberData(nameof(AppOpenCases))]
    public void The_app_open_ad_greets_only_a_return_after_time_away(string name, double? minutesSinceLastRun, double minutesAway, bool shown)
    {
        var net = new Network(minutesSinceLastRun is { } m ? Network.Start - TimeSpan.FromMinutes(m) : null);
        // Ten seconds is well inside the 180 s start interval, yet the 45-minute relaunch must
        // still get its ad: that interval does not hold back a greeting.
        net.Play(10);
        if (minutesAway > 0)
            net.Away(TimeSpan.FromMinutes(minutesAway));

        FullScreenAd? ad = net.TryAppOpen();

        Assert.True(shown == (ad is not null), name);
        if (ad is not null)
            Assert.True(ad.GreetsReturn, name);
    }

    [Fact]
    public void The_greeting_is_only_for_the_moment_of_the_return()
    {
        // Two hours away would earn the greeting, but after a minute of play the moment has
        // passed; the cases above ask after ten seconds.
        var net = new Network(Network.Start - TimeSpan.FromHours(2));
        net.Play(60);

        Assert.Null(net.TryAppOpen());
    }

    [Fact]
    public void The_network_remembers_the_run_so_the_next_launch_can_tell_the_time_away()
    {
        var net = new Network(lastSeen: null);
        Assert.Equal(Network.Start, net.Memory.LastSeen);

        net.Play(60);
        // The record is refreshed during play, not just on leaving, so a run that ends abruptly
        // loses at most a little. After 60 s it may lag by up to 15 s.
        Assert.True(net.Memory.LastSeen >= Network.Start + TimeSpan.FromSeconds(45));

        net.Sdk.ReportAppState(AppState.Background);
        net.Clock.Advance(TimeSpan.FromMinutes(3));
        // A repeated Background report must not move the record: it stays at the 60 s when the
        // player left, not three minutes later, or the time away would come out too short.
        net.Sdk.ReportAppState(AppState.Background);
        Assert.Equal(Network.Start + TimeSpan.FromSeconds(60), net.Memory.LastSeen);
    }

    [Fact]
    public void Without_pacing_every_show_is_served()
    {
        // Pacing is left unset here, so three shows in a row, with no play time between them, must
        // all reach the screen.
        var sdk = new LocalAdSdk(new LocalAdSdkOptions { CloseDelaySeconds = 0f }.WithAll(0f, 1.0, LocalAdFailure.None));
        for (int i = 0; i < 3; i++)
        {
            IInterstitialAd ad = sdk.CreateInterstitialAd("unit/interstitial");
            ad.Load(new AdRequest());
            sdk.Pump(0f);
            ad.Show();
            Assert.NotNull(sdk.FullScreen);
            sdk.CloseFullScreen();
        }
    }
}
