using Vantorix.Engine;
using Vantorix.Engine.Timing;
using Vantorix.Engine.UI;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// The controller of the level scene: the HUD and its input flags, the result, pause and reward
/// panels, the level timer, the opening intro and the ways out of the level. Everything else in the
/// level reaches it through <see cref="instance"/>.
/// </summary>
public sealed partial class GUIController : Component, IAwake, IStart, IUpdate, IApplicationFocus
{
    public const string MenuSceneName = "LevelSelection";

    /// <summary>The controller of the current level scene.</summary>
    public static GUIController? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<GUIController?> InstanceSlot = new(null);

    // The in-level user interface, wired by the scene.

    /// <summary>The HUD control panel; shown only while the player may steer.</summary>
    public GameObject? dashBoard_Panel;

    /// <summary>The level-timer display; shown only in timed levels.</summary>
    public GameObject? levelTimerBtn;

    public Text? levelTimerTxt;
    public Text? lvlNumber;

    /// <summary>The throttle hint of level 1, an object with an animator.</summary>
    public GameObject? planbtn;

    public GameObject? LevelCompletePanel;
    public GameObject? LevelFailPanel;
    public GameObject? PausePanel;

    /// <summary>The one respawn offer of the level timer.</summary>
    public GameObject? RewardVideoPanel;

    /// <summary>Notice that no rewarded video could be shown.</summary>
    public GameObject? VideoNotAvailable;

    /// <summary>A cover raised while a result or pause panel opens.</summary>
    public GameObject? hidePanel;

    /// <summary>A full-screen cover raised just before the scene is left.</summary>
    public GameObject? dummyPanel;

    /// <summary>The cross-promotion panel.</summary>
    public GameObject? adsPanel;

    public Text? WinAmount;
    public Text? totalCoinsTxt;

    /// <summary>The free-bike offer on the complete panel and the Next control it reveals.</summary>
    public GameObject? unlockBikesPanel;

    public GameObject? nextbtn;

    public GameObject? Nextbtn;
    public GameObject? Claimbtn;

    // Set by code.

    /// <summary>The bike of the level; replaced at every respawn.</summary>
    public GameObject? Bike1;

    /// <summary>The main camera object, found at the level opening.</summary>
    public GameObject? MainCam;

    /// <summary>How many bikes the level could create.</summary>
    public int totalBikes;

    // Touch input, read by the bike every frame.

    public bool isleftside;
    public bool isRightside;
    public bool isThrottleforward;
    public bool isBrakebackward;

    // Level state.

    /// <summary>The opening intro is running.</summary>
    public bool anim;

    /// <summary>The riding assist is on.</summary>
    public bool setControls;

    /// <summary>Steering is locked by a set piece.</summary>
    public bool noControls;

    public bool isTimeMode;

    /// <summary>Sound effects are on; every effect sound of the level plays only then.</summary>
    public bool isSfxSound;

    /// <summary>Seconds of intro countdown.</summary>
    public float time = 5f;

    /// <summary>The follow camera's turn (second rotation value) at the level opening.</summary>
    public float camDistance;

    /// <summary>The follow camera's pull toward its fixed point at the level opening.</summary>
    public float camHeight;

    private int currentLevel;

    public void Awake()
    {
        instance = this;
        ConnectRewards();
    }

    public void OnApplicationFocus(bool focused)
    {
        try
        {
            Runtime.Audio.Paused = !focused;
            Time.TimeScale = focused ? 1f : 0f;
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    /// <summary>Moves on to the next level: the level scene is reloaded and builds the level one higher.</summary>
    public void NextScene()
    {
        try
        {
            Prefs.SetInt(State.PrefKeys.LevelNumber, currentLevel + 1);
            Scenes.LoadSceneAsync(Scenes.ActiveScene.BuildIndex);
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    /// <summary>Goes back to the menu.</summary>
    public void NextSceneHome()
    {
        try
        {
            Scenes.LoadSceneAsync(MenuSceneName);
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    private ILevelAds Ads => LevelSeams.Ads(Runtime);

    private void LogIssue(Exception error) => Log.Log("Issue" + error.Message);

    private static void Show(GameObject? target, bool shown) =>
        (target ?? throw new InvalidOperationException("A panel of the level is not set.")).SetActive(shown);
}
