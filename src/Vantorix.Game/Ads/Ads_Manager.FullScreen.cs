/*
 * Keeps two interstitials and one app-open ad ready and shows them on demand. Each interstitial
 * field holds the current ad object, which its request method replaces and its show method uses
 * only if loaded. The app-open ad arrives through the callback of LoadAd, waits in adAppOpen, and
 * is shown by ShowAdIfAvailable, either directly or when the app returns to the foreground. Its
 * event handlers then maintain isShowingAd and start the next load.
 */
using System.Globalization;
using Vantorix.Engine.Ads;

namespace Vantorix.Game.Ads;

// The full-screen ads that pay nothing: two twin interstitials, each requested again after every close, and
// the app-open ad, loaded again after every dismissal or failure to present.
public sealed partial class Ads_Manager
{
    public void RequestInterstitial()
    {
        try
        {
            // Cleared first, so that if creation throws, the field does not keep the ad that was
            // just closed.
            interstitial = null;
            interstitial = Sdk.CreateInterstitialAd(interstitialID);
            // Handlers go on the new object before Load, so an early Loaded event is not missed;
            // every replacement needs its own Closed handler to keep the cycle going.
            interstitial.Loaded += HandleInterstitialLoaded;
            interstitial.Closed += HandleInterstitialClosed;
            interstitial.Load(CreateAdRequest());
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    public void RequestInterstitial1()
    {
        try
        {
            interstitial1 = null;
            interstitial1 = Sdk.CreateInterstitialAd(interstitialID1);
            interstitial1.Loaded += HandleInterstitialLoaded1;
            interstitial1.Closed += HandleInterstitialClosed1;
            interstitial1.Load(CreateAdRequest());
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    /// <summary>
    /// Nothing to record here, since ShowInterstitial asks the ad itself through IsLoaded.
    /// </summary>
    public void HandleInterstitialLoaded()
    {
    }

    public void HandleInterstitialLoaded1()
    {
    }

    public void HandleInterstitialClosed() => RequestInterstitial();

    public void HandleInterstitialClosed1() => RequestInterstitial1();

    public void ShowInterstitial()
    {
        try
        {
            if (!IsReachable)
                return;
            if (!CheckInitialization())
                return;
            IInterstitialAd ad = Require(interstitial, "interstitial");
            // A call made while the ad is still loading is dropped, not queued; the caller has to
            // ask again.
            if (ad.IsLoaded())
                ad.Show();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    public void ShowInterstitial1()
    {
        try
        {
            if (!IsReachable)
                return;
            if (!CheckInitialization())
                return;
            IInterstitialAd ad = Require(interstitial1, "second interstitial");
            if (ad.IsLoaded())
                ad.Show();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    public void LoadAd()
    {
        AdRequest request = CreateAdRequest();
        Sdk.LoadAppOpenAd(appOpnId, ScreenOrientation.Portrait, request, (ad, error) =>
        {
            // On failure adAppOpen keeps its earlier value. A null ad without an error also counts
            // as a failure and is logged with the reason "no ad".
            if (error is not null || ad is null)
            {
                LogFormat("Failed to load the ad. (reason: {0})", error?.GetMessage() ?? "no ad");
                return;
            }
            adAppOpen = ad;
        });
    }

    public void ShowAdIfAvailable()
    {
        // The isShowingAd test keeps a foreground event that arrives while the ad is on screen
        // from showing it again.
        if (adAppOpen is null || isShowingAd)
            return;
        adAppOpen.Dismissed += HandleAdDidDismissFullScreenContent;
        adAppOpen.FailedToPresent += HandleAdFailedToPresentFullScreenContent;
        adAppOpen.Presented += HandleAdDidPresentFullScreenContent;
        adAppOpen.ImpressionRecorded += HandleAdDidRecordImpression;
        adAppOpen.Paid += HandlePaidEventAppopen;
        adAppOpen.Show();
    }

    public void ShowAppOpenAd() => ShowAdIfAvailable();

    public void OnAppStateChanged(AppState state)
    {
        if (state == AppState.Foreground)
            ShowAdIfAvailable();
    }

    public void HandleAdDidPresentFullScreenContent()
    {
        Log.Log("Displayed app open ad");
        isShowingAd = true;
    }

    public void HandleAdDidDismissFullScreenContent()
    {
        Log.Log("Closed app open ad");
        // Both fields are reset before LoadAd, because its callback stores the new ad in
        // adAppOpen; clearing afterwards could wipe out an ad delivered at once.
        adAppOpen = null;
        isShowingAd = false;
        LoadAd();
    }

    public void HandleAdFailedToPresentFullScreenContent(AdError error)
    {
        LogFormat("Failed to present the ad (reason: {0})", error.GetMessage());
        adAppOpen = null;
        LoadAd();
    }

    public void HandleAdDidRecordImpression() => Log.Log("Recorded ad impression");

    public void HandlePaidEventAppopen(AdValue value) =>
        LogFormat("Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.Value);

    /// <summary>
    /// The invariant culture keeps logged numbers the same on every device, for example 0.5 and not
    /// 0,5.
    /// </summary>
    private void LogFormat(string format, params object[] args) =>
        Log.Log(string.Format(CultureInfo.InvariantCulture, format, args));
}
