using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Game.State;

namespace Vantorix.Game.Menus;

// The settings panel (music and effects) and the quit panel.
public sealed partial class MainMenu
{
    public GameObject SettingsPanel = null!;

    /// <summary>Shown while music is off: switches it on.</summary>
    public GameObject soundOnBtn = null!;

    /// <summary>Shown while music is on: switches it off.</summary>
    public GameObject soundOffBtn = null!;

    public GameObject sfxOnBtn = null!;

    public GameObject sfxOffBtn = null!;

    public GameObject quitPanel = null!;

    /// <summary>An overlay this controller only switches on; the scene hides it again.</summary>
    public GameObject quitDummyPanel = null!;

    /// <summary>Objects whose tweens restart when the quit panel opens.</summary>
    public List<GameObject> quitAnimated = new();

    /// <summary>Applies the stored music and effects settings to the buttons and the music volume.</summary>
    public void setSettings() => Guarded(() =>
    {
        if (!Prefs.HasKey(PrefKeys.Sound))
            Prefs.SetString(PrefKeys.Sound, PrefKeys.SoundOn);
        string sound = Prefs.GetString(PrefKeys.Sound);
        if (sound == PrefKeys.SoundOn)
        {
            Show(soundOffBtn, true);
            Show(soundOnBtn, false);
            Music()?.mainSounVolume();
        }
        else if (sound == PrefKeys.SoundOff)
        {
            Show(soundOffBtn, false);
            Show(soundOnBtn, true);
            Music()?.muteBgSound();
        }

        if (!Prefs.HasKey(PrefKeys.Sfx))
            Prefs.SetInt(PrefKeys.Sfx, 1);
        int sfx = Prefs.GetInt(PrefKeys.Sfx);
        if (sfx == 1)
        {
            Show(sfxOffBtn, true);
            Show(sfxOnBtn, false);
        }
        else if (sfx == 0)
        {
            Show(sfxOffBtn, false);
            Show(sfxOnBtn, true);
        }
        refreshVolumeBars();
    });

    /// <summary>1 music on, 0 music off, anything else stores nothing; then the settings are re-applied.</summary>
    public void soundBtnClicked(int index) => Guarded(() =>
    {
        if (index == 1)
            Prefs.SetString(PrefKeys.Sound, PrefKeys.SoundOn);
        else if (index == 0)
            Prefs.SetString(PrefKeys.Sound, PrefKeys.SoundOff);
        setSettings();
    });

    /// <summary>1 effects on, 0 effects off (the click sound follows), anything else changes nothing.</summary>
    public void sfxBtnClicked(int index) => Guarded(() =>
    {
        if (index == 1)
        {
            Prefs.SetInt(PrefKeys.Sfx, 1);
            btnclick.Volume = 1f;
        }
        else if (index == 0)
        {
            Prefs.SetInt(PrefKeys.Sfx, 0);
            btnclick.Volume = 0f;
        }
        setSettings();
    });

    public void openSettingPanel()
    {
        Guarded(() =>
        {
            Show(SettingsPanel, true);
            Show(camera, false);
            Show(MainPanel, false);
        });
        Invoke(nameof(adsDelay), 0.2f);
    }

    public void closeSettingPanel()
    {
        Guarded(() =>
        {
            Show(SettingsPanel, false);
            Show(camera, true);
            Show(MainPanel, true);
        });
        Guarded(() =>
        {
            AdCalls.ShowSmallBanner(this);
            AdCalls.ShowSmallBannerBL(this);
            AdCalls.HideLargeBanner(this);
        });
    }

    public void openQuitPanel()
    {
        Guarded(() =>
        {
            Show(quitPanel, true);
            Show(camera, false);
            Show(quitDummyPanel, true);
            Show(MainPanel, false);
            foreach (GameObject animated in quitAnimated)
                animated.RestartTweens();
        });
        Invoke(nameof(adsDelay), 0.2f);
    }

    /// <summary>Closes the game; the window shuts after this frame.</summary>
    public void quitGame() => Guarded(Runtime.Quit);

    public void closeQuitPanel()
    {
        Guarded(() =>
        {
            Show(quitPanel, false);
            Show(camera, true);
            Show(MainPanel, true);
        });
        Guarded(() =>
        {
            AdCalls.ShowSmallBanner(this);
            AdCalls.HideLargeBanner(this);
            AdCalls.ShowSmallBannerBL(this);
        });
    }

    /// <summary>0.2 s after a panel opened: the large banner replaces the bottom-left one.</summary>
    public void adsDelay() => Guarded(() =>
    {
        AdCalls.HideSmallBannerBL(this);
        AdCalls.ShowLargeBanner(this);
    });

    /// <summary>
    /// The music player, or null with a log line: a run without one still gets its effects
    /// setting initialised, rather than losing the rest of the settings refresh.
    /// </summary>
    private soundManager? Music()
    {
        soundManager? music = soundManager.instance;
        if (Alive.Is(music))
            return music;
        Log.Log("There is no music object in this run; the music volume is left as it is.");
        return null;
    }
}
