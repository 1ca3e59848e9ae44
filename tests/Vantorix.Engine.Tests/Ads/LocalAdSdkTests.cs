/*
 * Exercises LocalAdSdk on simulated time: loading, showing, closing, rewards, banner refresh, app
 * state and failure modes. The Sdk helper builds an instance with short fixed timings, and Run
 * advances it by calling Pump in small steps, so the tests never sleep. Requests and reports are
 * made first, then a pump delivers their events, which is why assertions follow a Run or a Pump.
 * Pump(0f) lets pending events out without moving the timers on. Full-screen ads share the single
 * FullScreen slot, so one has to be closed before another can open.
 */
using Vantorix.Engine.Ads;

namespace Vantorix.Engine.Tests.Ads;

public class LocalAdSdkTests
{
    /// <summary>
    /// Gives the formats a 0.5 s load delay, full fill and no failure, with a 3 s rewarded video, a
    /// 1 s close delay and no banner refresh. The configure callback runs after these defaults, so
    /// a test overrides only what it is about. The durations used in the tests are worked out from
    /// these numbers and have to change with them.
    /// </summary>
    private static LocalAdSdk Sdk(Action<LocalAdSdkOptions>? configure = null)
    {
        var options = new LocalAdSdkOptions { RewardedVideoSeconds = 3f, CloseDelaySeconds = 1f, BannerRefreshSeconds = null }
            .WithAll(0.5f, 1.0, LocalAdFailure.None);
        configure?.Invoke(options);
        return new LocalAdSdk(options);
    }

    /// <summary>
    /// Pumps in equal steps until the time is used up: 0.5 s at the default step makes five pumps.
    /// The small tolerance keeps a rounded sum that lands just under the target from causing one
    /// pump too many.
    /// </summary>
    private static void Run(LocalAdSdk sdk, double seconds, float step = 0.1f)
    {
        for (double t = 0; t < seconds - 1e-6; t += step)
            sdk.Pump(step);
    }

    /// <summary>
    /// Returns the concrete type with its ad already loaded. The 0.5 s run equals the load delay
    /// set in Sdk, so a test that lengthens the delay would fail at the assertion here rather than
    /// later in its own steps.
    /// </summary>
    private static LocalRewardedAd LoadedRewarded(LocalAdSdk sdk)
    {
        var ad = (LocalRewardedAd)sdk.CreateRewardedAd("unit/rewarded");
        ad.Load(new AdRequest());
        Run(sdk, 0.5);
        Assert.True(ad.IsLoaded());
        return ad;
    }

    [Fact]
    public void Load_AnswersOnlyFromPump_AfterItsDelay()
    {
        LocalAdSdk sdk = Sdk();
        IBannerView view = sdk.CreateBannerView("unit/banner", AdSize.Banner, AdPosition.Top);
        int loaded = 0;
        view.Loaded += () => loaded++;

        view.Load(new AdRequest());
        Assert.Equal(0, loaded);
        // Four pumps reach 0.4 s, still short of the 0.5 s delay; the single pump further down
        // completes the load.
        Run(sdk, 0.4);
        Assert.Equal(0, loaded);
        Assert.False(view.HasAd);
        Run(sdk, 0.1);
        Assert.Equal(1, loaded);
        Assert.True(view.HasAd);
        Assert.True(view.IsVisible);
    }

    [Fact]
    public void NoFill_RaisesLoadError_ButTestUnitsAlwaysFill()
    {
        // A fill rate of zero makes an ordinary unit fail with an error, while the unit id taken
        // from TestUnitIds still loads under the same options.
        LocalAdSdk sdk = Sdk(o => o.Interstitial.FillRate = 0);
        IInterstitialAd normal = sdk.CreateInterstitialAd("unit/interstitial");
        IInterstitialAd test = sdk.CreateInterstitialAd(sdk.TestUnitIds.Interstitial);
        AdError? error = null;
        normal.FailedToLoad += e => error = e;

        normal.Load(new AdRequest());
        test.Load(new AdRequest());
        Run(sdk, 0.5);

        Assert.False(normal.IsLoaded());
        Assert.Equal("No fill.", error?.GetMessage());
        Assert.True(test.IsLoaded());
    }

    /// <summary>
    /// The two flags are the expected IsLoaded result and whether FailedToLoad was raised.
    /// NeverLoads gives neither, so the caller hears nothing at all; FailsToShow loads normally
    /// because its failure only comes out at Show.
    /// </summary>
    [Theory]
    [InlineData(LocalAdFailure.NeverLoads, false, false)]
    [InlineData(LocalAdFailure.FailsToLoad, false, true)]
    [InlineData(LocalAdFailure.FailsToShow, true, false)]
    public void FailureModes_ShapeLoading(LocalAdFailure failure, bool loads, bool loadError)
    {
        LocalAdSdk sdk = Sdk(o => o.Rewarded.Failure = failure);
        IRewardedAd ad = sdk.CreateRewardedAd("unit/rewarded");
        bool failed = false;
        ad.FailedToLoad += _ => failed = true;

        ad.Load(new AdRequest());
        // Ten times the load delay, so a silent NeverLoads can't be mistaken for an answer that is
        // merely late.
        Run(sdk, 5);

        Assert.Equal(loads, ad.IsLoaded());
        Assert.Equal(loadError, failed);
    }

    [Fact]
    public void FailsToShow_RaisesFailedToShow_AndShowsNothing()
    {
        LocalAdSdk sdk = Sdk(o => o.Rewarded.Failure = LocalAdFailure.FailsToShow);
        LocalRewardedAd ad = LoadedRewarded(sdk);
        AdError? error = null;
        bool opened = false;
        ad.FailedToShow += e => error = e;
        ad.Opening += () => opened = true;

        // The ad did load, so Show is a valid call here; the configured failure must come back as
        // FailedToShow, with no Opening event and an empty full-screen slot.
        ad.Show();
        sdk.Pump(0.1f);

        Assert.Null(sdk.FullScreen);
        Assert.False(opened);
        Assert.Equal("The ad failed to show.", error?.Message);
    }

    [Fact]
    public void RewardedVideo_EarnsOnlyWhenWatchedToTheEnd()
    {
        LocalAdSdk sdk = Sdk();
        LocalRewardedAd ad = LoadedRewarded(sdk);
        var events = new List<string>();
        ad.Opening += () => events.Add("opening");
        ad.UserEarnedReward += _ => events.Add("earned");
        ad.Closed += () => events.Add("closed");

        ad.Show();
        // 29 pumps of a 3 s video leave about 0.1 s; the range below absorbs the rounding of the
        // float steps.
        Run(sdk, 2.9);
        Assert.Equal(new[] { "opening" }, events);
        Assert.NotNull(sdk.FullScreen);
        Assert.InRange(sdk.FullScreen!.RemainingSeconds, 0.05f, 0.15f);

        // Passes the end at 3.1 s. The reward is raised while the ad is still on screen, and
        // Closed waits for an explicit close.
        Run(sdk, 0.2);
        Assert.Equal(new[] { "opening", "earned" }, events);
        Assert.True(sdk.CloseFullScreen());
        // Closed arrives through the pump, so a step of zero length is enough to receive it.
        sdk.Pump(0f);
        Assert.Equal(new[] { "opening", "earned", "closed" }, events);
        Assert.Null(sdk.FullScreen);
    }

    [Fact]
    public void RewardedVideo_ClosedEarly_PaysNothing()
    {
        LocalAdSdk sdk = Sdk();
        LocalRewardedAd ad = LoadedRewarded(sdk);
        bool earned = false, closed = false;
        ad.UserEarnedReward += _ => earned = true;
        ad.Closed += () => closed = true;

        ad.Show();
        // One second satisfies the close delay but is only a third of the video, so closing is
        // allowed and the reward is not yet due.
        Run(sdk, 1);
        Assert.True(sdk.CloseFullScreen());
        // Runs well past the point where the video would have ended, to catch a reward paid after
        // the close.
        Run(sdk, 5);

        Assert.True(closed);
        Assert.False(earned);
    }

    [Fact]
    public void Interstitial_CloseControlAppearsAfterItsDelay_AndTheObjectIsSpent()
    {
        LocalAdSdk sdk = Sdk();
        IInterstitialAd ad = sdk.CreateInterstitialAd("unit/interstitial");
        int closed = 0;
        AdError? showError = null;
        ad.Closed += () => closed++;
        ad.FailedToShow += e => showError = e;
        ad.Load(new AdRequest());
        Run(sdk, 0.5);

        ad.Show();
        // Halfway through the 1 s close delay the request to close is refused and returns false;
        // the next half second makes it succeed.
        Run(sdk, 0.5);
        Assert.False(sdk.FullScreen!.CanClose);
        Assert.False(sdk.CloseFullScreen());
        Run(sdk, 0.5);
        Assert.True(sdk.CloseFullScreen());
        sdk.Pump(0f);
        Assert.Equal(1, closed);
        Assert.False(ad.IsLoaded());

        // Closing has used up the loaded ad, so a second Show without a new Load must report
        // FailedToShow and leave the slot empty.
        ad.Show();
        sdk.Pump(0f);
        Assert.Null(sdk.FullScreen);
        Assert.NotNull(showError);
    }

    [Fact]
    public void OneFullScreenAtATime_ShowingTheSameAdAgainDoesNothing()
    {
        LocalAdSdk sdk = Sdk();
        LocalRewardedAd rewarded = LoadedRewarded(sdk);
        IInterstitialAd other = sdk.CreateInterstitialAd("unit/interstitial");
        other.Load(new AdRequest());
        // Loads the interstitial; the rewarded ad was already loaded by the helper, so both are
        // ready to compete for the screen.
        Run(sdk, 0.5);
        int opened = 0, sameFailures = 0;
        AdError? otherError = null;
        rewarded.Opening += () => opened++;
        rewarded.FailedToShow += _ => sameFailures++;
        other.FailedToShow += e => otherError = e;

        rewarded.Show();
        // Repeating Show on the ad that is already up is silently ignored, with no second Opening
        // and no error, whereas a different ad is told why it can't appear.
        rewarded.Show();
        other.Show();
        sdk.Pump(0f);

        Assert.Equal(1, opened);
        Assert.Equal(0, sameFailures);
        Assert.True(rewarded.IsLoaded());
        Assert.Equal(LocalAdFormat.Rewarded, sdk.FullScreen!.Format);
        Assert.Equal("Another full-screen ad is already showing.", otherError?.Message);
    }

    [Fact]
    public void RewardedInterstitial_CanBeShownAgain_AppOpenOnlyOnce()
    {
        // Makes ads close by themselves, so the test never calls CloseFullScreen. The runs of 3.2
        // s and 1.2 s outlast the 3 s video and the 1 s close delay, leaving the screen free for
        // the next Show.
        LocalAdSdk sdk = Sdk(o => o.AutoCloseSeconds = 0f);
        IRewardedInterstitialAd? rewardedInterstitial = null;
        IAppOpenAd? appOpen = null;
        sdk.LoadRewardedInterstitialAd("unit/ri", new AdRequest(), (ad, _) => rewardedInterstitial = ad);
        sdk.LoadAppOpenAd("unit/open", ScreenOrientation.Portrait, new AdRequest(), (ad, _) => appOpen = ad);
        Run(sdk, 0.5);
        int rewards = 0;
        AdError? appOpenError = null;
        appOpen!.FailedToPresent += e => appOpenError = e;

        rewardedInterstitial!.Show(_ => rewards++);
        Run(sdk, 3.2);
        // The same object is shown again without a reload and pays a second reward; the app-open
        // ad, in contrast, rejects its second Show.
        rewardedInterstitial.Show(_ => rewards++);
        Run(sdk, 3.2);
        appOpen.Show();
        Run(sdk, 1.2);
        appOpen.Show();
        sdk.Pump(0f);

        Assert.Equal(2, rewards);
        Assert.Equal("The ad has already been shown.", appOpenError?.Message);
    }

    [Fact]
    public void LoadCallbacks_CarryTheError()
    {
        LocalAdSdk sdk = Sdk(o => o.AppOpen.Failure = LocalAdFailure.FailsToLoad);
        AdError? error = null;
        IAppOpenAd? ad = null;
        // The callback receives the ad and the error together; storing both proves that a failed
        // load passes a null ad along with its error.
        sdk.LoadAppOpenAd("unit/open", ScreenOrientation.Portrait, new AdRequest(), (a, e) => (ad, error) = (a, e));

        Run(sdk, 0.5);

        Assert.Null(ad);
        Assert.Equal("Internal error.", error?.Message);
    }

    [Fact]
    public void AppState_IsReportedOnChangeOnly_FromThePump()
    {
        LocalAdSdk sdk = Sdk();
        var states = new List<AppState>();
        sdk.AppStateNotifier.AppStateChanged += states.Add;

        // Foreground is already the starting state, so this report produces no event, and neither
        // does the repeated Background below. Four reports therefore become two events, held back
        // until the pump.
        sdk.ReportAppState(AppState.Foreground);
        sdk.ReportAppState(AppState.Background);
        Assert.Empty(states);
        sdk.ReportAppState(AppState.Background);
        sdk.ReportAppState(AppState.Foreground);
        sdk.Pump(0f);

        Assert.Equal(new[] { AppState.Background, AppState.Foreground }, states);
    }

    [Fact]
    public void BannerRefresh_LoadsAgain_WithTheNextCreative()
    {
        // Two distinct creatives are needed to see the rotation; with one, a refresh would look
        // the same as no refresh.
        var creatives = new[] { new HouseAdCreative("a", "A", "", "", 0), new HouseAdCreative("b", "B", "", "", 0) };
        LocalAdSdk sdk = Sdk(o =>
        {
            o.BannerRefreshSeconds = 2f;
            o.Creatives = creatives;
        });
        var view = (LocalBannerView)sdk.CreateBannerView("unit/banner", AdSize.MediumRectangle, AdPosition.BottomLeft);
        int loaded = 0;
        view.Loaded += () => loaded++;
        view.Load(new AdRequest());

        Run(sdk, 0.5);
        Assert.Equal("a", view.Creative?.Id);
        // After 2.5 s in total there have been two loads, the first at 0.5 s and then one refresh,
        // which moved on to creative b.
        Run(sdk, 2.0);
        Assert.Equal(2, loaded);
        Assert.Equal("b", view.Creative?.Id);
    }

    [Fact]
    public void HiddenBanner_IsNotAmongTheVisibleOnes()
    {
        LocalAdSdk sdk = Sdk();
        IBannerView shown = sdk.CreateBannerView("unit/a", AdSize.Banner, AdPosition.Top);
        IBannerView hidden = sdk.CreateBannerView("unit/b", AdSize.Banner, AdPosition.Bottom);
        IBannerView empty = sdk.CreateBannerView("unit/c", AdSize.Banner, AdPosition.Center);
        shown.Load(new AdRequest());
        hidden.Load(new AdRequest());
        // Hidden while its load is still pending, so the finished load must not make it visible
        // again. The third banner never gets a Load call and has no ad to show.
        hidden.Hide();

        Run(sdk, 0.5);

        Assert.Equal(new[] { shown }, sdk.VisibleBanners().Cast<IBannerView>());
        Assert.False(empty.HasAd);
    }

    [Fact]
    public void AHandlerThatThrows_DoesNotStopTheOtherEvents()
    {
        var log = new Vantorix.Engine.Diagnostics.MemoryLog();
        // Built without the helper in order to pass in a log. The zero load delay lets both
        // banners finish in the single pump below, so the throwing handler and the healthy one
        // meet in the same pass.
        var sdk = new LocalAdSdk(new LocalAdSdkOptions().WithAll(0f, 1, LocalAdFailure.None), log);
        IBannerView first = sdk.CreateBannerView("unit/a", AdSize.Banner, AdPosition.Top);
        IBannerView second = sdk.CreateBannerView("unit/b", AdSize.Banner, AdPosition.Top);
        bool secondLoaded = false;
        first.Loaded += () => throw new InvalidOperationException("boom");
        second.Loaded += () => secondLoaded = true;
        first.Load(new AdRequest());
        second.Load(new AdRequest());

        sdk.Pump(0.01f);

        Assert.True(secondLoaded);
        Assert.Contains(log.Lines, l => l.Contains("boom", StringComparison.Ordinal));
    }
}
