using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;

namespace Vantorix.Game.State;

/// <summary>
/// Tells the player, once, that the progress shown cannot be saved (a read-only data folder, a full
/// disk): a strip across the upper screen, below the coin counter, over every scene, for <see cref="ShownSeconds"/> of real
/// time. It watches the store, so a save that fails later in the run is told the same way.
/// </summary>
public sealed class SaveProblemNotice : Component, ILateUpdate
{
    public const string ObjectName = "SaveProblemNotice";
    public const string Message = "Progress cannot be saved here: this run's changes are lost when the game closes.";
    public const float ShownSeconds = 10f;

    // Above the house ads, so a full-screen ad cannot hide it.
    private const int CanvasOrder = 1100;

    private Func<bool> _changesAreLost = () => false;
    private GameObject? _strip;
    private double _shownAt = double.NaN;

    /// <summary>True from the moment the strip is shown until it hides for good.</summary>
    public bool IsShowing => _strip is not null && _strip.ActiveSelf;

    /// <summary>Creates the notice, kept across scene loads, watching <paramref name="changesAreLost"/>.</summary>
    public static SaveProblemNotice Watch(GameRuntime runtime, Func<bool> changesAreLost)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Canvas canvas = UiFactory.Canvas(runtime, ObjectName, CanvasOrder);
        SaveProblemNotice notice = canvas.GameObject.AddComponent<SaveProblemNotice>();
        notice._changesAreLost = changesAreLost;
        Image strip = UiFactory.Panel(runtime, canvas.Transform, "SaveProblemStrip",
            r => r.Place(new Vector2(0.5f, 0f), new Vector2(0f, 168f), new Vector2(1180f, 56f)), UiTheme.Danger, 12f);
        UiFactory.Label(runtime, strip.Transform, "SaveProblemText", Message, r => r.Stretch(16f, 0f, 16f, 0f), 24f, TextAlignment.Center, UiTheme.Text, bold: true);
        notice._strip = strip.GameObject;
        notice._strip.SetActive(false);
        runtime.Scenes.DontDestroyOnLoad(canvas.GameObject);
        return notice;
    }

    public void LateUpdate()
    {
        if (_strip is null)
            return;
        if (double.IsNaN(_shownAt))
        {
            if (!_changesAreLost())
                return;
            _shownAt = Time.UnscaledTime;
            _strip.SetActive(true);
        }
        else if (_strip.ActiveSelf && Time.UnscaledTime - _shownAt >= ShownSeconds)
        {
            _strip.SetActive(false);
        }
    }
}
