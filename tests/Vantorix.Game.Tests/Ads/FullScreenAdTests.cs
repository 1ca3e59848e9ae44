/*
 * Tests the life of interstitial and app-open ads: loading, showing, closing, replacement and
 * failure. A typical test starts a loaded manager, calls a show method, runs a frame and reads the
 * ad on screen from Sdk.FullScreen. WatchAndClose then runs until that ad may be closed and closes
 * it, after which the manager requests a replacement that needs the load delay again. LoadHistory
 * counts tell a new request from a reused ad.
 */
using Vantorix.Engine.Ads;
using Vantorix.Game.Ads;

namespace Vantorix.Game.Tests.Ads;

public class FullScreenAdTests
{
    [Fact]
    public void Interstitial_ShowsWhenLoaded_AndAFreshOneLoadsAfterItCloses()
    {
        using var rig = new AdsRig();
        Ads_Manager manager = rig.StartManagerLoaded();
        // Kept to prove that closing puts a new object in the manager's field.
        IInterstitialAd first = manager.interstitial!;

        manager.ShowInterstitial();
        rig.RunFrame();
        Assert.Equal(LocalAdFormat.Interstitial, rig.Sdk.FullScreen?.Format);
        rig.WatchAndClose();

        Assert.NotSame(first, manager.interstitial);
        // WatchAndClose runs just one frame after closing, well short of the 0.5 s load delay, so
        // the replacement exists but is not ready.
        Assert.False(manager.interstitial!.IsLoaded());
        rig.RunSeconds(AdsRig.LoadDelay + 0.1);
        Assert.True(manager.interstitial.IsLoaded());
    }

    [Fact]
    public void TwoCallsAFifthOfASecondApart_ShowOneInterstitial()
    {
        using var rig = new AdsRig();
        Ads_Manager manager = rig.StartManagerLoaded();
        int opened = 0;
        manager.interstitial!.Opened += () => opened++;

        manager.ShowInterstitial();
        // Nothing closes the first ad, so it is still on screen when the second call comes.
        rig.RunSeconds(0.2);
        manager.ShowInterstitial();
        rig.RunFrame();

        Assert.Equal(1, opened);
    }

    [Fact]
    public void SecondInterstitial_IsItsOwnTwin()
    {
        using var rig = new AdsRig();
        Ads_Manager manager = rig.StartManagerLoaded();
        IInterstitialAd first = manager.interstitial!;

        manager.ShowInterstitial1();
        rig.RunFrame();
        Assert.Equal(manager.interstitialID1, rig.Sdk.FullScreen?.UnitId);
        rig.WatchAndClose();

        // The first interstitial is neither shown nor replaced. The second unit has two requests:
        // one at startup and one after its ad closed.
        Assert.Same(first, manager.interstitial);
        Assert.Equal(2, rig.Sdk.LoadHistory.Count(r => r.UnitId == manager.interstitialID1));
    }

    [Fact]
    public void AnInterstitialWhoseLoadFailed_IsNeverRequestedAgain_AndOfflineNothingShows()
    {
        using var rig = new AdsRig(configure: o => o.Interstitial.Failure = LocalAdFailure.FailsToLoad);
        Ads_Manager manager = rig.StartManagerLoaded();

        manager.ShowInterstitial();
        // Six load delays' worth of time, so a retry after the failed load or the show call would
        // appear in the history.
        rig.RunSeconds(3);

        Assert.Null(rig.Sdk.FullScreen);
        Assert.Equal(1, rig.Sdk.LoadHistory.Count(r => r.UnitId == manager.interstitialID));
    }

    [Fact]
    public void ShowingAnInterstitialThatWasNeverCreated_LogsTheIssue()
    {
        using var rig = new AdsRig();
        Ads_Manager manager = rig.StartManagerLoaded();
        // Clears the field to reach the case where there is no ad object at all; the call must log
        // the issue and return without throwing.
        manager.interstitial = null;

        manager.ShowInterstitial();

        Assert.Equal(1, rig.LogCount("IssueThe interstitial has not been requested."));
    }

    [Fact]
    public void AppOpen_ShowsWithItsLogLines_AndLoadsAgainAfterDismissal()
    {
        using var rig = new AdsRig();
        Ads_Manager manager = rig.StartManagerLoaded();

        manager.ShowAppOpenAd();
        rig.RunFrame();
        Assert.True(manager.isShowingAd);
        Assert.Equal(LocalAdFormat.AppOpen, rig.Sdk.FullScreen?.Format);
        rig.WatchAndClose();

        Assert.False(manager.isShowingAd);
        // Closing empties the field, and it is filled again only when the next load completes, 0.5
        // s after the request.
        Assert.Null(manager.adAppOpen);
        // Whole lines are compared in order. Those starting with HandleRewarded come from the
        // rewarded ads and are filtered out.
        Assert.Equal(
            new[] { "Displayed app open ad", "Recorded ad impression", "Received paid event. (currency: USD, value: 0", "Closed app open ad" },
            rig.Log.Lines.Where(l => !l.StartsWith("HandleRewarded", StringComparison.Ordinal)));
        rig.RunSeconds(AdsRig.LoadDelay + 0.1);
        Assert.NotNull(manager.adAppOpen);
        Assert.Equal(2, rig.Sdk.LoadHistory.Count(r => r.Format == LocalAdFormat.AppOpen));
    }

    [Fact]
    public void ReturningToTheForeground_ShowsTheAppOpenAd_OnlyWhenOneIsLoadedAndNoneIsShowing()
    {
        // Two seconds of loading means that the first return to the foreground finds no ad ready.
        using var rig = new AdsRig(configure: o => o.AppOpen.LoadDelaySeconds = 2f);
        Ads_Manager manager = rig.StartManager();

        rig.Runtime.SetApplicationFocus(false);
        rig.RunFrame();
        rig.Runtime.SetApplicationFocus(true);
        // The load completes within this wait, and the ad must not then appear on its own: a
        // return that found nothing ready is not remembered.
        rig.RunSeconds(2.2);
        Assert.Null(rig.Sdk.FullScreen);

        rig.Runtime.SetApplicationFocus(false);
        rig.RunFrame();
        rig.Runtime.SetApplicationFocus(true);
        rig.RunFrame();
        Assert.Equal(LocalAdFormat.AppOpen, rig.Sdk.FullScreen?.Format);

        // Leaves and returns while the ad is still up, which must not display it a second time;
        // the log line count stays at one.
        rig.Runtime.SetApplicationFocus(false);
        rig.RunFrame();
        rig.Runtime.SetApplicationFocus(true);
        rig.RunFrame();
        Assert.Equal(1, rig.LogCount("Displayed app open ad"));
    }

    [Fact]
    public void AppOpenLoadFailure_IsLoggedAndNotRetried()
    {
        // A fill rate of 0 makes the load fail with "No fill.", which the log line below quotes as
        // its reason.
        using var rig = new AdsRig(configure: o => o.AppOpen.FillRate = 0);
        Ads_Manager manager = rig.StartManagerLoaded();
        rig.RunSeconds(3);

        manager.ShowAppOpenAd();

        Assert.Equal(1, rig.LogCount("Failed to load the ad. (reason: No fill.)"));
        // Neither three seconds of waiting nor the show call leads to another request.
        Assert.Single(rig.Sdk.LoadHistory, r => r.Format == LocalAdFormat.AppOpen);
    }

    [Fact]
    public void AppOpenThatFailsToPresent_IsLoggedAndLoadedAgain()
    {
        using var rig = new AdsRig(configure: o => o.AppOpen.Failure = LocalAdFailure.FailsToShow);
        Ads_Manager manager = rig.StartManagerLoaded();

        manager.ShowAppOpenAd();
        rig.RunFrame();

        Assert.Equal(1, rig.LogCount("Failed to present the ad (reason: The ad failed to show.)"));
        Assert.False(manager.isShowingAd);
        // Unlike a failed load, a failed presentation leads to a new request: one at startup and
        // one within a frame of the failure.
        Assert.Equal(2, rig.Sdk.LoadHistory.Count(r => r.Format == LocalAdFormat.AppOpen));
    }
}
