/*
 * Builds a one-scene headless UI that tests can press and inspect. The constructor hands Build to
 * the host as the scene's content, starts that scene and runs one frame, so the controls are in
 * place when a test receives the fixture. Handlers attached in Build append to Events in the order
 * the controls report, and the static points tell a test where to aim. Disposing the fixture
 * disposes the host.
 */
using System.Numerics;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Tests.UI;

/// <summary>
/// A 1280x720 canvas with a throttle hold control at the bottom right, a pause button at the top
/// left, a label, and a full-screen cover that starts hidden. Every control logs what it reports.
/// </summary>
internal sealed class UiFixture : IDisposable
{
    /// <summary>
    /// Place puts the control 40 in from the bottom-right corner with a size of 120, so its centre
    /// is 1280 - 40 - 60 = 1180 and 720 - 40 - 60 = 620. Change it together with Build.
    /// </summary>
    public static readonly Vector2 ThrottleCenter = new(1180f, 620f);
    /// <summary>
    /// A margin of 20 plus half of 80 gives 60 on both axes.
    /// </summary>
    public static readonly Vector2 PauseCenter = new(60f, 60f);
    /// <summary>
    /// The middle of the canvas, clear of both controls; the stretched Cover reaches it too once
    /// active.
    /// </summary>
    public static readonly Vector2 Empty = new(640f, 360f);

    public UiFixture()
    {
        Host = new HeadlessHost(new InMemoryPreferenceStore(), Log);
        Host.Register(new DelegateSceneDefinition("Ui", 0, Build));
        Host.Start("Ui");
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public MemoryLog Log { get; } = new();

    public GameRuntime Runtime => Host.Runtime;

    public UiSystem Ui => Runtime.Ui;

    public List<string> Events { get; } = new();

    /// <summary>
    /// Null until Build has run, as are the other controls and objects it assigns.
    /// </summary>
    public HoldControl Throttle { get; private set; } = null!;

    public Button Pause { get; private set; } = null!;

    public GameObject Cover { get; private set; } = null!;

    public GameObject Panel { get; private set; } = null!;

    public void Dispose() => Host.Dispose();

    private void Build(GameRuntime runtime)
    {
        GameObject canvasObject = runtime.CreateGameObject("Canvas");
        canvasObject.AddComponent<Canvas>();

        Panel = runtime.CreateGameObject("dashBoard_Panel", canvasObject.Transform);
        Panel.AddComponent<RectLayout>().Stretch();

        GameObject throttle = runtime.CreateGameObject("Throttle", Panel.Transform);
        throttle.AddComponent<RectLayout>().Place(Vector2.One, new Vector2(-40f, -40f), new Vector2(120f, 120f));
        throttle.AddComponent<Image>();
        Throttle = throttle.AddComponent<HoldControl>();
        Throttle.Pressed += () => Events.Add("throttle down");
        Throttle.Released += () => Events.Add("throttle up");
        GameObject arrow = runtime.CreateGameObject("ThrottleArrow", throttle.Transform);
        arrow.AddComponent<Image>().Sprite = Sprites.ArrowRight;

        GameObject pause = runtime.CreateGameObject("Pause", canvasObject.Transform);
        pause.AddComponent<RectLayout>().Place(Vector2.Zero, new Vector2(20f, 20f), new Vector2(80f, 80f));
        pause.AddComponent<Image>();
        Pause = pause.AddComponent<Button>();
        Pause.Clicked += () => Events.Add("pause");
        GameObject label = runtime.CreateGameObject("PauseLabel", pause.Transform);
        label.AddComponent<Text>().Content = "II";

        Cover = runtime.CreateGameObject("Cover", canvasObject.Transform);
        Cover.AddComponent<RectLayout>().Stretch();
        Cover.AddComponent<Image>().Color = Color.Black.WithAlpha(0.5f);
        Cover.SetActive(false);
    }
}
