using System.Globalization;
using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Devices;
using Vantorix.Engine.UI;
using Vantorix.Game.Content;
using Vantorix.Game.State;

namespace Vantorix.Game.Menus;

/// <summary>
/// The menu scene's controller: every menu button calls one of its public operations. This file
/// holds the set-up when the scene starts, the main panel's fields and the focus reaction; the
/// settings, quit and rate panels, the garage, the tier/mode/level choice and the reward offers
/// live in the other parts of the class. Scene references are filled in by the scene builder.
/// </summary>
public sealed partial class MainMenu : Component, IAwake, IStart, IApplicationFocus
{
    /// <summary>The controller of the current menu scene; absent once that scene is unloaded.</summary>
    public static MainMenu? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<MainMenu?> InstanceSlot = new(null);

    /// <summary>Levels laid out on the level pages: one more than the lock images (level 1 has none).</summary>
    public static int totalLevels { get => TotalLevelsSlot.Value; set => TotalLevelsSlot.Value = value; }
    private static readonly PerRuntime<int> TotalLevelsSlot = new(0);

    public GameObject MainPanel = null!;

    /// <summary>The menu's 3D view; hidden while a full-screen panel covers it.</summary>
    public GameObject camera = null!;

    /// <summary>Button-click sound; its volume follows the effects setting.</summary>
    public AudioSource btnclick = null!;

    /// <summary>The balance on the main panel.</summary>
    public Text coinsTxt = null!;

    /// <summary>The two further balance texts the wallet keeps up to date.</summary>
    public Text AmountText = null!;

    public Text AmountText1 = null!;

    /// <summary>The balance as last read by the menu.</summary>
    public int currentAmount;

    public void Awake() => instance = this;

    public void Start()
    {
        try
        {
            Time.TimeScale = 1f;
            totalLevels = locks.Count + 1;
            Prefs.SetInt(PrefKeys.Bike(0), PrefKeys.Yes);
            showSelectedBike();
            if (!Prefs.HasKey(PrefKeys.Level(0)))
                Prefs.SetInt(PrefKeys.Level(0), PrefKeys.Yes);
            currentAmount = CoinBalance.Read(Prefs, Log);
            ShowBalance(currentAmount);
            Prefs.DeleteKey(PrefKeys.Crashed);
            OldBestTimes.CorrectOnce(Prefs, Log);
            sync = null;
            setSettings();
            rateBtnStatus();
            refreshOfferTexts();
            UnlockChallenge_Mode();
        }
        catch (Exception error)
        {
            IssueLog.Write(Log, error);
        }

        try
        {
            AdCalls.ShowSmallBanner(this);
            AdCalls.ShowSmallBannerBL(this);
            AdCalls.HideLargeBanner(this);
            AdCalls.HideLargeBannerBL(this);
            AdCalls.HideSmallBannerBR(this);
            AdCalls.HideSmallBannerLevels(this);
            AdCalls.HideSmallBannerTR(this);
            // The app-open ad is asked for on the first arrival in the menu of a run only.
            if (!SplashLoading.splashbool)
            {
                AdCalls.ShowAppOpenAd(this);
                SplashLoading.splashbool = true;
            }
        }
        catch (Exception error)
        {
            IssueLog.Write(Log, error);
        }
        ReturnToLevelPage();
    }

    public void OnApplicationFocus(bool hasFocus)
    {
        try
        {
            Runtime.Audio.Paused = !hasFocus;
            Time.TimeScale = hasFocus ? 1f : 0f;
        }
        catch (Exception error)
        {
            IssueLog.Write(Log, error);
        }
    }

    /// <summary>
    /// Shows a balance just stored in every coin text of the menu (main panel, garage, mode panel), so none
    /// of them lags behind what was paid or spent.
    /// </summary>
    internal void ShowBalance(int balance)
    {
        string shown = balance.ToString(CultureInfo.InvariantCulture);
        coinsTxt.Content = shown;
        if (AmountText is not null)
            AmountText.Content = shown;
        if (AmountText1 is not null)
            AmountText1.Content = shown;
    }

    /// <summary>Runs a menu operation inside the catch-all: an error is logged as "Issue" and its text.</summary>
    private void Guarded(Action body)
    {
        try
        {
            body();
        }
        catch (Exception error)
        {
            IssueLog.Write(Log, error);
        }
    }

    private bool NetworkReachable => Runtime.Services.Find<INetworkReachability>()?.IsReachable == true;

    private GameSettings Settings => Runtime.Services.Find<GameSettings>() ?? new GameSettings();

    /// <summary>Opens an outside address when the network is reachable; nothing visible otherwise.</summary>
    private bool OpenOutsideLink(string url)
    {
        if (!NetworkReachable)
            return false;
        IUrlOpener? opener = Runtime.Services.Find<IUrlOpener>();
        if (opener is null)
        {
            Log.Log($"No way to open '{url}' on this device.");
            return false;
        }
        return opener.Open(url);
    }

    private static bool IsYes(int value) => value == PrefKeys.Yes;

    private static void Show(GameObject target, bool shown) => target.SetActive(shown);
}
