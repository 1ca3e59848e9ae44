using Vantorix.Engine;
using Vantorix.Engine.Ads;
using Vantorix.Engine.Raylib;
using Vantorix.Game.Ads;
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Menus;

namespace Vantorix.Tools;

/// <summary>
/// Shows the house ads in a real window and photographs them: the menu's resting banners, the reward
/// store, an interstitial with its close control, and a rewarded video counting down, which is then
/// watched to its end so the coin offer pays.
/// </summary>
internal static class AdScreenshots
{
    private const float Frame = 1f / 60f;

    public static int Run(GameRuntime runtime, WindowOptions window, string directory, TextWriter output)
    {
        Directory.CreateDirectory(directory);
        GameBootstrap.EnsurePersistentObjects(runtime);
        runtime.Scenes.LoadSceneImmediately(GameScenes.MenuIndex);
        using var host = new RaylibHost(runtime, window with { Mute = true });
        if (runtime.Services.Find<IAdSdk>() is not LocalAdSdk sdk)
        {
            output.WriteLine("The ad screenshots need the built-in house-ad network.");
            return 1;
        }

        // Long enough for every slot to load.
        Advance(host, 3.0);
        MainMenu menu = MainMenu.instance ?? throw new InvalidOperationException("The menu did not open.");
        Ads_Manager ads = Ads_Manager.Instance ?? throw new InvalidOperationException("No ad manager in the run.");
        Shoot(host, Path.Combine(directory, "menu-banners.png"), output);

        menu.storeButtonClicked();
        Advance(host, 0.6);
        Shoot(host, Path.Combine(directory, "store.png"), output);
        menu.closeStorePanel();

        // The network holds interstitials back for the first minutes of play; those minutes pass in one step here.
        sdk.Pump(sdk.Options.Pacing?.MinIntervalSeconds + 1f ?? 0f);
        ads.ShowInterstitial();
        Advance(host, sdk.Options.CloseDelaySeconds + 0.3);
        Shoot(host, Path.Combine(directory, "interstitial.png"), output);
        sdk.CloseFullScreen();
        Advance(host, 0.5);

        int before = runtime.Prefs.GetInt("TotalAmount");
        menu.storeButtonClicked();
        menu.watchCoinsAd(0);
        Advance(host, sdk.Options.RewardedVideoSeconds / 2f);
        Shoot(host, Path.Combine(directory, "rewarded-video.png"), output);
        Advance(host, sdk.Options.RewardedVideoSeconds / 2f + 0.2);
        sdk.CloseFullScreen();
        Advance(host, 0.5);
        Shoot(host, Path.Combine(directory, "store-after-reward.png"), output);
        output.WriteLine($"Coins before the video: {before}, after: {runtime.Prefs.GetInt("TotalAmount")}");
        menu.closeStorePanel();

        // A mode unlocked with two watched videos from the choice panel.
        const int mode = 3;
        menu.unlockButtonClicked(mode);
        Advance(host, 0.4);
        Shoot(host, Path.Combine(directory, "choice-panel.png"), output);
        for (int view = 1; view <= MainMenu.ModeUnlockViews; view++)
        {
            Advance(host, sdk.Options.CloseDelaySeconds);
            menu.UnlockModesVideoAd();
            Advance(host, sdk.Options.RewardedVideoSeconds + 0.2);
            sdk.CloseFullScreen();
            Advance(host, 0.5);
            output.WriteLine($"Views toward mode {mode}: {view}; mode open: {runtime.Prefs.GetInt("Level" + mode * 10) == 1}");
        }

        // A level's prize doubled by a watched video, from the complete panel's button.
        runtime.Prefs.SetInt("LevelNumber", 2);
        runtime.Scenes.LoadScene(GameScenes.LevelName);
        Advance(host, 4.6);
        GUIController level = GUIController.instance ?? throw new InvalidOperationException("The level did not open.");
        level.showCompletePanel();
        Advance(host, sdk.Options.CloseDelaySeconds + 0.3);
        sdk.CloseFullScreen();
        Advance(host, 0.5);
        Shoot(host, Path.Combine(directory, "level-complete.png"), output);
        runtime.Ui.ClickButton("DoubleReward");
        Advance(host, sdk.Options.RewardedVideoSeconds / 2f);
        Shoot(host, Path.Combine(directory, "level-double-prize-video.png"), output);
        Advance(host, sdk.Options.RewardedVideoSeconds / 2f + 0.2);
        sdk.CloseFullScreen();
        Advance(host, 0.5);
        Shoot(host, Path.Combine(directory, "level-prize-doubled.png"), output);
        output.WriteLine($"Prize shown after the video: {level.WinAmount?.Content}");
        return 0;
    }

    private static void Advance(RaylibHost host, double seconds)
    {
        for (double t = 0; t < seconds && !host.ShouldStop; t += Frame)
            host.RunFrame(Frame);
    }

    private static void Shoot(RaylibHost host, string file, TextWriter output)
    {
        host.RunFrame(Frame, () => host.Capture.SaveScreen(file));
        output.WriteLine($"Wrote {file}");
    }
}
