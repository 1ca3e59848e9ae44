/*
 * Runs the rewarded offers of a level, doubling the prize and skipping the level, against the real
 * ad manager and a simulated ad network on the test's clock. Open builds the level, its services
 * and the manager, and fills the fields the other helpers read, so it has to come first. Finish
 * then rides into the finish zone and clears the interstitial that follows, while Watch plays a
 * requested video to its end and closes it. The tests compare the stored coins, the panel texts
 * and the pending-offer flags after a full view, an early close, or an ad that fails.
 */
using Vantorix.Engine.Ads;
using Vantorix.Engine.Analytics;
using Vantorix.Engine.Devices;
using Vantorix.Engine.Storage;
using Vantorix.Game.Ads;
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Offers;

/// <summary>The level's rewarded offers with the real ad manager and the house-ad network in place of the recorders.</summary>
public sealed class LevelOfferTests : GameStateTest
{
    private LocalAdSdk _sdk = null!;
    private MemoryAnalyticsLogger _analytics = null!;
    private Ads_Manager _manager = null!;

    private TestLevel Open(int levelNumber = 5, Action<InMemoryPreferenceStore>? prefs = null, Action<LocalAdSdkOptions>? configure = null, bool online = true)
    {
        // The recorders are left out so that the real services registered below take their place.
        TestLevel level = Own(TestLevel.Open(levelNumber, prefs, withRecorders: false));
        var options = new LocalAdSdkOptions { RewardedVideoSeconds = 2f, CloseDelaySeconds = 0.5f, BannerRefreshSeconds = null }
            .WithAll(0.5f, 1.0, LocalAdFailure.None);
        // Runs after the defaults and before the network is built, so a test can override a single
        // ad format.
        configure?.Invoke(options);
        _sdk = new LocalAdSdk(options, level.Log);
        _analytics = new MemoryAnalyticsLogger();
        level.Runtime.Services.Register(new GameSettings());
        level.Runtime.Services.Register<IAdSdk>(_sdk);
        level.Runtime.Services.Register<IAnalyticsLogger>(_analytics);
        level.Runtime.Services.Register<INetworkReachability>(new FixedNetworkReachability(online));
        level.Runtime.Services.Register<IUrlOpener>(new RecordingUrlOpener());
        AdPlatform.EnsureInstalled(level.Runtime);
        _manager = AdsManagerObject.Create(level.Runtime, active: true).GetComponent<Ads_Manager>()!;
        // Long enough for the ads, which load after 0.5 seconds, to be ready before play goes on.
        level.Host.RunSeconds(4.2);
        level.PassCheckpoint(0);
        return level;
    }

    /// <summary>Finishes the level and closes the interstitial the complete panel brings up.</summary>
    private void Finish(TestLevel level)
    {
        level.RiderEnters(level.Zone("Finish"));
        level.Host.RunSeconds(2.5);
        Assert.Equal(LocalAdFormat.Interstitial, _sdk.FullScreen?.Format);
        // The close control works only after CloseDelaySeconds, 0.5 here, so closing at once would
        // fail the assertion below.
        level.Host.RunSeconds(0.5);
        Assert.True(_sdk.CloseFullScreen());
        level.Host.RunFrame();
    }

    private void Watch(TestLevel level)
    {
        // The requested video reaches the screen on the next frame.
        level.Host.RunFrame();
        Assert.NotNull(_sdk.FullScreen);
        // Runs just past the 2 second video, so the reward is earned before the close.
        level.Host.RunSeconds(2.05);
        Assert.True(_sdk.CloseFullScreen());
        // The reward is paid a moment after the close, not by the close itself.
        level.Host.RunSeconds(0.3);
    }

    [Fact]
    public void DoublingThePrize_WithAWatchedVideo_PaysAHundredMore_AndOnlyOnce()
    {
        TestLevel level = Open();
        Finish(level);
        Assert.Equal("50", level.Gui.WinAmount!.Content);
        Assert.Equal(new[] { "LevelComplete5" }, _analytics.Names);

        level.Gui.showRewardedVideoDouble();
        Watch(level);

        Assert.Equal("100", level.Gui.WinAmount.Content);
        // The level's own 50 plus 100 for the video makes 150, while the win text shows 100.
        Assert.Equal(150, level.Prefs.GetInt(PrefKeys.TotalAmount));
        Assert.Equal("150", level.Gui.totalCoinsTxt!.Content);
        Assert.False(level.Gui.DoubleReward);

        // The offer is spent: asking again shows nothing, and a video that still comes back pays nothing.
        level.Gui.showRewardedVideoDouble();
        level.Host.RunFrame();
        Assert.Null(_sdk.FullScreen);
        // Forces the flag back on and plays a video past the offer's own check, so the refusal to
        // pay has to come from the reward handling. The flag is still cleared.
        level.Gui.DoubleReward = true;
        _manager.ShowRewardedVideoAd();
        Watch(level);

        Assert.Equal(150, level.Prefs.GetInt(PrefKeys.TotalAmount));
        Assert.Equal("100", level.Gui.WinAmount.Content);
        Assert.Equal("150", level.Gui.totalCoinsTxt.Content);
        Assert.False(level.Gui.DoubleReward);
    }

    [Fact]
    public void TheDoubledPrize_StopsAtTheCoinLimit()
    {
        TestLevel level = Open();
        Finish(level);
        // Only 30 below the largest int: adding 100 would wrap to a negative balance, so the
        // payment has to stop at int.MaxValue.
        level.Prefs.SetInt(PrefKeys.TotalAmount, int.MaxValue - 30);

        level.Gui.showRewardedVideoDouble();
        Watch(level);

        Assert.Equal(int.MaxValue, level.Prefs.GetInt(PrefKeys.TotalAmount));
    }

    [Fact]
    public void ClosingTheDoublingVideoEarly_PaysNothing_AndTheOfferStaysPending()
    {
        TestLevel level = Open();
        Finish(level);

        level.Gui.showRewardedVideoDouble();
        // Half a second is enough for the close control but short of the 2 second video, so no
        // reward is earned.
        level.Host.RunSeconds(0.5);
        _sdk.CloseFullScreen();
        level.Host.RunSeconds(1);

        Assert.Equal("50", level.Gui.WinAmount!.Content);
        Assert.Equal(50, level.Prefs.GetInt(PrefKeys.TotalAmount));
        // An early close does not clear the flag, unlike a failure to show.
        Assert.True(level.Gui.DoubleReward);
    }

    [Fact]
    public void SkippingALevel_MarksItDone_AndTheNextLevelStartsTwoSecondsLater()
    {
        TestLevel level = Open(levelNumber: 7);
        level.Gui.OnButtonPress("Pause");

        level.Gui.LevelSkipOnAd();
        Watch(level);
        Assert.Equal(1, level.Prefs.GetInt(PrefKeys.Level(7)));
        Assert.True(level.Gui.dummyPanel!.ActiveSelf);
        // The level is marked done at once, but the next one loads about two seconds later, after
        // the dummy panel has been up.
        level.Host.RunSeconds(2.1);

        Assert.Equal(8, level.Prefs.GetInt(PrefKeys.LevelNumber));
        Assert.Equal(TestLevel.LevelSceneName, level.ActiveSceneName);
        // The ad manager outlives the scene change, so the new level works with the same instance.
        Assert.Same(_manager, Ads_Manager.Instance);
    }

    [Fact]
    public void SkippingTheLastLevel_GoesBackToTheMenu()
    {
        // Level 120 has no successor, so the skip leads to the menu instead of raising the level
        // number.
        TestLevel level = Open(levelNumber: 120);
        level.Gui.OnButtonPress("Pause");

        level.Gui.LevelSkipOnAd();
        Watch(level);
        level.Host.RunSeconds(0.3);

        Assert.Equal(1, level.Prefs.GetInt(PrefKeys.Level(120)));
        Assert.Equal(GUIController.MenuSceneName, level.ActiveSceneName);
    }

    [Fact]
    public void ASkipWithoutAnyAd_ShowsTheNotice_ThenTheFailPanel_AndKeepsItsFlag()
    {
        TestLevel level = Open(configure: o =>
        {
            // Both rewarded formats have to fail, or the skip could be served by the other one.
            // The plain interstitial still loads, which is why the pause brings one up that must
            // be closed first.
            o.Rewarded.Failure = LocalAdFailure.NeverLoads;
            o.RewardedInterstitial.Failure = LocalAdFailure.NeverLoads;
        });
        level.Gui.OnButtonPress("Pause");
        level.Host.RunSeconds(0.8);
        Assert.True(_sdk.CloseFullScreen());

        level.Gui.LevelSkipOnAd();
        Assert.True(level.Gui.VideoNotAvailable!.ActiveSelf);
        level.Host.RunSeconds(1.1);

        Assert.True(level.Gui.LevelFailPanel!.ActiveSelf);
        // The flag stays set although no video came.
        Assert.True(level.Gui.skiplevel);
        Assert.Equal(new[] { "LevelFail5" }, _analytics.Names);
        level.Host.RunSeconds(1);
        Assert.False(level.Gui.VideoNotAvailable.ActiveSelf);
    }

    [Fact]
    public void ADoublingVideoThatFailsToShow_DropsTheOffer_AndWarns()
    {
        // Here the ad loads and fails only when shown, so the failure arrives through the
        // manager's event rather than as an absent ad.
        TestLevel level = Open(configure: o => o.Rewarded.Failure = LocalAdFailure.FailsToShow);
        Finish(level);

        level.Gui.showRewardedVideoDouble();
        level.Host.RunFrame();

        Assert.False(level.Gui.DoubleReward);
        Assert.True(level.Gui.VideoNotAvailable!.ActiveSelf);
        Assert.Contains("HandleRewardedAdFailedToShow event received with message: The ad failed to show.", level.Log.Lines);
        level.Host.RunSeconds(1.2);
        // A failed doubling follows a finished level, so unlike a failed skip it must not end in
        // the fail panel.
        Assert.False(level.Gui.LevelFailPanel!.ActiveSelf);
    }

    [Fact]
    public void TheLevelsBanners_AreTheTopCornerOnes_DuringPlay_WithoutTheTopOrTheLargeOnes()
    {
        TestLevel level = Open();
        level.Gui.Start();

        AdPosition[] shown = _sdk.VisibleBanners().Select(b => b.Position).ToArray();
        Assert.Contains(AdPosition.TopLeft, shown);
        Assert.Contains(AdPosition.TopRight, shown);
        Assert.DoesNotContain(AdPosition.Top, shown);
        // The large banner is recognised by its size, since its position alone would not tell it
        // apart.
        Assert.DoesNotContain(_sdk.VisibleBanners(), b => b.Size == AdSize.MediumRectangle);
    }
}
