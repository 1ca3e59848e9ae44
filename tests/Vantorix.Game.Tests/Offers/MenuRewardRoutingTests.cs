/*
 * Checks that a watched video in the menu pays the offer it was started for. The tests raise an
 * offer's pending flag by pressing it, then let the video finish, close early, fail to show or not
 * exist, and look at the flag, the notice and the stored reward. A pending flag can outlive its
 * video, so the routing has to keep a later video from paying the older offer.
 */
using Vantorix.Engine.Ads;
using Vantorix.Game.State;

namespace Vantorix.Game.Tests.Offers;

public class MenuRewardRoutingTests
{
    [Fact]
    public void TheGaragesBikeByAd_IsPaidByAWatchedVideo()
    {
        using var rig = new OfferRig();
        rig.Menu.openBikePanel();
        // Moves from bike 0 to bike 1, the one offered for a video and checked below.
        rig.Menu.nextBike();

        rig.Menu.bikeAdsCond();
        rig.WatchToTheEnd();

        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.Bike(1)));
        Assert.False(rig.Menu.bikeads);
        Assert.True(rig.Menu.selectBikeBtn.ActiveSelf);
    }

    [Fact]
    public void AnOfferLeftPendingByAnEarlyClose_DoesNotTakeTheVideoOfTheNextOffer()
    {
        using var rig = new OfferRig();
        rig.OpenStore();
        rig.Click("WatchTwoViewCoins");
        rig.CloseEarly();
        Assert.True(rig.Menu.coinsAdNew);
        rig.Click("StoreClose");

        rig.Menu.openBikePanel();
        rig.Menu.nextBike();
        rig.Menu.bikeAdsCond();
        rig.WatchToTheEnd();

        // The coin offer was still pending when the bike's video ended, yet it gets no view.
        Assert.Equal("0/2", rig.TextOf("TwoViewCoinsCount"));
        Assert.Equal(1, rig.Prefs.GetInt(PrefKeys.Bike(1)));
        Assert.False(rig.Menu.bikeads);
        Assert.False(rig.Menu.coinsAdNew);
    }

    [Fact]
    public void AVideoThatFailsToShow_DropsTheOffer_AndShowsTheNotice()
    {
        using var rig = new OfferRig(configure: o => o.Rewarded.Failure = LocalAdFailure.FailsToShow);
        // Takes away the other rewarded format, so the failing rewarded ad is the one that gets
        // used.
        rig.Manager.rewardedInterstitialAd = null;
        rig.Menu.openBikePanel();
        rig.Menu.nextBike();

        rig.Menu.bikeAdsCond();
        rig.RunSeconds(0.1);

        Assert.False(rig.Menu.bikeads);
        Assert.True(rig.Menu.noAd.ActiveSelf);
        Assert.Contains("HandleRewardedAdFailedToShow event received with message: The ad failed to show.", rig.Rig.Log.Lines);
    }

    [Fact]
    public void NoAdAtAll_ShowsTheNotice_AndTheBikeOfferStaysPending()
    {
        using var rig = new OfferRig(configure: o =>
        {
            o.Rewarded.Failure = LocalAdFailure.NeverLoads;
            o.RewardedInterstitial.Failure = LocalAdFailure.FailsToLoad;
        });
        rig.Menu.openBikePanel();
        rig.Menu.nextBike();

        rig.Menu.bikeAdsCond();

        Assert.True(rig.Menu.noAd.ActiveSelf);
        // With no ad to show the flag is kept, whereas a failure to show drops it.
        Assert.True(rig.Menu.bikeads);
        rig.RunSeconds(2.6);
        Assert.False(rig.Menu.noAd.ActiveSelf);
    }

    [Fact]
    public void ARewardEarnedWhileTheMenuIsUnfocused_IsStillPaid()
    {
        using var rig = new OfferRig();
        rig.OpenStore();
        rig.Click("WatchCoins0");
        rig.Rig.Host.RunFrame();
        rig.Runtime.SetApplicationFocus(false);
        // Losing focus stops game time, so the video and its payment must not depend on scaled
        // time.
        Assert.Equal(0f, rig.Runtime.Time.TimeScale);

        rig.RunSeconds(OfferRig.VideoSeconds + 0.3);

        Assert.Equal(500, rig.Balance);
    }
}
