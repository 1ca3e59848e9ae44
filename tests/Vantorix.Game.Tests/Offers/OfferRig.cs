using Vantorix.Engine;
using Vantorix.Engine.Ads;
using Vantorix.Engine.Analytics;
using Vantorix.Engine.Storage;
using Vantorix.Game.Ads;
using Vantorix.Game.Content;
using Vantorix.Game.Menus;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Menus;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Offers;

/// <summary>
/// The menu scene with its reward panels, the real ad manager and the local house-ad network, every ad loaded.
/// Videos are watched by playing the network's full-screen ad to its end and pressing its close control.
/// </summary>
internal sealed class OfferRig : IDisposable
{
    public const float LoadDelay = 0.5f;
    public const float VideoSeconds = 2f;

    public OfferRig(bool online = true, Action<LocalAdSdkOptions>? configure = null, InMemoryPreferenceStore? store = null)
    {
        Rig = new MenuRig(store, online);
        var options = new LocalAdSdkOptions { RewardedVideoSeconds = VideoSeconds, CloseDelaySeconds = 0.5f, BannerRefreshSeconds = null }
            .WithAll(LoadDelay, 1.0, LocalAdFailure.None);
        configure?.Invoke(options);
        Sdk = new LocalAdSdk(options, Rig.Log);
        Runtime.Services.Register(new GameSettings());
        Runtime.Services.Register<IAdSdk>(Sdk);
        Runtime.Services.Register<IAnalyticsLogger>(new MemoryAnalyticsLogger());
        AdPlatform.EnsureInstalled(Runtime);
        Manager = AdsManagerObject.Create(Runtime, active: true).GetComponent<Ads_Manager>()!;
        Rig.Start();
        Rig.Host.RunSeconds(LoadDelay + 0.1);
    }

    public MenuRig Rig { get; }

    public GameRuntime Runtime => Rig.Runtime;

    public LocalAdSdk Sdk { get; }

    public Ads_Manager Manager { get; }

    public MainMenu Menu => Rig.Menu;

    public IPreferenceStore Prefs => Rig.Store;

    public int Balance => Prefs.GetInt(PrefKeys.TotalAmount);

    public string? TextOf(string name) => Runtime.Ui.ReadText(name);

    public void Click(string button) => Assert.True(Runtime.Ui.ClickButton(button), $"'{button}' did not click");

    /// <summary>The store button, then the tab: 0 coins, 1 items.</summary>
    public void OpenStore(int tab = 0)
    {
        Menu.storeButtonClicked();
        Menu.showStoreSubPanel(tab);
    }

    public void RunSeconds(double seconds) => Rig.Host.RunSeconds(seconds);

    /// <summary>Watches the video on screen to its end, closes it, and waits for the reward to be paid.</summary>
    public void WatchToTheEnd()
    {
        Rig.Host.RunFrame();
        Assert.NotNull(Sdk.FullScreen);
        RunSeconds(VideoSeconds + 0.05);
        Assert.True(Sdk.CloseFullScreen());
        RunSeconds(0.3);
        // A fresh rewarded ad loads after every close.
        RunSeconds(LoadDelay + 0.1);
    }

    /// <summary>Closes the video on screen before its end: no reward.</summary>
    public void CloseEarly()
    {
        Rig.Host.RunFrame();
        RunSeconds(0.3);
        Assert.True(Sdk.CloseFullScreen());
        RunSeconds(LoadDelay + 0.4);
    }

    public void Dispose() => Rig.Dispose();
}
