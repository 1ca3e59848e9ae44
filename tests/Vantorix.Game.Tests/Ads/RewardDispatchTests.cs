/*
 * Checks which pending offer a rewarded video pays, and what happens to the offers when no ad
 * loads, the ad fails to show or the player closes it early. Offers are flags on a FakeMenu or a
 * FakeLevel, which the manager reaches through its FindMenu and FindLevel delegates. A test sets
 * flags, calls ShowRewardedVideoAd, giveReward or a failure handler, lets time run, and then reads
 * the Paid list, the Warnings count and the flags that are left. Payment comes about 0.2 s after
 * the reward, so the tests that expect one run a little longer first.
 */
using Vantorix.Engine.Ads;
using Vantorix.Game.Ads;

namespace Vantorix.Game.Tests.Ads;

public class RewardDispatchTests
{
    /// <summary>
    /// Hands back a running rig, which the caller must dispose; that is why the tests wrap their
    /// bodies in using (rig). The menu is attached only after the ads have loaded, and FindMenu
    /// returns the same instance on each call, so flags set by the test are the ones the manager
    /// sees.
    /// </summary>
    private static (AdsRig Rig, Ads_Manager Manager, FakeMenu Menu) InMenu(Action<LocalAdSdkOptions>? configure = null, bool online = true)
    {
        var rig = new AdsRig(online, configure);
        Ads_Manager manager = rig.StartManagerLoaded();
        var menu = new FakeMenu();
        manager.FindMenu = () => menu;
        return (rig, manager, menu);
    }

    /// <summary>
    /// The order of FakeMenu.FlagNames is taken as the payment order, so the two must change
    /// together. Three flags A, B, C would give five cases: A, ABC, B, BC and C, paid to A, A, B, B
    /// and C.
    /// </summary>
    public static TheoryData<string[], string> PriorityCases()
    {
        var cases = new TheoryData<string[], string>();
        // Every flag alone is paid to itself; with every flag below it set too, it still wins.
        for (int i = 0; i < FakeMenu.FlagNames.Length; i++)
        {
            cases.Add(new[] { FakeMenu.FlagNames[i] }, FakeMenu.FlagNames[i]);
            // The last flag has none below it: its "with the rest" case is the one above.
            if (i < FakeMenu.FlagNames.Length - 1)
                cases.Add(FakeMenu.FlagNames.Skip(i).ToArray(), FakeMenu.FlagNames[i]);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(PriorityCases))]
    public void AWatchedVideo_PaysTheFirstPendingMenuOffer_Only(string[] pending, string paid)
    {
        var (rig, manager, menu) = InMenu();
        using (rig)
        {
            foreach (string flag in pending)
                menu[flag] = true;

            // Starts the payment directly, without a video, so only the choice of the offer is
            // under test.
            manager.giveReward();
            rig.RunSeconds(0.25);

            Assert.Equal(new[] { paid }, menu.Paid);
            // The other flags must survive, as each is still owed its own reward.
            foreach (string flag in pending.Where(f => f != paid))
                Assert.True(menu[flag], flag + " should stay pending");
        }
    }

    [Fact]
    public void APendingFlagLeftByAnUnpaidOffer_TakesTheNextReward()
    {
        var (rig, manager, menu) = InMenu();
        using (rig)
        {
            menu["bikeads"] = true;
            manager.ShowRewardedVideoAd();
            rig.RunSeconds(1);
            // Closed after 1 s, before the reward is earned, which leaves the flag set and nothing
            // paid.
            Assert.True(rig.Sdk.CloseFullScreen());
            // Gives the replacement ad time to load, so that the second show has a rewarded ad to
            // open.
            rig.RunSeconds(AdsRig.LoadDelay + 0.1);
            Assert.Empty(menu.Paid);
            Assert.True(menu["bikeads"]);

            // This is the offer the player asks for now, yet bikeads is still pending and ranks
            // higher, so it takes the payment and sahara_mode goes on waiting.
            menu["sahara_mode"] = true;
            manager.ShowRewardedVideoAd();
            rig.WatchAndClose();
            rig.RunSeconds(0.25);

            Assert.Equal(new[] { "bikeads" }, menu.Paid);
            Assert.True(menu["sahara_mode"]);
        }
    }

    [Fact]
    public void TwoPendingFlags_GiveTwoShowAttempts_ButOneVideoAndOnePayment()
    {
        var (rig, manager, menu) = InMenu();
        using (rig)
        {
            menu["challenge_mode"] = true;
            menu["coinsAd"] = true;
            int opened = 0;
            // Subscribed before the show and on the ad held now, because the manager swaps in a
            // new ad object after a video closes.
            manager.rewardedAd!.Opening += () => opened++;

            manager.ShowRewardedVideoAd();
            rig.WatchAndClose();
            rig.RunSeconds(0.25);

            Assert.Equal(1, opened);
            // coinsAd wins although challenge_mode was set first: rank decides, not the order in
            // which the flags were raised.
            Assert.Equal(new[] { "coinsAd" }, menu.Paid);
            Assert.True(menu["challenge_mode"]);
            // The attempt that opens nothing must not count as a failure, or the player would see
            // a notice on top of a working video.
            Assert.Equal(0, menu.Warnings);
        }
    }

    [Fact]
    public void AnEarnedReward_WhileTheGameIsPaused_IsPaidAFifthOfARealSecondLater()
    {
        var (rig, manager, menu) = InMenu();
        using (rig)
        {
            menu["coinsAdNew"] = true;
            manager.ShowRewardedVideoAd();
            rig.RunFrame();
            // Paused only once the video is open. From here on scaled time stands still, so a
            // payment timed by it would never arrive.
            rig.Runtime.Time.TimeScale = 0f;

            // The reward is earned by 0.02 s past the end. Another 0.15 s makes about 0.17 s,
            // still short of the 0.2 s delay, and 0.1 s more makes about 0.27 s, which is past it.
            // The video is never closed here, so payment depends on earning the reward and not on
            // closing the ad.
            rig.RunSeconds(AdsRig.VideoSeconds + 0.02);
            Assert.True(rig.Sdk.FullScreen!.RewardEarned);
            rig.RunSeconds(0.15);
            Assert.Empty(menu.Paid);
            rig.RunSeconds(0.1);

            Assert.Equal(new[] { "coinsAdNew" }, menu.Paid);
        }
    }

    [Fact]
    public void AVideoClosedEarly_PaysNothing_AndARewardedAdIsRequestedAgain()
    {
        var (rig, manager, menu) = InMenu();
        using (rig)
        {
            menu["itemsAd"] = true;
            IRewardedAd first = manager.rewardedAd!;
            manager.ShowRewardedVideoAd();
            rig.RunSeconds(1);
            rig.Sdk.CloseFullScreen();
            rig.RunSeconds(1);

            Assert.Empty(menu.Paid);
            Assert.True(menu["itemsAd"]);
            Assert.NotSame(first, manager.rewardedAd);
            Assert.True(manager.rewardedAd!.IsLoaded());
            // The first loaded line belongs to the ad that was shown and the last to its
            // replacement. No line about an earned reward may appear between opening and closing.
            Assert.Equal(
                new[] { "HandleRewardedAdLoaded event received", "HandleRewardedAdOpening event received", "HandleRewardedAdClosed event received", "HandleRewardedAdLoaded event received" },
                rig.Log.Lines.Where(l => l.StartsWith("HandleRewarded", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void NoRewardedAd_FallsBackToTheRewardedInterstitial_WhichPaysToo()
    {
        // With the rewarded ad never loading, the only way to a video is the rewarded
        // interstitial, and the same flag has to be paid through it.
        var (rig, manager, menu) = InMenu(o => o.Rewarded.Failure = LocalAdFailure.NeverLoads);
        using (rig)
        {
            menu["bikeads"] = true;

            manager.ShowRewardedVideoAd();
            rig.RunFrame();
            Assert.Equal(LocalAdFormat.RewardedInterstitial, rig.Sdk.FullScreen?.Format);
            rig.WatchAndClose();
            rig.RunSeconds(0.25);

            Assert.Equal(new[] { "bikeads" }, menu.Paid);
            Assert.Equal(1, rig.LogCount("Rewarded interstitial ad has presented."));
            Assert.Equal(1, rig.LogCount("Rewarded interstitial ad has received a paid event."));
            Assert.Equal(1, rig.LogCount("Rewarded interstitial ad has dismissed presentation."));
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void MenuOffer_WithoutNetworkOrWithoutAnyAd_ShowsTheNotice(bool online, bool adsLoad)
    {
        var (rig, manager, menu) = InMenu(o =>
        {
            if (!adsLoad)
            {
                // The two formats fail in different ways, one staying silent and one reporting an
                // error; both must count as having no ad.
                o.Rewarded.Failure = LocalAdFailure.NeverLoads;
                o.RewardedInterstitial.Failure = LocalAdFailure.FailsToLoad;
            }
        });
        using (rig)
        {
            // Switched off after InMenu has loaded the ads, so in the offline case a loaded video
            // exists and is still not shown.
            rig.Network.IsReachable = online;
            menu["bikeads"] = true;

            manager.ShowRewardedVideoAd();
            rig.RunFrame();

            Assert.Null(rig.Sdk.FullScreen);
            Assert.Equal(1, menu.Warnings);
            // Nothing was opened, so the offer stays pending; compare the failed show below, which
            // drops it.
            Assert.True(menu["bikeads"]);
            Assert.DoesNotContain(rig.Log.Lines, l => l.StartsWith("Issue", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void MenuVideoThatFailsToShow_DropsTheFirstOffer_WarnsTwice_AndLogsTheMessage()
    {
        var (rig, manager, menu) = InMenu(o => o.Rewarded.Failure = LocalAdFailure.FailsToShow);
        using (rig)
        {
            menu["bikeads"] = true;
            menu["island_mode"] = true;

            manager.ShowRewardedVideoAd();
            rig.RunFrame();

            // Only the highest ranked flag is dropped. Leaving it set would let a later video pay
            // for an offer that has already failed.
            Assert.False(menu["bikeads"]);
            Assert.True(menu["island_mode"]);
            Assert.True(manager.reqRewardedAdVideo);
            // One failed show on this path gives two warnings, whereas the failure handler called
            // alone with no offer pending gives one.
            Assert.Equal(2, menu.Warnings);
            Assert.Equal(1, rig.LogCount("HandleRewardedAdFailedToShow event received with message: The ad failed to show."));
        }
    }

    [Fact]
    public void RewardedInterstitialThatFailsToPresent_DropsTheFirstOffer_WithItsOwnLine()
    {
        var (rig, manager, menu) = InMenu(o =>
        {
            // The rewarded ad has to be missing, or the manager would show that and never reach
            // the rewarded interstitial's failure.
            o.Rewarded.Failure = LocalAdFailure.NeverLoads;
            o.RewardedInterstitial.Failure = LocalAdFailure.FailsToShow;
        });
        using (rig)
        {
            menu["coinsAdNew"] = true;

            manager.ShowRewardedVideoAd();
            rig.RunFrame();

            Assert.False(menu["coinsAdNew"]);
            Assert.Equal(2, menu.Warnings);
            Assert.Equal(1, rig.LogCount("Rewarded interstitial ad has failed to present.The ad failed to show."));
            // Unlike a failed rewarded video, this path leaves reqRewardedAdVideo false.
            Assert.False(manager.reqRewardedAdVideo);
        }
    }

    [Fact]
    public void FailedToShowInTheMenu_WithNoOfferPending_StillWarns()
    {
        var (rig, manager, menu) = InMenu();
        using (rig)
        {
            // Calls the handler directly, with no flag set, to show that the warning does not
            // depend on finding an offer to drop.
            manager.HandleRewardedAdFailedToShow(new AdError(4, "gone"));

            Assert.Equal(1, menu.Warnings);
        }
    }

    [Theory]
    [InlineData(true, false, "DoubleCoins")]
    [InlineData(false, true, "Skip")]
    [InlineData(true, true, "DoubleCoins")]
    public void LevelOffers_ArePaid_DoubleBeforeSkip(bool doubleReward, bool skip, string paid)
    {
        using var rig = new AdsRig();
        Ads_Manager manager = rig.StartManagerLoaded();
        var level = new FakeLevel { DoubleReward = doubleReward, skiplevel = skip };
        manager.FindLevel = () => level;

        manager.giveReward();
        rig.RunSeconds(0.25);

        Assert.Equal(new[] { paid }, level.Paid);
        // Skip stays pending only if both flags were set. With both, double is paid and skip
        // remains; with skip alone, it is paid and cleared.
        Assert.Equal(doubleReward && skip, level.skiplevel);
        Assert.False(level.DoubleReward);
    }

    [Fact]
    public void LevelOffer_WithoutAnyAd_ShowsTheWarning_WithoutTestingTheNetwork_AndKeepsItsFlag()
    {
        using var rig = new AdsRig(configure: o =>
        {
            o.Rewarded.Failure = LocalAdFailure.NeverLoads;
            o.RewardedInterstitial.Failure = LocalAdFailure.NeverLoads;
        });
        Ads_Manager manager = rig.StartManagerLoaded();
        var level = new FakeLevel { DoubleReward = true };
        manager.FindLevel = () => level;
        // The network is down as well, yet exactly one warning is expected, and it must be there
        // when the call returns, as no frame is run.
        rig.Network.IsReachable = false;

        manager.ShowRewardedVideoAd();

        Assert.Equal(1, level.Warnings);
        Assert.True(level.DoubleReward);
    }

    [Fact]
    public void LevelOffer_ShowsTheVideoOffline_IfOneIsLoaded()
    {
        using var rig = new AdsRig();
        Ads_Manager manager = rig.StartManagerLoaded();
        var level = new FakeLevel { skiplevel = true };
        manager.FindLevel = () => level;
        // A menu offer would show its notice here; a level offer plays the video that is already
        // loaded.
        rig.Network.IsReachable = false;

        manager.ShowRewardedVideoAd();
        rig.WatchAndClose();
        rig.RunSeconds(0.25);

        Assert.Equal(new[] { "Skip" }, level.Paid);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void LevelVideoThatFailsToShow_ClearsDoubleFirstThenSkip_AndWarnsOnce(bool doubleReward, bool skip)
    {
        using var rig = new AdsRig(configure: o => o.Rewarded.Failure = LocalAdFailure.FailsToShow);
        Ads_Manager manager = rig.StartManagerLoaded();
        var level = new FakeLevel { DoubleReward = doubleReward, skiplevel = skip };
        manager.FindLevel = () => level;

        manager.HandleRewardedAdFailedToShow(new AdError(4, "gone"));

        Assert.False(level.DoubleReward);
        // One failure clears one flag, double first, so skip survives only when both were set.
        Assert.Equal(doubleReward && skip, level.skiplevel);
        Assert.Equal(1, level.Warnings);
    }
}
