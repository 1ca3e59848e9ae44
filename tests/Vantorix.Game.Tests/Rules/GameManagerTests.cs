using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;
using Vantorix.Game.Rules;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Rules;

public sealed class GameManagerTests : GameStateTest
{
    private readonly InMemoryPreferenceStore _prefs = new();
    private readonly MemoryLog _log = new();
    /// <summary>
    /// These three are assigned while the scene is being built, so they are null until OpenLevel
    /// has run.
    /// </summary>
    private GameManager _manager = null!;
    private RecordingAnalytics _analytics = null!;
    private RecordingMusic _music = null!;

    /// <summary>
    /// The level number goes into the store before the host starts, since the manager works from
    /// preferences and takes no argument. The sound preference is written only when the text has
    /// characters, which lets a test leave that key unset.
    /// </summary>
    private HeadlessHost OpenLevel(int levelNumber, int courseCount = 120, string sound = "")
    {
        _prefs.SetInt(PrefKeys.LevelNumber, levelNumber);
        if (sound.Length > 0)
            _prefs.SetString(PrefKeys.Sound, sound);
        HeadlessHost host = Own(new HeadlessHost(_prefs, _log));
        host.Register(new DelegateSceneDefinition("Main", 2, runtime =>
        {
            GameObject services = runtime.CreateGameObject("services");
            _analytics = services.AddComponent<RecordingAnalytics>();
            _music = services.AddComponent<RecordingMusic>();
            GameObject Environment(string name)
            {
                GameObject environment = runtime.CreateGameObject(name);
                // Environments, canvas and courses all start inactive, so whatever is active
                // afterwards was switched on by the manager.
                environment.SetActive(false);
                return environment;
            }
            GameObject canvas = runtime.CreateGameObject("canvas");
            canvas.SetActive(false);
            // The references are filled in after the component is added, so the manager can use
            // them only in a step that runs later than AddComponent.
            _manager = runtime.CreateGameObject("game manager").AddComponent<GameManager>();
            _manager.canvass = canvas;
            _manager.waterModeEnv = Environment("water");
            _manager.desertModeEnv = Environment("desert");
            _manager.impossibleModeEnv = Environment("impossible");
            _manager.waterSky = new SkyMaterial { Name = "water sky" };
            _manager.desertSky = new SkyMaterial { Name = "desert sky" };
            _manager.impossibleModeSky = new SkyMaterial { Name = "impossible sky" };
            // Course n sits at index n - 1, so level 60 must pick index 59. The name carries the
            // 1-based number, which makes an off-by-one choice show up as "Course 59" or "Course
            // 61".
            _manager.Levels = Enumerable.Range(1, courseCount)
                .Select(n => new Template("course " + n, rt =>
                {
                    GameObject course = rt.CreateGameObject("Course " + n);
                    course.SetActive(false);
                    return course;
                }))
                .ToArray();
        }));
        host.Start("Main");
        host.RunFrame();
        return host;
    }

    /// <summary>
    /// Levels 60 and 61 lie on either side of a block edge: the timer goes from on to off, the tier
    /// from easy to difficult, and the environment from the third back to the first.
    /// </summary>
    [Theory]
    [InlineData(60, 2, 1, 0, "impossible")]
    [InlineData(61, 0, 0, 1, "water")]
    [InlineData(15, 1, 0, 0, "desert")]
    public void Level_scene_is_dressed_for_the_level(int level, int mode, int timeMode, int controls, string environment)
    {
        HeadlessHost host = OpenLevel(level);

        Assert.Equal(mode, _prefs.GetInt(PrefKeys.Mode));
        Assert.Equal(timeMode, _prefs.GetInt(PrefKeys.TimeMode));
        Assert.Equal(controls, _prefs.GetInt(PrefKeys.Controls));
        Assert.True(_manager.levelToLoad!.ActiveSelf);
        Assert.Equal("Course " + level, _manager.levelToLoad.Name);
        Assert.True(_manager.canvass!.ActiveSelf);
        GameObject[] shown = new[] { _manager.waterModeEnv!, _manager.desertModeEnv!, _manager.impossibleModeEnv! }
            .Where(e => e.ActiveSelf).ToArray();
        Assert.Equal(environment, Assert.Single(shown).Name);
        Assert.Equal(environment + " sky", host.Runtime.Rendering.Settings.SkyMaterial!.Name);
        Assert.Equal(["LevelStart"], _analytics.Events);
    }

    [Fact]
    public void Level_number_never_set_logs_and_keeps_timer_and_tier()
    {
        // All three values start away from zero, so a write of 0 is visible: Mode drops from 2 to
        // 0, while the timer and tier keep their 1.
        _prefs.SetInt(PrefKeys.TimeMode, 1);
        _prefs.SetInt(PrefKeys.Controls, 1);
        _prefs.SetInt(PrefKeys.Mode, 2);

        OpenLevel(0);

        Assert.Contains(_log.Lines, l => l.StartsWith("Issue Found ", StringComparison.Ordinal));
        Assert.Equal(0, _prefs.GetInt(PrefKeys.Mode));
        Assert.Equal(1, _prefs.GetInt(PrefKeys.TimeMode));
        Assert.Equal(1, _prefs.GetInt(PrefKeys.Controls));
        Assert.Null(_manager.levelToLoad);
    }

    [Fact]
    public void Level_beyond_the_blocks_writes_no_environment_and_runs_untimed_in_the_easy_tier()
    {
        // All three start at 1, which separates a skipped write from a reset: Mode stays 1, while
        // the timer and tier fall to 0. A 121st course is supplied so that the level does have a
        // course to load.
        _prefs.SetInt(PrefKeys.Mode, 1);
        _prefs.SetInt(PrefKeys.TimeMode, 1);
        _prefs.SetInt(PrefKeys.Controls, 1);

        OpenLevel(121, courseCount: 121);

        Assert.Equal(1, _prefs.GetInt(PrefKeys.Mode));
        Assert.Equal(0, _prefs.GetInt(PrefKeys.TimeMode));
        Assert.Equal(0, _prefs.GetInt(PrefKeys.Controls));
    }

    /// <summary>
    /// The match is exact and case-sensitive: "on" counts as music off, just like an unset
    /// preference.
    /// </summary>
    [Theory]
    [InlineData("On", 1)]
    [InlineData("Off", 0)]
    [InlineData("", 0)]
    [InlineData("on", 0)]
    public void Level_music_volume_is_set_only_with_music_on(string sound, int calls)
    {
        OpenLevel(3, sound: sound);

        Assert.Equal(calls, _music.LevelVolumeCalls);
    }
}
