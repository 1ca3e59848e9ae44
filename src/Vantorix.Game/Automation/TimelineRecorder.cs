using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Content;
using Vantorix.Game.State;

namespace Vantorix.Game.Automation;

/// <summary>
/// Records the HUD controls a player works in the level scene into the input timeline format: the
/// four held controls as presses and releases, jump and pause as taps, each at the seconds since the
/// level opened. The timeline is written when the level scene ends (a restart, the next level, the
/// menu, quitting), so the file holds the latest attempt. A ride recorded in the window replays
/// headless only roughly: the window's frames are not the fixed frames of a headless run.
/// </summary>
public sealed class TimelineRecorder : Component, IStart, IOnDestroy
{
    private readonly List<TimelineEvent> _events = new();
    private double _openedAt;

    /// <summary>Where the timeline is written when the scene ends; nothing is written when empty.</summary>
    public string? OutputPath { get; set; }

    public IReadOnlyList<TimelineEvent> Events => _events;

    /// <summary>Puts a recorder into every level scene that loads from now on.</summary>
    public static void RecordLevels(GameRuntime runtime, string outputPath)
    {
        runtime.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name == GameScenes.LevelName)
                runtime.CreateGameObject(nameof(TimelineRecorder)).AddComponent<TimelineRecorder>().OutputPath = outputPath;
        };
    }

    public void Start()
    {
        // The scene opened at the end of the frame before this one.
        _openedAt = Time.UnscaledTime - Time.UnscaledDeltaTime;
        foreach (string name in HudControlNames.Held)
        {
            if (Control<HoldControl>(name) is { } held)
            {
                held.Pressed += () => Note(TimelineAction.Press, name);
                held.Released += () => Note(TimelineAction.Release, name);
            }
        }
        foreach (string name in HudControlNames.Tapped)
        {
            if (Control<Button>(name) is { } button)
                button.Clicked += () => Note(TimelineAction.Tap, name);
        }
    }

    public InputTimeline ToTimeline() =>
        new(_events, Prefs.GetInt(PrefKeys.LevelNumber), Prefs.GetInt(PrefKeys.SelectedBike), "recorded in the window");

    public void OnDestroy()
    {
        if (string.IsNullOrEmpty(OutputPath))
            return;
        try
        {
            File.WriteAllText(OutputPath, ToTimeline().ToJson());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Log($"The recorded timeline could not be written to '{OutputPath}': {error.Message}");
        }
    }

    /// <summary>The control of the kind on an object with the name, shown or hidden.</summary>
    private T? Control<T>(string name) where T : Component =>
        Runtime.AllObjects().Where(o => o.Name == name).Select(o => o.GetComponent<T>()).FirstOrDefault(c => c is not null);

    // On a first start's clock, so a ride recorded after a restart (with its short intro) replays as it
    // went. A control arrives between two frames and is written to the millisecond at or before that
    // moment, never after it: a time rounded up would fall after the frame boundary and replay a frame late.
    private void Note(TimelineAction action, string control) =>
        _events.Add(new TimelineEvent(Math.Floor((Time.UnscaledTime - _openedAt + LevelPlay.GUIController.IntroShift) * 1000.0 + 1e-6) / 1000.0, action, control));
}
