namespace Vantorix.Game.Ads;

/// <summary>
/// For the screens that show no ads (the editor, MY COURSES, a replay): every banner down when they
/// open, and again now and then, since a banner that finishes loading later shows itself.
/// </summary>
public static class BannersKeptDown
{
    /// <summary>How often, in frames, the banners are taken down again.</summary>
    public const int EveryFrames = 30;

    public static void KeepHidden(long frame)
    {
        if (frame % EveryFrames == 0)
            HideAll();
    }

    public static void HideAll()
    {
        if (Ads_Manager.Instance is { } ads && ads)
            ads.HideEveryBanner();
    }
}
