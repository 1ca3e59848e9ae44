/*
 * Checks that the component driving the ad SDK follows real time rather than scaled game time, and
 * passes loss of focus on as an app state. A headless host supplies the frames.
 */
using Vantorix.Engine.Ads;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;

namespace Vantorix.Engine.Tests.Ads;

public class AdSdkDriverTests
{
    [Fact]
    public void Driver_PumpsInRealTime_WhileTheGameIsPaused_AndReportsFocus()
    {
        using var host = new HeadlessHost(new InMemoryPreferenceStore(), new MemoryLog());
        host.Register(new DelegateSceneDefinition("Empty", 0, _ => { }));
        host.Start("Empty");
        var sdk = new LocalAdSdk(new LocalAdSdkOptions().WithAll(0.5f, 1, LocalAdFailure.None));
        host.Runtime.CreateGameObject("network").AddComponent<AdSdkDriver>().Sdk = sdk;
        IBannerView view = sdk.CreateBannerView("unit/a", AdSize.Banner, AdPosition.Top);
        var states = new List<AppState>();
        sdk.AppStateNotifier.AppStateChanged += states.Add;

        // With the time scale at zero, game time stands still, so the banner can load only if the
        // driver pumps by unscaled time; 0.6 s outlasts the 0.5 given to WithAll.
        host.Runtime.Time.TimeScale = 0f;
        view.Load(new AdRequest());
        host.RunSeconds(0.6);
        host.Runtime.SetApplicationFocus(false);
        host.RunFrame();

        Assert.True(view.HasAd);
        // Exactly one state is expected: the frames before the focus loss must not report a
        // Foreground.
        Assert.Equal(new[] { AppState.Background }, states);
    }
}
