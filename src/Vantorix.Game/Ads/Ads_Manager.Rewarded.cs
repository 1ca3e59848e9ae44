/*
 * Turns the callbacks of two kinds of rewarded ad into game rewards. InitializeAds sets
 * reqRewardedAdVideo, calls RequestReward and later RequestRewardedInterstitial. Both kinds end in
 * giveReward when the reward is earned and in ClearPendingOfferAndWarn when the ad cannot be
 * shown. The flag gates the rewarded cycle: RequestReward builds an ad only while it is true, and
 * a close or a failed show sets it again.
 */
using Vantorix.Engine.Ads;

namespace Vantorix.Game.Ads;

// The rewarded ad, requested again after every close, and the rewarded interstitial, loaded once per run
// and used as the fallback whenever no rewarded ad is loaded.
public sealed partial class Ads_Manager
{
    public void RequestReward()
    {
        try
        {
            if (!reqRewardedAdVideo)
                return;
            IRewardedAd ad = Sdk.CreateRewardedAd(rewardedID);
            rewardedAd = ad;
            // Handlers are attached before Load, so an event raised during loading already finds
            // them.
            ad.Loaded += HandleRewardedAdLoaded;
            ad.Opening += HandleRewardedAdOpening;
            ad.FailedToShow += HandleRewardedAdFailedToShow;
            ad.UserEarnedReward += HandleUserEarnedReward;
            ad.Closed += HandleRewardedAdClosed;
            ad.Load(CreateAdRequest());
            // Cleared only once Load has returned: if creating or loading the ad throws, the flag
            // stays true and a later call can try again.
            reqRewardedAdVideo = false;
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    public void HandleRewardedAdLoaded() => Log.Log("HandleRewardedAdLoaded event received");

    public void HandleRewardedAdOpening() => Log.Log("HandleRewardedAdOpening event received");

    public void HandleUserEarnedReward(Reward reward)
    {
        try
        {
            giveReward();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    public void HandleRewardedAdClosed()
    {
        try
        {
            Log.Log("HandleRewardedAdClosed event received");
            // Must come before the call, because RequestReward returns at once while the flag is
            // false.
            reqRewardedAdVideo = true;
            RequestReward();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    public void HandleRewardedAdFailedToShow(AdError error)
    {
        // Only reopens the gate; the next call of RequestReward builds the new ad.
        reqRewardedAdVideo = true;
        ClearPendingOfferAndWarn();
        Log.Log("HandleRewardedAdFailedToShow event received with message: " + error.GetMessage());
    }

    public void RequestRewardedInterstitial()
    {
        AdRequest request = CreateAdRequest();
        Sdk.LoadRewardedInterstitialAd(adunit, request, adLoadCallback);
    }

    public void adLoadCallback(IRewardedInterstitialAd? ad, AdError? error)
    {
        // On failure the field keeps its value, so while it is null ShowRewardedInterstitialAd
        // does nothing.
        if (error is not null || ad is null)
            return;
        rewardedInterstitialAd = ad;
        ad.FailedToPresent += HandleAdFailedToPresent;
        ad.Presented += HandleAdDidPresent;
        ad.Dismissed += HandleAdDidDismiss;
        ad.Paid += HandlePaidEvent;
    }

    public void ShowRewardedInterstitialAd()
    {
        if (rewardedInterstitialAd is not null)
            rewardedInterstitialAd.Show(userEarnedRewardCallback);
    }

    public void userEarnedRewardCallback(Reward reward) => giveReward();

    public void HandleAdFailedToPresent(AdError error)
    {
        ClearPendingOfferAndWarn();
        Log.Log("Rewarded interstitial ad has failed to present." + error.GetMessage());
    }

    public void HandleAdDidPresent() => Log.Log("Rewarded interstitial ad has presented.");

    public void HandleAdDidDismiss() => Log.Log("Rewarded interstitial ad has dismissed presentation.");

    public void HandlePaidEvent(AdValue value) => Log.Log("Rewarded interstitial ad has received a paid event.");
}
