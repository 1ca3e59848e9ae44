/*
 * Runs the reward, skip and failure paths of a level through the real ad manager, with a local ad
 * SDK and an in-memory analytics log at the far end. OpenWithAds builds that setup and keeps the
 * SDK in _sdk, so that a test can close the ad on screen as a player would. The tests then run the
 * clock past the ad's load, play and close times and read the preferences, the panel texts or the
 * logged event names.
 */
using Vantorix.Engine.Ads;
using Vantorix.Engine.Analytics;
using Vantorix.Engine.Devices;
using Vantorix.Engine.Scenes;
using Vantorix.Game.Ads;
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.LevelPlay;

/// <summary>The level scene with the real ad manager and analytics component of the run, on the local house-ad network.</summary>
public sealed class LevelWithAdManagerTests : GameStateTest
{
    private const float LoadDelay = 0.5f;
    /// <summary>
    /// The waits below are computed from this length, so changing it here keeps them past the end
    /// of the video.
    /// </summary>
    private const float VideoSeconds = 3f;

    private readonly MemoryAnalyticsLogger _analytics = new();
    private LocalAdSdk _sdk = null!;

    private TestLevel OpenWithAds(int levelNumber)
    {
        // Without the recorders, calls from the level reach the components registered below and
        // not a list of calls.
        TestLevel level = Own(TestLevel.Open(levelNumber, withRecorders: false));
        var options = new LocalAdSdkOptions
        {
            RewardedVideoSeconds = VideoSeconds,
            CloseDelaySeconds = 1f,
            BannerRefreshSeconds = null,
            Creatives = HouseAdCatalog.Creatives,
        }.WithAll(LoadDelay, 1.0, LocalAdFailure.None);
        _sdk = new LocalAdSdk(options, level.Log);
        // The services go in before the ad platform and the manager object are created, so both
        // find the SDK, the network state and the logger in place.
        level.Runtime.Services.Register(new GameSettings());
        level.Runtime.Services.Register<IAdSdk>(_sdk);
        level.Runtime.Services.Register<INetworkReachability>(new FixedNetworkReachability(true));
        level.Runtime.Services.Register<IAnalyticsLogger>(_analytics);
        AdPlatform.EnsureInstalled(level.Runtime);
        AdsManagerObject.Create(level.Runtime, active: true);
        return level;
    }

    [Fact]
    public void Doubling_the_prize_through_a_watched_video_pays_the_level()
    {
        TestLevel level = OpenWithAds(6);
        level.Host.RunSeconds(4.2);
        level.PassCheckpoint(0);
        level.RiderEnters(level.Zone("Finish"));
        level.Host.RunSeconds(2.5);
        GUIController gui = level.Gui;
        Assert.Equal(50, level.Prefs.GetInt(PrefKeys.TotalAmount));
        // The complete panel brought up an interstitial; the player closes it first.
        level.Host.RunSeconds(1.1);
        // An ad can be closed only after CloseDelaySeconds, here 1 second, so the 1.1 second wait
        // comes first and the result is asserted.
        Assert.True(_sdk.CloseFullScreen());
        level.Host.RunSeconds(0.1);

        gui.showRewardedVideoDouble();
        // The video has to play to its end before it is closed, or the test would not cover a
        // watched one.
        level.Host.RunSeconds(VideoSeconds + 0.1);
        Assert.True(_sdk.CloseFullScreen());
        level.Host.RunSeconds(0.4);

        Assert.False(gui.DoubleReward);
        // The prize paid twice in all: 50 at the finish, 50 for the video.
        Assert.Equal("100", gui.WinAmount!.Content);
        // The balance stood at 50 after the finish, so the watched video adds 100 to reach 150.
        Assert.Equal(150, level.Prefs.GetInt(PrefKeys.TotalAmount));
        Assert.Equal("150", gui.totalCoinsTxt!.Content);
        Assert.Contains("LevelComplete6", _analytics.Names);
    }

    [Fact]
    public void Skipping_through_a_watched_video_marks_the_level_and_moves_on()
    {
        TestLevel level = OpenWithAds(21);
        level.Host.RunSeconds(4.2);

        level.Gui.LevelSkipOnAd();
        level.Host.RunSeconds(VideoSeconds + 0.1);
        Assert.True(_sdk.CloseFullScreen());
        // The move to the next level comes with a delay after the reward, and 2.6 seconds cover
        // it.
        level.Host.RunSeconds(2.6);

        Assert.Equal(1, level.Prefs.GetInt("Level21"));
        Assert.Equal(22, level.Prefs.GetInt(PrefKeys.LevelNumber));
        Assert.Equal(TestLevel.LevelSceneName, level.ActiveSceneName);
    }

    [Fact]
    public void Failed_timed_level_reports_its_failure()
    {
        TestLevel level = OpenWithAds(40);
        level.Gui.showFailPanel();

        // Comparing the whole list also proves that nothing else was logged and that the level
        // number is joined to the event name.
        Assert.Equal(["LevelFail40"], _analytics.Names);
    }
}
