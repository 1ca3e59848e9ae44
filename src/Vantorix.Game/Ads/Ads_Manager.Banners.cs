/*
 * Runs the banner side of the ad manager. InitializeAds calls the request methods, which pass a
 * slot's field, unit id, size and position to RequestSlot; the view's Loaded event then raises
 * that slot's once-loaded flag. The show and hide methods hand the flag and a getter for the view
 * to GuardedShow or GuardedHide, which decide whether the call reaches the view. Exceptions are
 * logged in each operation and do not reach the menus or the level code that call it.
 */
using Vantorix.Engine.Ads;

namespace Vantorix.Game.Ads;

// The seven banner slots. Each view is created and loaded once per run and then only shown and hidden;
// a show or hide before the slot's first load does nothing and is not remembered.
public sealed partial class Ads_Manager
{
    public void RequestBanner()
    {
        // Caught per slot, so a slot that fails is logged and InitializeAds still goes on to
        // request the next one.
        try
        {
            RequestSlot(ref smallbannerView, bannerID2, AdSize.Banner, bannerSmallPosition, HandleAdLoaded, hideAtOnce: false);
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    public void RequestBannerBL()
    {
        try
        {
            RequestSlot(ref smallbannerViewBL, bannerID, AdSize.Banner, bannerSmallPositionBL, HandleAdLoadedBL, hideAtOnce: false);
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    /// <summary>
    /// From here on the slots are requested with hideAtOnce true, so they stay down until a show
    /// call; the two slots above are not hidden after their request.
    /// </summary>
    public void RequestBannerBR()
    {
        try
        {
            RequestSlot(ref smallbannerViewBR, bannerID, AdSize.Banner, bannerSmallPositionBR, HandleAdLoadedBR, hideAtOnce: true);
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    public void RequestBannerTR()
    {
        try
        {
            RequestSlot(ref smallbannerViewTR, bannerID2, AdSize.Banner, bannerSmallPositionTR, HandleAdLoadedTR, hideAtOnce: true);
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    public void RequestBannerLevels()
    {
        try
        {
            RequestSlot(ref smallbannerViewLevels, bannerID, AdSize.Banner, bannerSmallPositionLevels, HandleAdLoadedLevels, hideAtOnce: true);
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    public void RequestLargeBanner()
    {
        try
        {
            RequestSlot(ref largebannerView, bannerID, AdSize.MediumRectangle, bannerLargePosition, HandleLargeBannerAdLoaded, hideAtOnce: true);
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    public void RequestLargeBannerBL()
    {
        try
        {
            RequestSlot(ref largebannerViewBL, bannerID2, AdSize.MediumRectangle, bannerLargePositionBL, HandleLargeBannerAdLoadedBL, hideAtOnce: true);
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    /// <summary>
    /// The Loaded handlers only raise their flag, so a repeated Loaded event changes nothing. None
    /// of them shows the banner.
    /// </summary>
    public void HandleAdLoaded() => SmallBannerOnceLoaded = true;

    public void HandleAdLoadedBL() => SmallBannerOnceLoadedBL = true;

    public void HandleAdLoadedBR() => SmallBannerOnceLoadedBR = true;

    public void HandleAdLoadedTR() => SmallBannerOnceLoadedTR = true;

    public void HandleAdLoadedLevels() => SmallBannerOnceLoadedLevels = true;

    public void HandleLargeBannerAdLoaded() => LargeBannerOnceLoaded = true;

    public void HandleLargeBannerAdLoadedBL() => LargeBannerOnceLoadedBL = true;

    public void ShowSmallBanner() => GuardedShow(SmallBannerOnceLoaded, () => smallbannerView, "small top banner");

    public void HideSmallBanner() => GuardedHide(SmallBannerOnceLoaded, () => smallbannerView, "small top banner");

    public void ShowSmallBannerBL() => GuardedShow(SmallBannerOnceLoadedBL, () => smallbannerViewBL, "small bottom-left banner");

    public void HideSmallBannerBL() => GuardedHide(SmallBannerOnceLoadedBL, () => smallbannerViewBL, "small bottom-left banner");

    public void ShowSmallBannerBR() => GuardedShow(SmallBannerOnceLoadedBR, () => smallbannerViewBR, "small bottom-right banner");

    public void HideSmallBannerBR() => GuardedHide(SmallBannerOnceLoadedBR, () => smallbannerViewBR, "small bottom-right banner");

    public void ShowSmallBannerTR() => GuardedShow(SmallBannerOnceLoadedTR, () => smallbannerViewTR, "small top-right banner");

    public void HideSmallBannerTR() => GuardedHide(SmallBannerOnceLoadedTR, () => smallbannerViewTR, "small top-right banner");

    /// <summary>Shows the small top-left banner, the one visible during play.</summary>
    public void ShowSmallBannerGP() => GuardedShow(SmallBannerOnceLoadedLevels, () => smallbannerViewLevels, "small top-left banner");

    /// <summary>
    /// The counterpart of ShowSmallBannerGP, although the suffix differs: both work on
    /// smallbannerViewLevels.
    /// </summary>
    public void HideSmallBannerLevels() => GuardedHide(SmallBannerOnceLoadedLevels, () => smallbannerViewLevels, "small top-left banner");

    public void ShowLargeBanner() => GuardedShow(LargeBannerOnceLoaded, () => largebannerView, "large bottom-right banner");

    public void HideLargeBanner() => GuardedHide(LargeBannerOnceLoaded, () => largebannerView, "large bottom-right banner");

    public void ShowLargeBannerBL() => GuardedShow(LargeBannerOnceLoadedBL, () => largebannerViewBL, "large bottom-left banner");

    public void HideLargeBannerBL() => GuardedHide(LargeBannerOnceLoadedBL, () => largebannerViewBL, "large bottom-left banner");

    /// <summary>Every banner slot down, for the screens that show no ads (the editor, MY COURSES, a replay).</summary>
    public void HideEveryBanner()
    {
        // Each hide catches its own exception, so one failing slot does not keep the others on
        // screen.
        HideSmallBanner();
        HideSmallBannerBL();
        HideSmallBannerBR();
        HideSmallBannerTR();
        HideSmallBannerLevels();
        HideLargeBanner();
        HideLargeBannerBL();
    }

    /// <summary>
    /// The view is passed by ref because the new one must land in the manager's own field, where
    /// the show and hide getters look for it.
    /// </summary>
    private void RequestSlot(ref IBannerView? view, string unitId, AdSize size, AdPosition position, Action loaded, bool hideAtOnce)
    {
        if (view is not null)
            return;
        view = Sdk.CreateBannerView(unitId, size, position);
        // Subscribed before Load, so a load that completes at once still raises the flag.
        view.Loaded += loaded;
        view.Load(CreateAdRequest());
        // Hidden directly on the view, because GuardedHide would do nothing while the once-loaded
        // flag is still false.
        if (hideAtOnce)
            view.Hide();
    }

    // The once-loaded flag is read when the operation starts, as the flag stood at the call.
    private void GuardedShow(bool onceLoaded, Func<IBannerView?> view, string slot)
    {
        try
        {
            // Tested before the initialisation check, so an offline show does not start the
            // network.
            if (!IsReachable)
                return;
            // On the first online show after an offline start this starts the network and returns
            // false, so that call shows nothing; a later call shows the banner once it has loaded.
            if (!CheckInitialization())
                return;
            if (!onceLoaded)
                return;
            // The getter reads the field only now. A raised flag with an empty slot makes Require
            // throw, which ends as a log line below.
            Require(view(), slot).Show();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    // Hiding makes no reachability test: a loaded banner can be hidden offline.
    private void GuardedHide(bool onceLoaded, Func<IBannerView?> view, string slot)
    {
        try
        {
            // The flag comes first here, unlike in GuardedShow: hiding a slot that has never
            // loaded returns before CheckInitialization could start the network.
            if (!onceLoaded)
                return;
            if (!CheckInitialization())
                return;
            Require(view(), slot).Hide();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }
}
