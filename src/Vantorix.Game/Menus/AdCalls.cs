using Vantorix.Engine;

namespace Vantorix.Game.Menus;

/// <summary>
/// The menus' calls into the ad manager, by the manager's operation names. With no ad manager in
/// the run the call is noted in the log and the menu goes on.
/// </summary>
internal static class AdCalls
{
    public static void ShowSmallBanner(Component caller) => Call(caller, "ShowSmallBanner");

    public static void HideSmallBanner(Component caller) => Call(caller, "HideSmallBanner");

    public static void ShowSmallBannerBL(Component caller) => Call(caller, "ShowSmallBannerBL");

    public static void HideSmallBannerBL(Component caller) => Call(caller, "HideSmallBannerBL");

    public static void ShowSmallBannerBR(Component caller) => Call(caller, "ShowSmallBannerBR");

    public static void HideSmallBannerBR(Component caller) => Call(caller, "HideSmallBannerBR");

    public static void ShowSmallBannerTR(Component caller) => Call(caller, "ShowSmallBannerTR");

    public static void HideSmallBannerTR(Component caller) => Call(caller, "HideSmallBannerTR");

    public static void ShowSmallBannerGP(Component caller) => Call(caller, "ShowSmallBannerGP");

    public static void HideSmallBannerLevels(Component caller) => Call(caller, "HideSmallBannerLevels");

    public static void ShowLargeBanner(Component caller) => Call(caller, "ShowLargeBanner");

    public static void HideLargeBanner(Component caller) => Call(caller, "HideLargeBanner");

    public static void ShowLargeBannerBL(Component caller) => Call(caller, "ShowLargeBannerBL");

    public static void HideLargeBannerBL(Component caller) => Call(caller, "HideLargeBannerBL");

    public static void ShowInterstitial(Component caller) => Call(caller, "ShowInterstitial");

    public static void ShowInterstitial1(Component caller) => Call(caller, "ShowInterstitial1");

    public static void ShowAppOpenAd(Component caller) => Call(caller, "ShowAppOpenAd");

    public static void ShowRewardedVideoAd(Component caller) => Call(caller, "ShowRewardedVideoAd");

    private static void Call(Component caller, string operation) =>
        caller.Log.Log($"Ads_Manager.{operation}: no ad manager in this run");
}
