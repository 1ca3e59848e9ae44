/*
 * Drives the game's menus in a real window through a fixed walk and saves a screenshot at each
 * stop. Run first fills an in-memory store with progress, best times and volumes, then registers
 * services and scenes, loads the menu and opens the window. From there each tap or key press
 * depends on the page the previous one left open, so the steps cannot be reordered freely. Frames
 * and Tap pass on to MenuShots, and Save takes the picture.
 */
using Vantorix.Engine;
using Vantorix.Engine.Analytics;
using Vantorix.Engine.Devices;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Input;
using Vantorix.Engine.Raylib;
using Vantorix.Engine.Storage;
using Vantorix.Game.Ads;
using Vantorix.Game.Content;
using Vantorix.Game.State;

namespace Vantorix.Bench;

/// <summary>
/// In the window, on a save with the first levels ridden (a gold, a silver and a bronze time), saves
/// the menu with a button focused from the keyboard, the settings with their level bars, the riding keys page refusing a taken key, the mode cards
/// with their medal counts and the level page with its medals. Usage: extras-shots [FOLDER]
/// </summary>
internal static class ExtrasShots
{
    /// <summary>
    /// Length of the frame drawn for each saved picture, in seconds.
    /// </summary>
    private const float Step = 1f / 60f;

    private static void Frames(RaylibHost host, int count) => MenuShots.Frames(host, count);

    private static void Tap(RaylibHost host, string button) => MenuShots.Tap(host, button);

    public static int Run(string[] args)
    {
        string folder = Path.GetFullPath(args.Length > 1 ? args[1] : "screenshots");
        // Checked before the folder or the window is created, so a machine without a display gets
        // a message and exit code 2.
        if (!DisplayCheck.HasDisplay())
        {
            Console.WriteLine("extras-shots: " + DisplayCheck.NoDisplayMessage);
            return 2;
        }
        Directory.CreateDirectory(folder);
        var store = new InMemoryPreferenceStore();
        ReferenceRideTimes times = ReferenceRideTimes.Shipped();
        for (int level = 0; level <= 4; level++)
            store.SetInt(PrefKeys.Level(level), 1);
        // Each best time is set relative to the level's own medal limits, so it follows them if
        // the reference rides change. Level 1 beats gold by 200, level 2 silver by 300 and level 3
        // bronze by 100, while level 4 misses bronze by 2500 and shows a level ridden without a
        // medal.
        store.SetInt(PrefKeys.BestTime(1), times.MedalsOf(1)!.Value.Gold - 200);
        store.SetInt(PrefKeys.BestTime(2), times.MedalsOf(2)!.Value.Silver - 300);
        store.SetInt(PrefKeys.BestTime(3), times.MedalsOf(3)!.Value.Bronze - 100);
        store.SetInt(PrefKeys.BestTime(4), times.MedalsOf(4)!.Value.Bronze + 2500);
        store.SetInt(PrefKeys.MusicVolume, 70);
        store.SetInt(PrefKeys.EffectsVolume, 40);
        using var runtime = new GameRuntime(store, new MemoryLog());
        // The services are in place before the menu scene is loaded further down, so its objects
        // can find them from their first frame.
        runtime.Services.Register(new GameSettings());
        runtime.Services.Register<INetworkReachability>(new FixedNetworkReachability(false));
        runtime.Services.Register<IUrlOpener>(new RecordingUrlOpener());
        runtime.Services.Register<IAnalyticsLogger>(new MemoryAnalyticsLogger());
        GameScenes.RegisterAll(runtime.Scenes);
        AdPlatform.EnsureInstalled(runtime, rememberRuns: false);
        runtime.Scenes.LoadSceneImmediately(GameScenes.MenuIndex);
        using var host = new RaylibHost(runtime, new WindowOptions { Mute = true, Uncapped = true, VSync = false });
        Frames(host, 120);

        // Each key is pressed and released before its two frames run, so Down is handled before
        // Right arrives.
        foreach (Key key in new[] { Key.Down, Key.Right })
        {
            runtime.Input.PressKey(key);
            runtime.Input.ReleaseKey(key);
            Frames(host, 2);
        }
        Frames(host, 20);
        Save(host, folder, "menu-keyboard-focus.png");

        Tap(host, "SettingsButton");
        Frames(host, 40);
        Save(host, folder, "settings.png");
        Tap(host, "SettingsKeysButton");
        Tap(host, "KeyThrottleButton");
        Tap(host, "KeyJumpButton");
        // The key goes directly into the runtime's input after KeyJumpButton was tapped, and the
        // 30 frames that follow give the page time to answer before the picture.
        runtime.Input.PressKey(Key.S);
        runtime.Input.ReleaseKey(Key.S);
        Frames(host, 30);
        Save(host, folder, "riding-keys.png");
        Tap(host, "KeysCloseButton");
        Tap(host, "SettingsCloseButton");

        Tap(host, "PlayButton");
        Tap(host, "SelectBikeButton");
        Tap(host, "EasyTierButton");
        Frames(host, 220);
        Save(host, folder, "mode-cards-medals.png");
        Tap(host, "Mode0Button");
        Frames(host, 60);
        Save(host, folder, "level-page-medals.png");
        return 0;
    }

    private static void Save(RaylibHost host, string folder, string name)
    {
        string path = Path.Combine(folder, name);
        // The screen is saved from the callback of one extra frame, so every picture is taken one
        // step after the frames waited for by the caller.
        host.RunFrame(Step, () => host.Capture.SaveScreen(path));
        Console.WriteLine($"extras-shots: {name}");
    }
}
