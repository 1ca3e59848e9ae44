/*
 * Provides recording doubles for the level's ad, analytics and music interfaces. Each is a
 * Component, so it can be attached to a game object like a real one, and its methods do nothing
 * but note the call. Tests read the lists or the counter afterwards; nothing here clears them, so
 * they cover the double's whole life.
 */
using Vantorix.Engine;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Game.Tests.Support;

/// <summary>Stands in for the ad manager and writes down every call, in order.</summary>
public sealed class RecordingAds : Component, ILevelAds
{
    /// <summary>
    /// Entries are the method names, taken with nameof, so repeated calls appear repeatedly and in
    /// order.
    /// </summary>
    public List<string> Calls { get; } = new();

    public void ShowInterstitial() => Calls.Add(nameof(ShowInterstitial));

    public void ShowLargeBanner() => Calls.Add(nameof(ShowLargeBanner));

    public void ShowLargeBannerBL() => Calls.Add(nameof(ShowLargeBannerBL));

    public void HideLargeBanner() => Calls.Add(nameof(HideLargeBanner));

    public void HideLargeBannerBL() => Calls.Add(nameof(HideLargeBannerBL));

    public void ShowSmallBanner() => Calls.Add(nameof(ShowSmallBanner));

    public void HideSmallBanner() => Calls.Add(nameof(HideSmallBanner));

    public void ShowSmallBannerTR() => Calls.Add(nameof(ShowSmallBannerTR));

    public void ShowSmallBannerGP() => Calls.Add(nameof(ShowSmallBannerGP));

    public void ShowRewardedVideoAd() => Calls.Add(nameof(ShowRewardedVideoAd));
}

/// <summary>Stands in for the analytics component and writes down every event.</summary>
public sealed class RecordingAnalytics : Component, ILevelAnalytics
{
    /// <summary>
    /// Entries are fixed event names such as "LevelStart", not the method names.
    /// </summary>
    public List<string> Events { get; } = new();

    public void levelStartAnalytics() => Events.Add("LevelStart");

    public void levelCompleteAnalytics() => Events.Add("LevelComplete");

    public void levelFailAnalytics() => Events.Add("LevelFail");
}

/// <summary>Stands in for the music component.</summary>
public sealed class RecordingMusic : Component, ILevelMusic
{
    public int LevelVolumeCalls { get; private set; }

    public void gamePlaySoundVloume() => LevelVolumeCalls++;
}
