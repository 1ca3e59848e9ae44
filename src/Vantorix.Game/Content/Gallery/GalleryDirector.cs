/*
 * Start finds the controls by name and attaches their actions, so the gallery's UI must exist and
 * be active before it runs. Each wired button goes through OnClick, which adds the click sound,
 * while Update polls the held controls and rewrites the status line. Lookups that find nothing are
 * skipped, so the director also runs where some widgets are absent.
 */
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Effects;
using Vantorix.Engine.UI;
using Vantorix.Game.Automation;

namespace Vantorix.Game.Content.Gallery;

/// <summary>
/// Makes the gallery respond: the tap counter, star rating, the sound toggle (the listener pause),
/// the held-control read-out, a confetti burst every two seconds, an engine hum and music.
/// </summary>
internal sealed class GalleryDirector : Component, IStart, IUpdate
{
    private readonly string[] _held = [HudControlNames.LeanBack, HudControlNames.LeanForward, HudControlNames.Brake, HudControlNames.Throttle];
    private int _taps;
    private AudioSource? _click;
    private Text? _status;
    private ParticleSystem? _confetti;

    public int Taps => _taps;

    public void Start()
    {
        GameRuntime runtime = Runtime;
        _click = Speaker("Click", ClipNames.Click, loop: false, volume: 0.8f);
        Speaker("Engine hum", ClipNames.Engine, loop: true, volume: 0.25f).Play();
        Speaker("Music", ClipNames.MenuMusic, loop: true, volume: 0.35f).Play();

        _status = runtime.Ui.FindText(GalleryHud.StatusText);
        _confetti = runtime.Find("frontflip particle")?.GetComponent<ParticleSystem>();

        OnClick(GalleryWidgets.TapButton, () =>
        {
            _taps++;
            if (runtime.Ui.FindText(GalleryWidgets.TapCount) is { } count)
                count.Content = _taps == 1 ? "Tapped 1 time" : $"Tapped {_taps} times";
            // Replays the board's "open" tweens on each tap.
            runtime.Find("WidgetBoard")?.RestartTweens("open");
        });
        OnClick(GalleryWidgets.SoundToggle, ToggleSound);
        OnClick(HudControlNames.Jump, () => _confetti?.Emit(40));
        for (int star = 1; star <= 5; star++)
        {
            // A for loop has one shared variable, which is 6 once the loop ends; without this copy
            // every star would call Rate(6) and light all five.
            int chosen = star;
            OnClick($"Star{chosen}", () => Rate(chosen));
        }
        // The empty action still leaves these buttons with the click sound, which OnClick plays
        // first.
        foreach (string name in new[] { "GalleryRestart", "GalleryHome", HudControlNames.Pause })
            OnClick(name, () => { });
        InvokeRepeating(nameof(Burst), 1f, 2f);
    }

    public void Update()
    {
        if (_status is null)
            return;
        var held = new List<string>();
        // Follows the order of _held, not the order of pressing, so the text stays steady while
        // several controls are down.
        foreach (string name in _held)
        {
            if (Runtime.Ui.FindActiveControl<HoldControl>(name) is { IsHeld: true })
                held.Add(name);
        }
        _status.Content = held.Count == 0 ? "Hold a control, or use the arrow keys" : "Held: " + string.Join(", ", held);
    }

    private void Burst() => _confetti?.Emit(30);

    private void Rate(int stars)
    {
        for (int star = 1; star <= 5; star++)
        {
            // Rate(3) turns stars 1 to 3 yellow and 4 and 5 white. Only the second image is
            // tinted, so a star with fewer than two is passed over.
            if (Runtime.Find($"Star{star}")?.GetComponentsInChildren<Image>() is { Length: > 1 } images)
                images[1].Color = star <= stars ? Color.Yellow : Color.White;
        }
    }

    private void ToggleSound()
    {
        AudioSystem audio = Runtime.Audio;
        audio.Paused = !audio.Paused;
        // Read after the flip, so the icon shows the new state.
        if (Runtime.Find(GalleryWidgets.SoundToggle + "Icon")?.GetComponent<Image>() is { } icon)
            icon.Sprite = audio.Paused ? Sprites.Mute : Sprites.Sound;
    }

    private void OnClick(string name, Action action)
    {
        // The search happens once, at wiring time: a button that is inactive then gets no handler,
        // even if it is shown later.
        if (Runtime.Ui.FindActiveControl<Button>(name) is not { } button)
            return;
        button.Clicked += () =>
        {
            _click?.Play();
            action();
        };
    }

    private AudioSource Speaker(string name, string clip, bool loop, float volume)
    {
        GameObject speaker = Runtime.CreateGameObject(name, Transform);
        AudioSource source = speaker.AddComponent<AudioSource>();
        // Leaves starting to the caller: Start plays the hum and music at once, and the click
        // waits for a button.
        source.PlayOnAwake = false;
        source.Clip = Runtime.Audio.Clip(clip);
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }
}
