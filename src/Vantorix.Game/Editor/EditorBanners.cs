using Vantorix.Game.Ads;

namespace Vantorix.Game.Editor;

/// <summary>The editor needs the whole screen: every banner is kept down while the editor or MY COURSES is open (a banner that loads late included).</summary>
internal static class EditorBanners
{
    public static void KeepHidden(long frame)
    {
        if (frame % 30 == 0)
            HideAll();
    }

    public static void HideAll()
    {
        if (Ads_Manager.Instance is not { } ads || !ads)
            return;
        ads.HideSmallBanner();
        ads.HideSmallBannerBL();
        ads.HideSmallBannerBR();
        ads.HideSmallBannerTR();
        ads.HideSmallBannerLevels();
        ads.HideLargeBanner();
        ads.HideLargeBannerBL();
    }
}
