using System.Diagnostics;
using Vantorix.Engine;
using Vantorix.Engine.Analytics;
using Vantorix.Engine.Devices;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Raylib;
using Vantorix.Engine.Storage;
using Vantorix.Game.Ads;
using Vantorix.Game.Content;

namespace Vantorix.Bench;

/// <summary>
/// Opens the real window on a fresh save, times process start to the first splash frame shown, then
/// walks splash → menu (with its settings, rate, quit and store panels) → garage → tier → mode list →
/// level page → loading by tapping buttons, saving a screenshot of each into the folder given
/// (default: ./screenshots). The network is reachable, so the banners of each screen are in the shots.
/// </summary>
internal static class MenuShots
{
    private const float Step = 1f / 60f;

    public static int Run(string[] args)
    {
        DateTime processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        string folder = Path.GetFullPath(args.Length > 1 ? args[1] : "screenshots");
        if (!DisplayCheck.HasDisplay())
        {
            Console.WriteLine("menu-shots: " + DisplayCheck.NoDisplayMessage);
            return 2;
        }
        Directory.CreateDirectory(folder);
        string state = Path.Combine(Path.GetTempPath(), "vantorix-shots-" + Guid.NewGuid().ToString("N"));
        var log = new MemoryLog();
        using var runtime = new GameRuntime(new InMemoryPreferenceStore(), log);
        runtime.Services.Register(new GameSettings());
        runtime.Services.Register<INetworkReachability>(new FixedNetworkReachability(true));
        runtime.Services.Register<IUrlOpener>(new RecordingUrlOpener());
        runtime.Services.Register<IAnalyticsLogger>(new MemoryAnalyticsLogger());
        GameScenes.RegisterAll(runtime.Scenes);
        AdPlatform.EnsureInstalled(runtime, state);
        double services = Since(processStart);
        runtime.Scenes.LoadSceneImmediately(GameScenes.SplashIndex);
        double built = Since(processStart);

        using var host = new RaylibHost(runtime, new WindowOptions { Mute = true, Uncapped = true, VSync = false });
        double windowOpen = Since(processStart);
        host.RunFrame(Step);
        double firstFrame = Since(processStart);
        Console.WriteLine($"menu-shots: process start to the first splash frame in the window {firstFrame:F0} ms (target under 1000 ms)");
        Console.WriteLine($"  runtime and services ready at {services:F0} ms, splash built at {built:F0} ms, window open at {windowOpen:F0} ms, first frame drawn {firstFrame - windowOpen:F0} ms later");

        Frames(host, 90);
        Save(host, folder, "splash.png");
        int guard = 0;
        while (runtime.Scenes.ActiveScene.Name != GameScenes.MenuName && guard++ < 1200)
            host.RunFrame(Step);
        Frames(host, 150);
        // The first arrival shows the app-open ad; the shots are of the menu itself.
        CloseAds(runtime);
        Frames(host, 30);
        Save(host, folder, "main-panel.png");

        // The small panels: their medium rectangle comes up 0.2 s after each opens.
        Panel(host, folder, "SettingsButton", "settings.png", "SettingsCloseButton");
        Panel(host, folder, "RateButton", "rate.png", "RateCloseButton");
        Panel(host, folder, "QuitButton", "quit.png", "QuitNoButton");
        Panel(host, folder, "StoreButton", "store.png", "StoreClose");

        Tap(host, "PlayButton");
        Tap(host, "NextBikeButton");
        Frames(host, 40);
        Save(host, folder, "garage.png");
        Tap(host, "BuyBikeButton");
        Frames(host, 30);
        Save(host, folder, "garage-no-coins.png");
        Tap(host, "NoCoinsOkButton");

        Tap(host, "PreviousBikeButton");
        Tap(host, "SelectBikeButton");
        Frames(host, 30);
        Save(host, folder, "difficulty-panel.png");
        Tap(host, "EasyTierButton");
        Frames(host, 200);
        CloseAds(runtime);
        Frames(host, 20);
        Save(host, folder, "mode-panel.png");

        Tap(host, "Mode0Button");
        Frames(host, 40);
        Save(host, folder, "level-page.png");

        // Level 1 from its button: the time from the frame that lets the level in to the first level
        // frame on screen (the 2 s hold before it is the menu's own wait, left out).
        var menu = Vantorix.Game.Menus.MainMenu.instance!;
        Tap(host, "Level1Button");
        Frames(host, 40);
        Save(host, folder, "loading.png");
        guard = 0;
        while (menu.sync is not { AllowSceneActivation: true } && guard++ < 600)
            host.RunFrame(Step);
        long allowed = Stopwatch.GetTimestamp();
        while (runtime.Scenes.ActiveScene.Name != GameScenes.LevelName && guard++ < 1200)
            host.RunFrame(Step);
        host.RunFrame(Step);
        Console.WriteLine($"menu-shots: level 1 in the window, activation to its first frame shown {Stopwatch.GetElapsedTime(allowed).TotalMilliseconds:F0} ms (target under 150 ms)");
        Frames(host, 300);
        CloseAds(runtime);
        Frames(host, 20);
        Save(host, folder, "level-1.png");

        Try(() => Directory.Delete(state, recursive: true));
        Console.WriteLine($"menu-shots: thirteen screenshots in {folder}");
        return 0;
    }

    private static double Since(DateTime start) => (DateTime.UtcNow - start).TotalMilliseconds;

    internal static void Frames(RaylibHost host, int count)
    {
        for (int i = 0; i < count && !host.ShouldStop; i++)
            host.RunFrame(Step);
    }

    internal static void Tap(RaylibHost host, string button)
    {
        if (!host.Runtime.Ui.ClickButton(button))
            Console.WriteLine($"menu-shots: '{button}' could not be pressed");
        Frames(host, 2);
    }

    private static void Panel(RaylibHost host, string folder, string open, string name, string close)
    {
        Tap(host, open);
        Frames(host, 40);
        Save(host, folder, name);
        Tap(host, close);
        Frames(host, 20);
    }

    private static void CloseAds(GameRuntime runtime)
    {
        if (runtime.Services.Find<Vantorix.Engine.Ads.IAdSdk>() is Vantorix.Engine.Ads.LocalAdSdk sdk)
            sdk.CloseFullScreen();
    }

    private static void Save(RaylibHost host, string folder, string name)
    {
        string path = Path.Combine(folder, name);
        host.RunFrame(Step, () => host.Capture.SaveScreen(path));
        Console.WriteLine($"menu-shots: {name} ({host.Runtime.Scenes.ActiveScene.Name})");
    }

    private static void Try(Action action)
    {
        try
        {
            action();
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }
}
