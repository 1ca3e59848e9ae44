/*
 * Runs a menu scene on a headless host so that tests can press its buttons by calling methods and
 * then read back what changed. The constructor registers the fake services and two scenes, and
 * Start loads the menu and runs one frame. From then on tests act through Menu and check its
 * objects, Store, Log, Opener and MusicSource. Both scenes add a music object, so loading one
 * after the other also exercises how the music carries over. Menu is null until the menu scene has
 * been built.
 */
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Devices;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Content;
using Vantorix.Game.Content.Menu;
using Vantorix.Game.Menus;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Menus;

/// <summary>
/// A bare menu scene: the controller with every field pointing at a plain object, no layout, plus a
/// music object and a stand-in level scene, on a headless host with fake device services.
/// </summary>
public sealed class MenuRig : IDisposable
{
    /// <summary>
    /// One price per bike, by bike index. The length also sets how many bikes and info panels
    /// BuildMenu makes, so adding a price adds a bike.
    /// </summary>
    public static readonly int[] Prices = [0, 500, 1200, 2500];

    public MenuRig(InMemoryPreferenceStore? store = null, bool online = false)
    {
        // Passing in a store lets a test prepare saved settings, or hand one rig's store to a
        // second rig to imitate a later run.
        Store = store ?? new InMemoryPreferenceStore();
        // Log can be used here because property initialisers run before the constructor body.
        Host = new HeadlessHost(Store, Log);
        Network = new FixedNetworkReachability(online);
        Host.Runtime.Services.Register<INetworkReachability>(Network);
        Host.Runtime.Services.Register<IUrlOpener>(Opener);
        Host.Register(new DelegateSceneDefinition("LevelSelection", 1, BuildMenu));
        Host.Register(new DelegateSceneDefinition("Main", 2, BuildLevel));
    }

    public InMemoryPreferenceStore Store { get; }

    public MemoryLog Log { get; } = new();

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public FixedNetworkReachability Network { get; }

    public RecordingUrlOpener Opener { get; } = new();

    /// <summary>
    /// Set by BuildMenu, so it is null before the host starts. Loading the menu scene again puts a
    /// new controller here, so a reference kept from before the load is stale.
    /// </summary>
    public MainMenu Menu { get; private set; } = null!;

    public int LevelBuilds { get; private set; }

    /// <summary>Builds the menu and runs its first frame (set-up included).</summary>
    public MenuRig Start()
    {
        // Building the scene and running its set-up are separate steps: the objects exist after
        // this call, and the menu applies its settings in the frame below. A test that must change
        // something in between calls Host.Start and RunFrame itself instead of this method.
        Host.Start("LevelSelection");
        Host.RunFrame();
        return this;
    }

    /// <summary>
    /// Looked up afresh on each read, so it follows whichever music object is the current instance.
    /// It throws when there is no instance or when its object has no AudioSource.
    /// </summary>
    public AudioSource MusicSource => soundManager.instance!.GetComponent<AudioSource>()!;

    public IEnumerable<string> IssueLines => Log.Lines.Where(l => l.StartsWith("Issue", StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();

    private void BuildLevel(GameRuntime runtime)
    {
        LevelBuilds++;
        BuildMusic(runtime);
        // What the level set-up does with the music when a level starts.
        if (runtime.Prefs.GetString(PrefKeys.Sound) == PrefKeys.SoundOn)
            soundManager.instance!.gamePlaySoundVloume();
    }

    /// <summary>
    /// Called by both scene builders, so a scene load creates a second Music object while the first
    /// may still be alive. MusicTests depend on that duplicate.
    /// </summary>
    private static void BuildMusic(GameRuntime runtime)
    {
        GameObject music = runtime.CreateGameObject("Music");
        music.AddComponent<AudioSource>();
        music.AddComponent<soundManager>();
    }

    private void BuildMenu(GameRuntime runtime)
    {
        BuildMusic(runtime);
        GameObject root = runtime.CreateGameObject("Menu");
        MainMenu menu = root.AddComponent<MainMenu>();
        Menu = menu;
        // Creates a plain child of the menu root. The active flag is the state the menu finds at
        // set-up, so it decides whether a later check proves that the menu switched the object.
        GameObject Make(string name, bool active = true)
        {
            GameObject made = runtime.CreateGameObject(name, root.Transform);
            made.SetActive(active);
            return made;
        }
        Text MakeText(string name) => Make(name).AddComponent<Text>();
        // With AutoPlay off the animation does not start by itself, which lets tests read
        // RestartCount as the number of times the menu restarted it.
        GameObject Animated(string name, bool active = true)
        {
            GameObject made = Make(name, active);
            made.AddComponent<TweenAnimation>().AutoPlay = false;
            return made;
        }

        menu.MainPanel = Make("MainPanel");
        menu.camera = Make("MenuCamera");
        menu.btnclick = Make("Click").AddComponent<AudioSource>();
        menu.coinsTxt = MakeText("Coins");
        menu.AmountText = MakeText("Amount");
        menu.AmountText1 = MakeText("Amount1");
        menu.SettingsPanel = Make("SettingsPanel", false);
        // Both buttons of each pair start active. Set-up has to hide one, and an untouched pair
        // can be recognised because both are still showing.
        menu.soundOnBtn = Make("SoundOn");
        menu.soundOffBtn = Make("SoundOff");
        menu.sfxOnBtn = Make("SfxOn");
        menu.sfxOffBtn = Make("SfxOff");
        menu.quitPanel = Make("QuitPanel", false);
        menu.quitDummyPanel = Make("QuitDummy", false);
        menu.quitAnimated = [Animated("QuitAnim0"), Animated("QuitAnim1")];
        menu.ratePanel = Make("RatePanel", false);
        menu.rateAnimated = Animated("RateAnim");
        menu.starBtns = Enumerable.Range(1, 5).Select(i => Make($"Star{i}").AddComponent<Image>()).ToList();
        menu.thankuBtn = Make("Thanks", false);
        menu.rateBtn = Make("RateStore", false);
        menu.rateEnabled = Make("RateButton").AddComponent<Button>();

        menu.bikePanel = Make("BikePanel", false);
        menu.bikeEnvironment = Make("BikeEnvironment");
        menu.bikes = Enumerable.Range(0, Prices.Length).Select(i => Make($"Bike{i}", i == 0)).ToList();
        menu.bikeInfoPanel = Enumerable.Range(0, Prices.Length).Select(i => Animated($"BikeInfo{i}", i == 0)).ToList();
        menu.bikePrice = Prices.ToList();
        menu.bikePriceTxt = MakeText("BikePrice");
        menu.selectBikeBtn = Make("Select");
        menu.selectEffect = Make("SelectEffect");
        menu.buyBikeBtn = Make("Buy", false);
        menu.buyBikeBtnAds = Make("BuyAds", false);
        menu.buyBikeFree = Make("BuyFree", false);
        menu.bikeLockImg = Make("BikeLock", false);
        menu.bikePriceImg = Make("BikePriceImg", false);
        menu.noCoinsWarning = Make("NoCoins", false);

        menu.difficultyPanel = Make("DifficultyPanel", false);
        menu.diffiucltyDummyPanel = Make("DifficultyDummy", false);
        menu.difficultyLock = Make("DifficultyLock");
        menu.unlockAllModesPanel = Make("UnlockAllModes", false);
        menu.modePanel = Make("ModePanel", false);
        menu.modePanelEasy = Make("ModeEasy", false);
        menu.modePanelDifficult = Make("ModeDifficult", false);
        menu.modeDummyPanel = Make("ModeDummy", false);
        // Modes are numbered through both tiers: 0 to 5 are easy, and 6 to 11, on the next line,
        // are difficult.
        menu.easyModeAnimated = Enumerable.Range(0, 6).Select(i => Animated($"EasyMode{i}")).ToList();
        menu.difficultModeAnimated = Enumerable.Range(6, 6).Select(i => Animated($"DifficultMode{i}")).ToList();
        // Mode 0 has no lock, so the lock of mode m is at index m - 1. The locked-mode panels
        // below are shifted the same way: mode 1 uses index 0.
        menu.modeLocks = Enumerable.Range(1, 11).Select(i => Make($"ModeLock{i}")).ToList();
        menu.modeEffect = Make("ModeEffect");
        menu.lockedModesPanel = Enumerable.Range(1, 11).Select(i => Make($"LockedMode{i}", false)).ToList();
        menu.LevelSelectionPanel = Make("LevelSelectionPanel", false);
        menu.levelDummyPanel = Make("LevelDummy", false);
        // Twelve pages, one per mode, share the 120 levels below, which makes ten levels a page:
        // page 1 starts at level 11.
        menu.levelPanels = Enumerable.Range(0, 12).Select(i => Animated($"LevelPage{i}", false)).ToList();
        menu.levels = Enumerable.Range(1, 120).Select(n => Make($"Level{n}", n == 1)).ToList();
        // Level 1 has no lock, so level n has its button at levels[n - 1] and its lock at locks[n
        // - 2]. Level 11, for example, uses levels[10] and locks[9].
        menu.locks = Enumerable.Range(2, 119).Select(n => Make($"Lock{n}")).ToList();
        menu.LoadingPanel = Make("Loading", false);
        MenuOfferPanels.Build(runtime, root.Transform, menu);

        root.AddComponent<totalCoins>();
    }
}
