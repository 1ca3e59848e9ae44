/*
 * Tests how the ad manager starts up online, offline and in test mode, and how it stays the one
 * instance across duplicates and scene loads. Each test makes its own AdsRig, whose StartManager
 * creates the manager and runs a single frame, so requests are made but nothing has loaded yet.
 * The SDK's LoadHistory then shows what was requested, and the rig's log shows what was reported.
 */
using Vantorix.Engine.Ads;
using Vantorix.Game.Ads;

namespace Vantorix.Game.Tests.Ads;

public class AdManagerLifeTests
{
    [Fact]
    public void Online_FirstFrameRequestsEverySlot_InOrder()
    {
        using var rig = new AdsRig();

        Ads_Manager manager = rig.StartManager();

        Assert.True(manager.isAdInitialized);
        Assert.True(rig.Sdk.IsInitialized);
        Assert.False(manager.reqRewardedAdVideo);
        // Seven banner slots share two unit ids, so the repeated entries are separate requests.
        // With one rewarded, two interstitial, one rewarded interstitial and one app-open request
        // they make the twelve that other tests count.
        var expected = new (LocalAdFormat, string)[]
        {
            (LocalAdFormat.Banner, manager.bannerID2),
            (LocalAdFormat.Banner, manager.bannerID),
            (LocalAdFormat.Banner, manager.bannerID),
            (LocalAdFormat.Banner, manager.bannerID2),
            (LocalAdFormat.Banner, manager.bannerID),
            (LocalAdFormat.Banner, manager.bannerID),
            (LocalAdFormat.Banner, manager.bannerID2),
            (LocalAdFormat.Rewarded, manager.rewardedID),
            (LocalAdFormat.Interstitial, manager.interstitialID),
            (LocalAdFormat.Interstitial, manager.interstitialID1),
            (LocalAdFormat.RewardedInterstitial, manager.adunit),
            (LocalAdFormat.AppOpen, manager.appOpnId),
        };
        // The comparison covers order and length, so an extra, missing or swapped request fails
        // it.
        Assert.Equal(expected, rig.Sdk.LoadHistory.Select(r => (r.Format, r.UnitId)));
    }

    [Fact]
    public void Offline_FirstFrameRequestsNothing_AndShowsDoNothing()
    {
        using var rig = new AdsRig(online: false);

        Ads_Manager manager = rig.StartManager();
        manager.ShowSmallBanner();
        manager.ShowInterstitial();
        manager.HideLargeBanner();
        // A second is twice the load delay, which leaves time for a late request or log line to
        // turn up.
        rig.RunSeconds(1);

        Assert.False(manager.isAdInitialized);
        Assert.Empty(rig.Sdk.LoadHistory);
        Assert.Null(manager.smallbannerView);
        Assert.Empty(rig.Log.Lines);
    }

    [Fact]
    public void ConnectionComingLater_FirstShowInitialisesInsteadOfShowing_ThenALaterShowShows()
    {
        using var rig = new AdsRig(online: false);
        Ads_Manager manager = rig.StartManager();
        // No frame runs between this switch and the show call, so it is the call itself that must
        // initialise the SDK and create the views.
        rig.Network.IsReachable = true;

        manager.ShowSmallBanner();
        Assert.True(manager.isAdInitialized);
        Assert.NotNull(manager.smallbannerView);
        Assert.False(manager.smallbannerView!.HasAd);

        // 0.6 s passes the 0.5 s load delay. This banner comes up by itself once loaded, so it is
        // hidden first; otherwise the second show would prove nothing.
        rig.RunSeconds(AdsRig.LoadDelay + 0.1);
        manager.HideSmallBanner();
        Assert.False(manager.smallbannerView.IsVisible);
        manager.ShowSmallBanner();
        Assert.True(manager.smallbannerView.IsVisible);
        // The same twelve requests as an online start: the later show reuses the loaded view.
        Assert.Equal(12, rig.Sdk.LoadHistory.Count);
    }

    [Fact]
    public void OfflineAndNeverConnected_ARewardedRequestFromTheLevelEndsWithTheIssueLine()
    {
        using var rig = new AdsRig(online: false);
        Ads_Manager manager = rig.StartManager();
        var level = new FakeLevel { skiplevel = true };
        manager.FindLevel = () => level;

        manager.ShowRewardedVideoAd();

        // The log line is "Issue" joined directly to the message. The pending skiplevel flag stays
        // set and no warning is shown, so the level is left as it was.
        Assert.Equal(new[] { "IssueThe rewarded ad has not been requested." }, rig.Log.Lines);
        Assert.True(level.skiplevel);
        Assert.Equal(0, level.Warnings);
    }

    [Fact]
    public void ASecondManager_DestroysItself_AndTheFirstStaysInCharge()
    {
        using var rig = new AdsRig();
        Ads_Manager first = rig.StartManager();

        Ads_Manager second = rig.StartManager();
        rig.RunFrame();

        Assert.Same(first, Ads_Manager.Instance);
        // Uses the type's own == operator, unlike Assert.Null, so an overload that treats
        // destroyed objects as null would count here.
        Assert.True(second == null);
        // Still the first manager's twelve, so the duplicate requested nothing before it went.
        Assert.Equal(12, rig.Sdk.LoadHistory.Count);
    }

    [Fact]
    public void TheManager_SurvivesSceneLoads()
    {
        using var rig = new AdsRig();
        Ads_Manager manager = rig.StartManagerLoaded();
        manager.ShowLargeBanner();

        rig.Runtime.Scenes.LoadScene("Second");
        rig.RunFrame();
        rig.RunFrame();

        Assert.True(manager);
        Assert.Same(manager, Ads_Manager.Instance);
        // One banner was shown by the call above, one was visible from its first load and one was
        // never shown; all three states must outlast the scene change.
        Assert.True(manager.largebannerView!.IsVisible);
        Assert.True(manager.smallbannerView!.IsVisible);
        Assert.False(manager.smallbannerViewBR!.IsVisible);
    }

    [Fact]
    public void TestMode_SwapsBannerInterstitialAndAppOpenIds_ButNotTheRewardedOnes()
    {
        using var rig = new AdsRig();

        Ads_Manager manager = rig.StartManager(enableTestMode: true);

        AdTestUnitIds test = rig.Sdk.TestUnitIds;
        // Follows the request order of the online start. Both interstitials collapse into one test
        // id, while the rewarded and rewarded interstitial entries keep the manager's own.
        string[] expected =
        {
            test.Banner, test.Banner, test.Banner, test.Banner, test.Banner, test.Banner, test.Banner,
            manager.rewardedID, test.Interstitial, test.Interstitial, manager.adunit, test.AppOpen,
        };
        Assert.Equal(expected, rig.Sdk.LoadHistory.Select(r => r.UnitId));
        // The expected list reads rewardedID from the manager, so an overwritten field would still
        // match it; this catches an overwrite with an id that contains "test".
        Assert.DoesNotContain("test", manager.rewardedID, StringComparison.Ordinal);
    }
}
