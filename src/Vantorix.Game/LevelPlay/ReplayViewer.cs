using System.Collections.Immutable;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Ads;
using Vantorix.Game.Automation;
using Vantorix.Game.Rules;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// The replay viewer over a level played from a kept ride: how far the ride has got, pause, three
/// speeds, the ride from the start again and the way back to the level page. The riding controls stay
/// in place for the ride's inputs to work but are not drawn, and the player's keys no longer reach them.
/// </summary>
public sealed class ReplayViewer : Component, IStart, ILateUpdate
{
    public static readonly ImmutableArray<float> Speeds = [0.5f, 1f, 2f];

    /// <summary>What the viewer keeps off the screen: the riding controls, with everything under them.</summary>
    public GameObject[] hidden = [];

    public Image? progressFill;
    public Text? progressTxt;
    public Image? pauseIcon;

    /// <summary>The speed buttons' captions, in the order of <see cref="Speeds"/>; the speed in use is gold.</summary>
    public Text?[] speedTxts = [];

    public Color speedColor = Color.White;
    public Color chosenSpeedColor = Color.White;

    private readonly List<Graphic> _hiddenGraphics = new();
    private TimelinePlayer? _player;
    private int _shownTenths = -1;
    private bool _shownFinished;

    private LevelFeedback? _feedback;

    public bool Paused { get; private set; }

    public float Speed { get; private set; } = 1f;

    public void Start()
    {
        _player = Runtime.FindObjectOfType<TimelinePlayer>();
        foreach (GameObject root in hidden)
        {
            if (root is not null && root)
                _hiddenGraphics.AddRange(root.GetComponentsInChildren<Graphic>(includeInactive: true));
        }
        ShowSpeed();
    }

    public void LateUpdate()
    {
        // The level's own set-up and a focus change set the time scale too; the viewer's choice wins while it has the window.
        // Slow and fast motion run fewer or more whole frames a picture rather than shorter or longer
        // ones, so the ride goes exactly as it was recorded at every speed.
        Time.TimeScale = !Runtime.HasFocus || Paused ? 0f : 1f;
        Time.PlaybackSpeed = Speed;
        foreach (Graphic graphic in _hiddenGraphics)
        {
            if (graphic is not null && graphic && graphic.Enabled)
                graphic.Enabled = false;
        }
        ShowProgress();
        // A ride opened straight from the command line starts the ad manager with it, and its banners show themselves once loaded.
        BannersKeptDown.KeepHidden(Time.FrameCount);
    }

    public void togglePause()
    {
        Paused = !Paused;
        if (pauseIcon is not null && pauseIcon)
            pauseIcon.Sprite = Paused ? Sprites.Play : Sprites.Pause;
    }

    public void setSpeed(int index)
    {
        Speed = Speeds[Math.Clamp(index, 0, Speeds.Length - 1)];
        if (Paused)
            togglePause();
        ShowSpeed();
    }

    public void restartRide() => ReplayViewing.Restart(Runtime);

    public void backToLevels() => ReplayViewing.End(Runtime);

    private void ShowSpeed()
    {
        for (int i = 0; i < speedTxts.Length; i++)
        {
            if (speedTxts[i] is { } caption && caption)
                caption.Color = Speeds[i] == Speed ? chosenSpeedColor : speedColor;
        }
    }

    private void ShowProgress()
    {
        double elapsed = _player is not null && _player ? _player.Elapsed : 0;
        double length = Math.Max(1.0, Runtime.Services.Find<ReplayWatch>()?.Length ?? 1.0);
        bool finished = BodyTrigger.finish;
        if (progressFill is not null && progressFill)
            progressFill.FillAmount = finished ? 1f : (float)Math.Clamp(elapsed / length, 0.0, 0.99);
        int tenths = (int)Math.Floor(Math.Min(elapsed, length) * 10.0);
        if (progressTxt is null || !progressTxt || (tenths == _shownTenths && finished == _shownFinished))
            return;
        _shownTenths = tenths;
        _shownFinished = finished;
        string at = RideClock.Format(tenths);
        string of = RideClock.Format((int)Math.Floor(length * 10.0));
        // Finished, the ride's own time, as the ride clock above shows it, not the replay's length.
        _feedback ??= Runtime.FindObjectOfType<LevelFeedback>();
        string time = _feedback is not null && _feedback ? RideClock.Format((int)Math.Floor(_feedback.RideSeconds * 10.0)) : of;
        progressTxt.Content = finished ? $"FINISHED  ·  {time}" : $"REPLAY  {at} / {of}";
    }
}
