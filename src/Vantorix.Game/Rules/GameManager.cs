using Vantorix.Engine;
using Vantorix.Engine.Rendering;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.State;

namespace Vantorix.Game.Rules;

/// <summary>
/// Builds the level the saved level number names: its course, its environment and sky, and the
/// level's timer and tier settings, which the level opening reads in the same scene.
/// </summary>
public sealed class GameManager : Component, IAwake, IStart
{
    /// <summary>Entry N − 1 is the course of level N.</summary>
    public Template[] Levels = [];

    public GameObject? waterModeEnv;
    public GameObject? desertModeEnv;
    public GameObject? impossibleModeEnv;

    public Material? waterSky;
    public Material? desertSky;
    public Material? impossibleModeSky;

    /// <summary>The level's user-interface root.</summary>
    public GameObject? canvass;

    /// <summary>The course copy made for this level.</summary>
    public GameObject? levelToLoad;

    /// <summary>The environment index, read back from the store.</summary>
    public int mode;

    public void Awake()
    {
        canvass?.SetActive(true);
        int level = Prefs.GetInt(PrefKeys.LevelNumber);
        if (Editor.OwnCourseRide.Current(Runtime) is { } own)
        {
            SetUpOwnCourse(own);
            return;
        }
        try
        {
            levelToLoad = Instantiate(Levels[level - 1]);
        }
        catch (Exception error)
        {
            Log.Log("Issue Found " + error.Message);
        }
        if (LevelBlocks.ModeFor(level) is int environment)
            Prefs.SetInt(PrefKeys.Mode, environment);
        // Without a course there is no level to set up; the timer and tier keys keep their values.
        if (levelToLoad is null || !levelToLoad)
            return;
        levelToLoad.SetActive(true);
        mode = Prefs.GetInt(PrefKeys.Mode);
        Prefs.SetInt(PrefKeys.TimeMode, LevelBlocks.TimeModeFor(level));
        Prefs.SetInt(PrefKeys.Controls, LevelBlocks.ControlsFor(level));
    }

    /// <summary>A course of the player's own: its file, not the level number, names the look, the clock and the assist.</summary>
    private void SetUpOwnCourse(Editor.OwnCourseRide own)
    {
        try
        {
            levelToLoad = Instantiate(own.Template);
            levelToLoad.SetActive(true);
        }
        catch (Exception error)
        {
            Log.Log("Issue Found " + error.Message);
        }
        mode = own.Environment;
        Prefs.SetInt(PrefKeys.Mode, own.Environment);
        Prefs.SetInt(PrefKeys.TimeMode, own.TimeMode);
        Prefs.SetInt(PrefKeys.Controls, own.Controls);
    }

    public void Start()
    {
        switch (mode)
        {
            case LevelBlocks.WaterMode:
                ShowEnvironment(waterModeEnv, waterSky);
                break;
            case LevelBlocks.DesertMode:
                ShowEnvironment(desertModeEnv, desertSky);
                break;
            case LevelBlocks.ImpossibleMode:
                ShowEnvironment(impossibleModeEnv, impossibleModeSky);
                break;
        }
        if (Prefs.GetString(PrefKeys.Sound) == PrefKeys.SoundOn)
            LevelSeams.Music(Runtime)?.gamePlaySoundVloume();
        LevelSeams.Analytics(Runtime)?.levelStartAnalytics();
    }

    private void ShowEnvironment(GameObject? shown, Material? sky)
    {
        foreach (GameObject? environment in new[] { waterModeEnv, desertModeEnv, impossibleModeEnv })
        {
            if (environment is not null && environment)
                environment.SetActive(ReferenceEquals(environment, shown));
        }
        Runtime.Rendering.Settings.SkyMaterial = sky;
    }
}
