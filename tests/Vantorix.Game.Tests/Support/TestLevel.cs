/*
 * Runs a headless game host on a level scene built in code, so tests can play a level without
 * assets. Open fills the preference store, then the constructor registers three scenes and starts
 * the level one, whose Build method creates the objects and hands the panels to BuildInterface.
 * Build also stores the new objects in the properties that the lookups and trigger helpers read,
 * so these refer to the latest build. Tests advance time through Host and raise trigger events by
 * calling the handlers directly, without waiting for physics to find a contact.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Effects;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Camera;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;
using Vantorix.Game.State;

namespace Vantorix.Game.Tests.Support;

/// <summary>
/// A minimal level scene made by code: the level controller with its panels and texts as plain
/// objects, a follow camera, the bike set-up with one bike template, optional checkpoints and
/// recorders in place of the ad manager, analytics and music. "LevelSelection" is an empty scene.
/// </summary>
public sealed class TestLevel : IDisposable
{
    /// <summary>
    /// Must differ from 0 and 1, which the constructor gives to the splash and menu scenes.
    /// </summary>
    public const int LevelSceneIndex = 2;
    public const string LevelSceneName = "Main";

    /// <summary>The follow camera's turn and pull at the start of every level.</summary>
    public const float StartSecondValue = 0.05f;
    public const float StartMinLeft = 0.1f;

    /// <summary>
    /// Serves both as the bike's start point and as the place of the single default checkpoint.
    /// </summary>
    public static readonly Vector3 StartPosition = new(0f, 1f, 0f);

    private readonly List<Vector3> _checkpointPositions;

    /// <summary>
    /// The fields are set before Host.Start, because Build reads the checkpoint positions and
    /// WithRecorders when the level scene is loaded.
    /// </summary>
    private TestLevel(InMemoryPreferenceStore prefs, float frameSeconds, IEnumerable<Vector3> checkpoints, bool withRecorders)
    {
        Prefs = prefs;
        Log = new MemoryLog();
        // Copied into a list, so a lazy sequence is read once and a later build places the
        // checkpoints at the same positions.
        _checkpointPositions = checkpoints.ToList();
        WithRecorders = withRecorders;
        Host = new HeadlessHost(prefs, Log, frameSeconds);
        Host.Register(new DelegateSceneDefinition("Splash", 0, _ => { }));
        Host.Register(new DelegateSceneDefinition(GUIController.MenuSceneName, 1, _ => { }));
        Host.Register(new DelegateSceneDefinition(LevelSceneName, LevelSceneIndex, Build));
        Host.Start(LevelSceneName);
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public InMemoryPreferenceStore Prefs { get; }

    public MemoryLog Log { get; }

    public bool WithRecorders { get; }

    /// <summary>
    /// Set by an initialiser, which runs before the constructor body, so the template exists by the
    /// time Build uses it. Later builds share the same template.
    /// </summary>
    public Template BikeTemplate { get; } = TestBike.Template();

    // Objects of the scene as last built.

    public GUIController Gui { get; private set; } = null!;

    public SmoothFollow Follow { get; private set; } = null!;

    /// <summary>
    /// Stays null when the level was opened without recorders; the same holds for Analytics.
    /// </summary>
    public RecordingAds Ads { get; private set; } = null!;

    public RecordingAnalytics Analytics { get; private set; } = null!;

    public List<Checkpoint> Checkpoints { get; } = new();

    public Text Text(string name) => Runtime.AllObjects().First(o => o.Name == name).GetComponent<Text>()!;

    /// <summary>
    /// Skips destroyed objects, so a name that was used again finds the live one. First throws when
    /// nothing matches, which fails the test at the lookup.
    /// </summary>
    public GameObject Object(string name) => Runtime.AllObjects().First(o => o.Name == name && !o.IsDestroyed);

    /// <summary>
    /// Read from the level controller on each call, so it follows a replaced bike. It has a value
    /// only once the controller's Bike1 has been set.
    /// </summary>
    public GameObject Bike => Gui.Bike1!;

    public Motorcycle_Controller Controller => Bike.GetComponent<Motorcycle_Controller>()!;

    /// <summary>
    /// Inactive objects are searched too, so the rider is still found after the game has switched
    /// parts of the bike off.
    /// </summary>
    public GameObject Rider => Bike.GetComponentInChildren<BodyTrigger>(includeInactive: true)!.GameObject;

    public BodyTrigger RiderTrigger => Bike.GetComponentInChildren<BodyTrigger>(includeInactive: true)!;

    /// <summary>
    /// Takes one of the wheel names from TestBike; an unknown name throws.
    /// </summary>
    public Triggers Wheel(string name) =>
        Bike.GetComponentsInChildren<Triggers>(includeInactive: true).First(t => t.Name == name);

    public string ActiveSceneName => Runtime.Scenes.ActiveScene.Name;

    /// <summary>Opens a level scene with the given stored values; the first frame has not run yet.</summary>
    public static TestLevel Open(
        int levelNumber = 5,
        Action<InMemoryPreferenceStore>? prefs = null,
        float frameSeconds = 1f / 60f,
        IEnumerable<Vector3>? checkpoints = null,
        bool withRecorders = true)
    {
        // The defaults go in before the callback runs, so the callback can override them: a test
        // that sets Sfx to 0 there gets 0, not 1. All of it is stored before the scene is built.
        var store = new InMemoryPreferenceStore();
        store.SetInt(PrefKeys.LevelNumber, levelNumber);
        store.SetInt(PrefKeys.Sfx, 1);
        prefs?.Invoke(store);
        // Null gives one checkpoint at the start position, while an empty sequence gives a level
        // with none.
        return new TestLevel(store, frameSeconds, checkpoints ?? [StartPosition], withRecorders);
    }

    /// <summary>Opens the level and runs past the intro, so the bike is controllable.</summary>
    public static TestLevel OpenRiding(
        int levelNumber = 5,
        Action<InMemoryPreferenceStore>? prefs = null,
        IEnumerable<Vector3>? checkpoints = null)
    {
        // A checkpoint list passed here needs at least one entry, since checkpoint 0 is passed
        // below and an empty list would throw.
        TestLevel level = Open(levelNumber, prefs, checkpoints: checkpoints);
        // At the default frame length of 1/60 s, 4.2 seconds come to about 252 frames.
        level.Host.RunSeconds(4.2);
        level.PassCheckpoint(0);
        return level;
    }

    /// <summary>A trigger zone with a tag, standing alone in the scene.</summary>
    public Collider Zone(string tag, Vector3? position = null, string? name = null)
    {
        // Without a position the zone stands at x = 50, well away from the bike's start at x = 0,
        // so it takes effect when a test hands it to RiderEnters or RiderLeaves. The default name
        // comes from the tag: "Finish" gives "Finish zone".
        GameObject zone = Runtime.CreateGameObject(name ?? tag + " zone");
        zone.Tag = tag;
        zone.Transform.Position = position ?? new Vector3(50f, 0f, 0f);
        BoxCollider volume = zone.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        return volume;
    }

    /// <summary>The rider's volume enters the zone.</summary>
    public void RiderEnters(Collider zone) => RiderTrigger.OnTriggerEnter(zone);

    /// <summary>
    /// Calls the exit handler directly; the zone need not have been entered or touched before.
    /// </summary>
    public void RiderLeaves(Collider zone) => RiderTrigger.OnTriggerExit(zone);

    /// <summary>The bike's chassis passes checkpoint i.</summary>
    public void PassCheckpoint(int index) =>
        Checkpoints[index].OnTriggerEnter(Bike.Transform.Find(TestBike.ChassisName)!.GameObject.GetComponent<Collider>()!);

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Runs for each load of the level scene, so whatever outlives a load has to be reset or
    /// replaced here.
    /// </summary>
    private void Build(GameRuntime runtime)
    {
        if (WithRecorders)
        {
            GameObject services = runtime.CreateGameObject("Run-long services");
            Ads = services.AddComponent<RecordingAds>();
            Analytics = services.AddComponent<RecordingAnalytics>();
            services.AddComponent<RecordingMusic>();
        }

        GameObject camera = runtime.CreateGameObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0f, 5f, -10f);
        Follow = camera.AddComponent<SmoothFollow>();
        Follow.secondValue = StartSecondValue;
        Follow.MinLeft = StartMinLeft;
        Follow.fourthValue = 1f;

        // The bike looks these up by name when it is set up.
        runtime.CreateGameObject("backflip particle").AddComponent<ParticleSystem>();
        runtime.CreateGameObject("frontflip particle").AddComponent<ParticleSystem>();

        GameObject start = runtime.CreateGameObject("Bike start");
        start.Transform.Position = StartPosition;
        PlayerActivate bikes = runtime.CreateGameObject("Player activate").AddComponent<PlayerActivate>();
        // The same template fills all four slots, so the stored bike choice does not change which
        // bike a test gets.
        bikes.playerBikeTemplates = [BikeTemplate, BikeTemplate, BikeTemplate, BikeTemplate];
        bikes.bikeStartPos = start.Transform;

        // The list object outlives a reload; without clearing it, index 0 would still mean a
        // checkpoint of the previous scene.
        Checkpoints.Clear();
        for (int i = 0; i < _checkpointPositions.Count; i++)
        {
            GameObject point = runtime.CreateGameObject("Checkpoint " + i);
            point.Tag = "Checkpoint";
            point.Transform.Position = _checkpointPositions[i];
            point.AddComponent<BoxCollider>().IsTrigger = true;
            Checkpoints.Add(point.AddComponent<Checkpoint>());
        }

        BuildInterface(runtime);
    }

    private void BuildInterface(GameRuntime runtime)
    {
        GameObject canvas = runtime.CreateGameObject("Canvas");
        canvas.AddComponent<Canvas>();
        // Panels start hidden unless asked otherwise; those created with active: true are the ones
        // showing when the level opens.
        GameObject Panel(string name, bool active = false)
        {
            GameObject panel = runtime.CreateGameObject(name, canvas.Transform);
            panel.SetActive(active);
            return panel;
        }
        Text Label(string name)
        {
            return runtime.CreateGameObject(name, canvas.Transform).AddComponent<Text>();
        }

        GameObject pause = Panel("Pause panel");
        // Frame, title and badge are nested under the pause panel, so they appear and vanish with
        // it.
        GameObject frame = runtime.CreateGameObject("Pause frame", pause.Transform);
        runtime.CreateGameObject("Pause title", frame.Transform);
        Animator pauseAnimator = runtime.CreateGameObject("Pause badge", frame.Transform).AddComponent<Animator>();
        pauseAnimator.Enabled = false;

        GameObject hint = Panel("Throttle hint", active: true);
        Animator hintAnimator = hint.AddComponent<Animator>();
        // The hint's animator knows just these two states and starts disabled, so neither plays
        // until something enables it.
        hintAnimator.AddState("point").AddState("stop");
        hintAnimator.Enabled = false;

        GameObject controller = runtime.CreateGameObject("Level controller");
        GUIController gui = controller.AddComponent<GUIController>();
        gui.dashBoard_Panel = Panel("Dashboard", active: true);
        gui.levelTimerBtn = Panel("Level timer", active: true);
        gui.levelTimerTxt = Label("Level timer text");
        gui.lvlNumber = Label("Level number");
        // The hint object itself is assigned, so its animator is reachable through this field.
        gui.planbtn = hint;
        gui.LevelCompletePanel = Panel("Complete panel");
        gui.LevelFailPanel = Panel("Fail panel");
        gui.PausePanel = pause;
        gui.RewardVideoPanel = Panel("Reward video panel");
        gui.VideoNotAvailable = Panel("Video not available");
        gui.hidePanel = Panel("Hide panel");
        gui.dummyPanel = Panel("Dummy panel");
        gui.adsPanel = Panel("Cross promotion");
        gui.WinAmount = Label("Win amount");
        gui.totalCoinsTxt = Label("Total coins");
        gui.unlockBikesPanel = Panel("Unlock bikes", active: true);
        // nextbtn and Nextbtn are separate fields that differ only in case. Each gets its own
        // panel, so a test can tell which one was shown.
        gui.nextbtn = Panel("Next after bike");
        gui.Nextbtn = Panel("Next");
        gui.Claimbtn = Panel("Claim", active: true);
        Gui = gui;
    }
}
