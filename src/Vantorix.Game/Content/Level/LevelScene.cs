using Vantorix.Engine;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.UI;
using Vantorix.Game.Content.Courses;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Rules;
using Vantorix.Game.State;

namespace Vantorix.Game.Content.Level;

/// <summary>
/// The level scene "Main": one scene for every level. It holds the level set-up (which builds the
/// course the saved level number names and creates the chosen bike), the level controller with its
/// HUD and panels, the follow camera and the three environments. Objects are created in the order
/// their set-up has to run: the level set-up, then the bike's start, then the level controller.
/// </summary>
public sealed class LevelScene : SceneDefinition
{
    private readonly string _courseDirectory;

    public LevelScene(string? courseDirectory = null) => _courseDirectory = courseDirectory ?? CourseLibrary.DefaultDirectory;

    public override string Name => GameScenes.LevelName;

    public override int BuildIndex => GameScenes.LevelIndex;

    /// <summary>Levels whose complete panel offers a free bike, with the bike each one gives.</summary>
    public static int? FreeBikeOf(int level) => level switch
    {
        1 => 1,
        3 => 2,
        5 => 3,
        _ => null,
    };

    public override void Build(GameRuntime runtime)
    {
        GameBootstrap.EnsurePersistentObjects(runtime);
        bool watching = Automation.ReplayWatch.IsWatching(runtime);
        if (watching)
            LevelKeyBindings.ApplyForReplay(runtime.Ui, runtime.Prefs, runtime.Log);
        else
            LevelKeyBindings.Apply(runtime.Ui, runtime.Prefs, runtime.Log);
        int level = runtime.Prefs.GetInt(PrefKeys.LevelNumber);
        var ui = new LevelUi(runtime);

        GameObject canvas = runtime.CreateGameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.SetActive(false);

        GameObject setUp = runtime.CreateGameObject("GameManager");
        GameManager manager = setUp.AddComponent<GameManager>();
        manager.Levels = LevelCourses.Templates(runtime.Log, _courseDirectory);
        manager.canvass = canvas;
        LevelEnvironments.Build(runtime, manager);

        GameObject start = runtime.CreateGameObject("BikeStartPos");
        start.Transform.Position = CourseGeometry.StartSpot + new System.Numerics.Vector3(0f, CourseBuilder.BikeSpawnHeight, 0f);
        PlayerActivate bikes = start.AddComponent<PlayerActivate>();
        bikes.playerBikeTemplates = LevelBikes.Templates();
        bikes.bikeStartPos = start.Transform;

        GameObject controller = runtime.CreateGameObject("GUIController");
        GUIController gui = controller.AddComponent<GUIController>();
        Sharescreenshot share = controller.AddComponent<Sharescreenshot>();
        share.valueX = 10000;
        share.valueY = 10000;
        LevelHud.Build(ui, canvas, gui);
        LevelFeedback feedback = LevelFeedbackHud.Build(ui, runtime, canvas, controller, gui);
        LevelHud.BuildRideClock(ui, canvas, controller, gui, feedback);
        LevelHud.BuildTitleCard(ui, canvas, controller, gui);
        if (!watching)
            LevelHud.BuildWheelieWarning(ui, canvas, controller, gui);
        if (watching)
            ReplayViewerHud.Build(ui, canvas, controller, gui);
        else if (!Editor.OwnCourseRide.IsRiding(runtime))
            LevelHud.BuildLessons(ui, canvas, controller, gui);
        MakersLineHud.Build(ui, canvas, gui);
        // A course of the player's own is no level of the game's: it gives no bike away.
        int? freeBike = !Editor.OwnCourseRide.IsRiding(runtime) && FreeBikeOf(level) is int bike && runtime.Prefs.GetInt(PrefKeys.Bike(bike)) == 0 ? bike : null;
        LevelPanels.Build(ui, canvas, gui, share, freeBike, feedback);
        // While riding the arrows ride; once a panel has the screen they walk its buttons.
        controller.AddComponent<Menus.MenuFocus>().activeWhen = () => Automation.LevelRunWatch.OpenPanel() is not null;

        LevelCameras.Build(runtime);
    }
}
