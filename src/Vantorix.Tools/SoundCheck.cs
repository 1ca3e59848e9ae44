using System.Globalization;
using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Raylib;
using Vantorix.Game.Automation;
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Menus;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;
using Vantorix.Game.State;

namespace Vantorix.Tools;

/// <summary>
/// Plays the game's sound through the real window's sound device in phases a recording can be cut
/// into: the menu music, silence (the window loses focus, which pauses all sound), the level music
/// alone, the engine alone (the bike held on the brake at the start), then quiet and a crash. Each phase is printed as
/// "sound-check: phase NAME FROM TO" with its start and end in Unix seconds, so a script recording the
/// sound device can measure each one (scripts/sound-check.sh does, with sox). The engine is muted
/// where a phase needs it quiet; nothing else is changed from the game as a player hears it.
/// </summary>
internal static class SoundCheck
{
    private const double WarmUp = 2.0;
    private const double Phase = 2.5;
    private const double IntroSeconds = 4.6;

    public static int Run(GameRuntime runtime, WindowOptions window, TextWriter output)
    {
        runtime.Prefs.SetString(PrefKeys.Sound, PrefKeys.SoundOn);
        runtime.Prefs.SetInt(PrefKeys.Sfx, 1);
        runtime.Prefs.SetInt(PrefKeys.LevelNumber, 1);
        GameBootstrap.EnsurePersistentObjects(runtime);
        runtime.Scenes.LoadSceneImmediately(GameScenes.MenuIndex);
        using var host = new RaylibHost(runtime, window with { Mute = false });
        if (host.AudioSilent)
        {
            output.WriteLine("sound-check: FAILED: no sound device");
            return 1;
        }
        var run = new Runner(host, output);

        // The clips are made in the background: give them time before anything is measured.
        run.Advance(WarmUp);
        run.Phase("menu-music", Phase);

        runtime.SetApplicationFocus(false);
        run.Phase("silence", Phase);
        runtime.SetApplicationFocus(true);

        runtime.Scenes.LoadScene(GameScenes.LevelName);
        run.AdvanceUntil(() => runtime.Scenes.ActiveScene.Name == GameScenes.LevelName, 10.0);
        // Past the opening intro, when the HUD is back and the bike is the player's.
        run.Advance(IntroSeconds);
        AudioSource? engine = Engine();
        if (engine is null)
        {
            output.WriteLine($"sound-check: FAILED: the bike has no engine sound (scene {runtime.Scenes.ActiveScene.Name}, bike {GUIController.instance?.Bike1?.Name ?? "none"})");
            return 1;
        }
        engine.Mute = true;
        run.Phase("level-music", Phase);

        // The engine as it runs with the bike held on the brake at the start: riding off would meet
        // the course, and a crash there would sound before its phase.
        soundManager.instance?.muteBgSound();
        engine.Mute = false;
        runtime.Ui.PressControl(HudControlNames.Brake);
        run.Phase("engine", Phase);

        engine.Mute = true;
        run.Advance(0.5);
        run.Phase("quiet", 1.5);

        if (Motorcycle_Controller.crash)
        {
            output.WriteLine("sound-check: FAILED: the bike crashed before its phase");
            return 1;
        }
        if (!Crash(runtime))
        {
            output.WriteLine("sound-check: FAILED: no rider to crash");
            return 1;
        }
        run.Phase("crash", 1.0);
        output.WriteLine("sound-check: done");
        return 0;
    }

    private static AudioSource? Engine()
    {
        GameObject? bike = GUIController.instance?.Bike1;
        return bike is not null && bike ? bike.GetComponent<Motorcycle_Controller>()?.audioSource : null;
    }

    /// <summary>The rider touches the track's ground the way a fall does: the crash sounds play.</summary>
    private static bool Crash(GameRuntime runtime)
    {
        if (BodyTrigger.instance is not { } rider || !rider || runtime.FindWithTag("Ground")?.GetComponentInChildren<Collider>() is not { } ground)
            return false;
        rider.OnTriggerEnter(ground);
        return true;
    }

    private sealed class Runner(RaylibHost host, TextWriter output)
    {
        public void Advance(double seconds) => AdvanceUntil(() => false, seconds);

        public void AdvanceUntil(Func<bool> done, double limit)
        {
            DateTime until = DateTime.UtcNow.AddSeconds(limit);
            while (!done() && DateTime.UtcNow < until && !host.ShouldStop)
                host.RunFrame();
        }

        public void Phase(string name, double seconds)
        {
            double from = Now();
            Advance(seconds);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sound-check: phase {name} {from:0.000} {Now():0.000}"));
        }

        private static double Now() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0;
    }
}
