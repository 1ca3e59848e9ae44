/*
 * Opens the game's real level scene in a headless host and checks its wiring, environment, input,
 * pausing, respawn and fallback course. Apart from the build index check, the tests each build a
 * RealLevel, which writes the level number to the preferences before the scene starts, since the
 * scene is picked and set up from there. Tests that need a rideable bike call PassIntro first; the
 * others look right after the start or after a few frames. State is read through the GUIController
 * singleton, so one RealLevel must be disposed before the next is opened.
 */
using System.Reflection;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Input;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Automation;
using Vantorix.Game.Camera;
using Vantorix.Game.Content;
using Vantorix.Game.Content.Bikes;
using Vantorix.Game.Content.Level;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Content;

public sealed class LevelSceneTests
{
    [Fact]
    public void The_level_scene_is_Main_at_build_index_2()
    {
        // Assert.Single fails on two matches as well as on none, so a second scene registered at
        // the same build index is caught here too.
        var scene = Assert.Single(GameScenes.All(), s => s.BuildIndex == GameScenes.LevelIndex);
        Assert.Equal("Main", scene.Name);
        Assert.IsType<LevelScene>(scene);
    }

    [Fact]
    public void Every_reference_of_the_level_controller_is_wired()
    {
        using var level = new RealLevel(3);
        // The fields are read after one frame, so wiring done in the scene's first frame counts as
        // well.
        level.Host.RunFrame();
        GUIController gui = level.Gui;
        // The complete panel has no CLAIM: the prize is paid at the finish and NEXT is there from the start.
        FieldInfo[] references = typeof(GUIController).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => (f.FieldType == typeof(GameObject) || f.FieldType == typeof(Text)) && f.Name != nameof(GUIController.Claimbtn)).ToArray();
        // Assert.All passes on an empty array. Without this check, turning the controller's public
        // fields into properties would leave nothing to inspect and the test would still pass.
        Assert.NotEmpty(references);
        // The value must be non-null and also convert to true, because an engine object has its
        // own bool conversion that a plain null check would not consult.
        Assert.All(references, f => Assert.True(f.GetValue(gui) is EngineObject value && value, $"{f.Name} is not set"));
        Assert.Same(level.Runtime.FindWithTag("MainCamera"), gui.MainCam);
        Assert.NotNull(gui.MainCam!.GetComponent<SmoothFollow>());
        Assert.NotNull(level.Runtime.FindWithTag("FreezeCam")!.GetComponent<Vantorix.Engine.Rendering.Camera>());
        Assert.NotNull(level.Runtime.Find("backflip particle"));
        Assert.NotNull(level.Runtime.Find("frontflip particle"));
        // CameraControl must hold the very component that sits on the main camera; an equal but
        // separate SmoothFollow would fail.
        Assert.Same(gui.MainCam.GetComponent<SmoothFollow>(), CameraControl._instance!._cam);
    }

    [Fact]
    public void The_level_set_up_has_a_course_for_every_level_and_every_bike_of_the_garage()
    {
        using var level = new RealLevel(1);
        GameManager manager = level.Runtime.FindObjectOfType<GameManager>()!;
        Assert.Equal(120, manager.Levels.Length);
        // Compared with the catalogue rather than a number, so a bike added to the catalogue
        // without a template fails here.
        Assert.Equal(BikeCatalogue.Count, PlayerActivate.instance!.playerBikeTemplates.Length);
        Assert.NotNull(manager.levelToLoad);
        // Three is the count for level 1, the level opened above; it has to follow any change to
        // that level's checkpoints.
        Assert.Equal(3, level.Runtime.FindGameObjectsWithTag("Checkpoint").Length);
    }

    /// <summary>
    /// Levels 60 and 61 stand on either side of a change: 60 is still in the impossible environment
    /// and 61 is back in the water one, like level 1.
    /// </summary>
    [Theory]
    [InlineData(1, "WaterModeEnv", "Water sky")]
    [InlineData(15, "DesertModeEnv", "Desert sky")]
    [InlineData(60, "ImpossibleModeEnv", "Impossible sky")]
    [InlineData(61, "WaterModeEnv", "Water sky")]
    public void The_level_number_picks_the_environment_and_its_sky(int number, string shown, string sky)
    {
        using var level = new RealLevel(number);
        level.Host.RunFrame();
        GameManager manager = level.Runtime.FindObjectOfType<GameManager>()!;
        GameObject[] environments = [manager.waterModeEnv!, manager.desertModeEnv!, manager.impossibleModeEnv!];
        // Comparing the whole list of active environments demands exactly one: none active, or two
        // at once, fails just as the wrong one does.
        Assert.Equal([shown], environments.Where(e => e.ActiveSelf).Select(e => e.Name));
        Assert.Equal(sky, level.Runtime.Rendering.Settings.SkyMaterial!.Name);
    }

    [Fact]
    public void The_bike_and_every_respawned_bike_carry_the_riders_rules()
    {
        using var level = new RealLevel(1);
        level.PassIntro();
        Assert.NotNull(level.Gui.Bike1!.GetComponentInChildren<BodyTrigger>());
        // Kept before the respawn, because Gui.Bike1 points to the new bike afterwards.
        GameObject first = level.Gui.Bike1;

        level.Gui.OnButtonPress("Respawn");
        level.Host.RunFrame();

        // Without this, the last check could pass on the old bike and say nothing about the
        // respawned one.
        Assert.NotSame(first, level.Gui.Bike1);
        Assert.NotNull(level.Gui.Bike1!.GetComponentInChildren<BodyTrigger>());
    }

    [Theory]
    [InlineData(HudControlNames.Throttle, nameof(GUIController.isThrottleforward))]
    [InlineData(HudControlNames.Brake, nameof(GUIController.isBrakebackward))]
    [InlineData(HudControlNames.LeanBack, nameof(GUIController.isleftside))]
    [InlineData(HudControlNames.LeanForward, nameof(GUIController.isRightside))]
    public void Each_held_control_sets_its_flag_while_held(string control, string flag)
    {
        using var level = new RealLevel(2);
        level.PassIntro();
        FieldInfo field = typeof(GUIController).GetField(flag)!;

        Assert.True(level.Runtime.Ui.PressControl(control));
        // No frame runs between the press and this read, so an on-screen control has to set its
        // flag at once. The keyboard test below runs a frame first.
        Assert.True((bool)field.GetValue(level.Gui)!);
        Assert.True(level.Runtime.Ui.ReleaseControl(control));
        Assert.False((bool)field.GetValue(level.Gui)!);
    }

    /// <summary>
    /// Two keys share each flag, an arrow and a letter, and each pair gets its own run, so one lost
    /// binding is reported by its key.
    /// </summary>
    public static TheoryData<Key, string> HeldKeys => new()
    {
        { Key.Up, nameof(GUIController.isThrottleforward) },
        { Key.W, nameof(GUIController.isThrottleforward) },
        { Key.Down, nameof(GUIController.isBrakebackward) },
        { Key.S, nameof(GUIController.isBrakebackward) },
        { Key.Left, nameof(GUIController.isleftside) },
        { Key.A, nameof(GUIController.isleftside) },
        { Key.Right, nameof(GUIController.isRightside) },
        { Key.D, nameof(GUIController.isRightside) },
    };

    [Theory]
    [MemberData(nameof(HeldKeys))]
    public void Arrow_and_letter_keys_hold_the_riding_controls(Key key, string flag)
    {
        using var level = new RealLevel(2);
        level.PassIntro();
        FieldInfo field = typeof(GUIController).GetField(flag)!;

        level.Runtime.Ui.PressKey(key);
        // The flag is read only after a frame, both for the press and for the release.
        level.Host.RunFrame();
        Assert.True((bool)field.GetValue(level.Gui)!);
        level.Runtime.Ui.ReleaseKey(key);
        level.Host.RunFrame();
        Assert.False((bool)field.GetValue(level.Gui)!);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void Escape_and_P_pause_and_the_pause_badge_animates(Key key)
    {
        using var level = new RealLevel(2);
        level.PassIntro();

        // Press and release both come before the frame, so a tap shorter than one frame must still
        // pause the game.
        level.Runtime.Ui.PressKey(key);
        level.Runtime.Ui.ReleaseKey(key);
        level.Host.RunFrame();

        GameObject pause = level.Gui.PausePanel!;
        Assert.True(pause.ActiveSelf);
        Assert.False(level.Gui.dashBoard_Panel!.ActiveSelf);
        // The badge is found by position, as the second child of the panel's first child;
        // reordering the pause panel's children breaks this lookup.
        Assert.True(pause.Transform.GetChild(0).GetChild(1).GameObject.GetComponent<Animator>()!.Enabled);

        // The same key again resumes.
        level.Runtime.Ui.PressKey(key);
        level.Runtime.Ui.ReleaseKey(key);
        level.Host.RunFrame();
        Assert.False(pause.ActiveSelf);
        Assert.True(level.Gui.dashBoard_Panel!.ActiveSelf);
    }

    [Fact]
    public void Space_taps_jump()
    {
        using var level = new RealLevel(2);
        level.PassIntro();
        // The jump is measured from the ground, so the bike gets up to two seconds to land before
        // its vertical speed is noted.
        Assert.True(level.Host.RunUntil(() => Motorcycle_Controller.instance!.onGround, 2.0));
        float before = level.Gui.Bike1!.GetComponent<Motorcycle_Controller>()!.body!.Velocity.Y;

        level.Runtime.Ui.PressKey(Key.Space);
        level.Runtime.Ui.ReleaseKey(Key.Space);
        level.Host.RunFrames(2);

        // The margin of 1 keeps a small bounce from counting as a jump: from a vertical speed of
        // 0, the bike must be rising faster than 1 after two frames.
        Assert.True(level.Gui.Bike1.GetComponent<Motorcycle_Controller>()!.body!.Velocity.Y > before + 1f);
    }

    [Fact]
    public void Loading_the_level_again_does_not_bind_the_keys_twice()
    {
        using var level = new RealLevel(2);
        int bindings = level.Runtime.Ui.KeyBindings.Count;
        level.Runtime.Scenes.ReloadActiveScene();
        level.Host.RunFrame();
        Assert.Equal(bindings, level.Runtime.Ui.KeyBindings.Count);
        // The reload check alone would pass if the first load had already bound keys twice; the
        // expected total rules that out.
        Assert.Equal(LevelKeyBindings.Fixed.Count + RidingKeys.Controls.Count, bindings);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_throttle_hint_plays_on_the_first_level_only(int number, bool plays)
    {
        using var level = new RealLevel(number);
        level.Host.RunFrame();
        Assert.Equal(plays, level.Gui.planbtn!.GetComponent<Animator>()!.Enabled);
    }

    /// <summary>
    /// Level 1 runs with the bike unowned and then owned, to show that ownership closes the offer;
    /// level 4 shows that an unowned bike alone does not open it.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(3, 0, true)]
    [InlineData(4, 0, false)]
    public void The_free_bike_is_offered_on_levels_1_3_and_5_until_it_is_owned(int number, int owned, bool offered)
    {
        // The prepare callback runs before the host starts, so ownership is already stored when
        // the scene opens. If FreeBikeOf gives no bike, the key falls back to "Bike1".
        using var level = new RealLevel(number, prepare: prefs => prefs.SetInt("Bike" + LevelScene.FreeBikeOf(number).GetValueOrDefault(1), owned));
        Assert.Equal(offered, level.Gui.unlockBikesPanel!.ActiveSelf);
    }

    [Fact]
    public void A_broken_course_file_opens_the_level_on_the_safe_course_with_a_log_line()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        // The shipped courses are copied first, so that level 2 is the only broken one in the
        // folder.
        foreach (string file in Directory.GetFiles(Vantorix.Game.Content.Courses.CourseLibrary.DefaultDirectory, "level*.json"))
            File.Copy(file, Path.Combine(folder.Path, Path.GetFileName(file)));
        // Overwrites the copied level 2 with a ramp that has no length.
        File.WriteAllText(Path.Combine(folder.Path, "level02.json"), "{ \"level\": 2, \"track\": [ { \"piece\": \"ramp\" } ] }");

        using var level = new RealLevel(2, folder.Path);
        level.Host.RunFrames(10);

        // The log line must name the file, the track item counted from 1, its piece and the
        // missing field, which is what a course author needs to find the mistake.
        Assert.Contains(level.Log.Lines, l => l.StartsWith("Course 'level02.json' is broken: track item 1 (ramp): needs \"length\"", StringComparison.Ordinal));
        Assert.Contains(level.Runtime.AllObjects(), o => o.Name == "Course Safe course");
        Assert.NotNull(level.Gui.Bike1);
    }
}
