/*
 * Forwards the menus' ad requests to whichever ad manager is current when the request is made.
 * Each public method passes its caller, a name for the log and a small delegate to one private
 * method, which either runs the delegate on the manager or writes to the caller's log. Nothing is
 * kept between calls, and nothing is returned, so a menu cannot tell whether its request reached a
 * manager.
 */
using Vantorix.Engine;
using Vantorix.Game.Ads;

namespace Vantorix.Game.Menus;

/// <summary>
/// The menus' calls into the ad manager of the run. A run without one (a scene opened on its own,
/// a test) notes the call in the log and the menu goes on.
/// </summary>
internal static class AdCalls
{
    /// <summary>
    /// The lambda is static and receives the manager as its argument, so it captures nothing and
    /// cannot hold on to a manager from an earlier call.
    /// </summary>
    public static void ShowSmallBanner(Component caller) => Call(caller, "ShowSmallBanner", static ads => ads.ShowSmallBanner());

    public static void HideSmallBanner(Component caller) => Call(caller, "HideSmallBanner", static ads => ads.HideSmallBanner());

    public static void ShowSmallBannerBL(Component caller) => Call(caller, "ShowSmallBannerBL", static ads => ads.ShowSmallBannerBL());

    public static void HideSmallBannerBL(Component caller) => Call(caller, "HideSmallBannerBL", static ads => ads.HideSmallBannerBL());

    public static void ShowSmallBannerBR(Component caller) => Call(caller, "ShowSmallBannerBR", static ads => ads.ShowSmallBannerBR());

    public static void HideSmallBannerBR(Component caller) => Call(caller, "HideSmallBannerBR", static ads => ads.HideSmallBannerBR());

    public static void ShowSmallBannerTR(Component caller) => Call(caller, "ShowSmallBannerTR", static ads => ads.ShowSmallBannerTR());

    public static void HideSmallBannerTR(Component caller) => Call(caller, "HideSmallBannerTR", static ads => ads.HideSmallBannerTR());

    public static void ShowSmallBannerGP(Component caller) => Call(caller, "ShowSmallBannerGP", static ads => ads.ShowSmallBannerGP());

    public static void HideSmallBannerLevels(Component caller) => Call(caller, "HideSmallBannerLevels", static ads => ads.HideSmallBannerLevels());

    public static void ShowLargeBanner(Component caller) => Call(caller, "ShowLargeBanner", static ads => ads.ShowLargeBanner());

    public static void HideLargeBanner(Component caller) => Call(caller, "HideLargeBanner", static ads => ads.HideLargeBanner());

    public static void ShowLargeBannerBL(Component caller) => Call(caller, "ShowLargeBannerBL", static ads => ads.ShowLargeBannerBL());

    public static void HideLargeBannerBL(Component caller) => Call(caller, "HideLargeBannerBL", static ads => ads.HideLargeBannerBL());

    public static void ShowInterstitial(Component caller) => Call(caller, "ShowInterstitial", static ads => ads.ShowInterstitial());

    public static void ShowInterstitial1(Component caller) => Call(caller, "ShowInterstitial1", static ads => ads.ShowInterstitial1());

    public static void ShowAppOpenAd(Component caller) => Call(caller, "ShowAppOpenAd", static ads => ads.ShowAppOpenAd());

    public static void ShowRewardedVideoAd(Component caller) => Call(caller, "ShowRewardedVideoAd", static ads => ads.ShowRewardedVideoAd());

    /// <summary>
    /// The operation text serves only the log line and is not tied to the delegate by the compiler,
    /// so the two must be changed together. An exception from the manager is not caught here and
    /// reaches the menu.
    /// </summary>
    private static void Call(Component caller, string operation, Action<Ads_Manager> call)
    {
        // Read once per call, so the object checked is the one used. Alive.Is also turns down a
        // destroyed manager that is still referenced, which a plain null test would let through.
        Ads_Manager? ads = Ads_Manager.Instance;
        if (Alive.Is(ads))
            call(ads);
        else
            caller.Log.Log($"Ads_Manager.{operation}: no ad manager in this run");
    }
}
