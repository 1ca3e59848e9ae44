using Vantorix.Engine;
using Vantorix.Game.Ads;

namespace Vantorix.Game.Menus;

/// <summary>
/// The menus' calls into the ad manager, by the manager's operation names. With no ad manager in
/// the run the call is noted in the log and the menu goes on.
/// </summary>
internal static class AdCalls
{
    public static void ShowSmallBanner(Component caller) => Call(caller, "ShowSmallBanner", static m => m.ShowSmallBanner());

    public static void HideSmallBanner(Component caller) => Call(caller, "HideSmallBanner", static m => m.HideSmallBanner());

    public static void ShowSmallBannerBL(Component caller) => Call(caller, "ShowSmallBannerBL", static m => m.ShowSmallBannerBL());

    public static void HideSmallBannerBL(Component caller) => Call(caller, "HideSmallBannerBL", static m => m.HideSmallBannerBL());

    public static void ShowSmallBannerBR(Component caller) => Call(caller, "ShowSmallBannerBR", static m => m.ShowSmallBannerBR());

    public static void HideSmallBannerBR(Component caller) => Call(caller, "HideSmallBannerBR", static m => m.HideSmallBannerBR());

    public static void ShowSmallBannerTR(Component caller) => Call(caller, "ShowSmallBannerTR", static m => m.ShowSmallBannerTR());

    public static void HideSmallBannerTR(Component caller) => Call(caller, "HideSmallBannerTR", static m => m.HideSmallBannerTR());

    public static void ShowSmallBannerGP(Component caller) => Call(caller, "ShowSmallBannerGP", static m => m.ShowSmallBannerGP());

    public static void HideSmallBannerLevels(Component caller) => Call(caller, "HideSmallBannerLevels", static m => m.HideSmallBannerLevels());

    public static void ShowLargeBanner(Component caller) => Call(caller, "ShowLargeBanner", static m => m.ShowLargeBanner());

    public static void HideLargeBanner(Component caller) => Call(caller, "HideLargeBanner", static m => m.HideLargeBanner());

    public static void ShowLargeBannerBL(Component caller) => Call(caller, "ShowLargeBannerBL", static m => m.ShowLargeBannerBL());

    public static void HideLargeBannerBL(Component caller) => Call(caller, "HideLargeBannerBL", static m => m.HideLargeBannerBL());

    public static void ShowInterstitial(Component caller) => Call(caller, "ShowInterstitial", static m => m.ShowInterstitial());

    public static void ShowInterstitial1(Component caller) => Call(caller, "ShowInterstitial1", static m => m.ShowInterstitial1());

    public static void ShowAppOpenAd(Component caller) => Call(caller, "ShowAppOpenAd", static m => m.ShowAppOpenAd());

    public static void ShowRewardedVideoAd(Component caller) => Call(caller, "ShowRewardedVideoAd", static m => m.ShowRewardedVideoAd());

    private static void Call(Component caller, string operation, Action<Ads_Manager> call)
    {
        Ads_Manager? manager = Ads_Manager.Instance;
        if (EngineObject.IsNullOrDestroyed(manager))
        {
            caller.Log.Log($"Ads_Manager.{operation}: no ad manager in this run");
            return;
        }
        call(manager!);
    }
}
