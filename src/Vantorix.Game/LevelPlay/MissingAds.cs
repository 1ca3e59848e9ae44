/*
 * Satisfies the level's ad interface when there is no ad manager: each ad method passes its own
 * name to one private helper, which writes it to the log given at construction, so callers need no
 * null check and get no sign that nothing was shown.
 */
using Vantorix.Engine.Diagnostics;

namespace Vantorix.Game.LevelPlay;

/// <summary>Stands in for an absent ad manager: every call is skipped with a log line.</summary>
internal sealed class MissingAds : ILevelAds
{
    private readonly ILog _log;

    public MissingAds(ILog log) => _log = log;

    public void ShowInterstitial() => Skip(nameof(ShowInterstitial));

    public void ShowLargeBanner() => Skip(nameof(ShowLargeBanner));

    public void ShowLargeBannerBL() => Skip(nameof(ShowLargeBannerBL));

    public void HideLargeBanner() => Skip(nameof(HideLargeBanner));

    public void HideLargeBannerBL() => Skip(nameof(HideLargeBannerBL));

    public void ShowSmallBanner() => Skip(nameof(ShowSmallBanner));

    public void HideSmallBanner() => Skip(nameof(HideSmallBanner));

    public void ShowSmallBannerTR() => Skip(nameof(ShowSmallBannerTR));

    public void ShowSmallBannerGP() => Skip(nameof(ShowSmallBannerGP));

    public void ShowRewardedVideoAd() => Skip(nameof(ShowRewardedVideoAd));

    /// <summary>
    /// The name comes from nameof at each call, so the log line follows when a method is renamed.
    /// </summary>
    private void Skip(string operation) => _log.Log($"No ad manager: {operation} skipped");
}
