using Vantorix.Engine;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Content.Gallery;

/// <summary>
/// Two showcase scenes, outside the game's own scene order: the gallery of every widget and effect,
/// and a sample course with five hundred meshes under a full HUD, used for screenshots and the
/// drawing benchmark.
/// </summary>
public static class GalleryScenes
{
    public const string GalleryName = "Gallery";
    public const int GalleryIndex = 90;
    public const string CourseName = "GalleryCourse";
    public const int CourseIndex = 91;

    /// <summary>The button the window smoke test clicks, and the text that counts the clicks.</summary>
    public const string SmokeButton = GalleryWidgets.TapButton;
    public const string SmokeCounter = GalleryWidgets.TapCount;

    public static SceneDefinition Gallery { get; } = new DelegateSceneDefinition(GalleryName, GalleryIndex, BuildGallery);

    public static SceneDefinition Course { get; } = new DelegateSceneDefinition(CourseName, CourseIndex, GalleryCourse.Build);

    public static void RegisterAll(SceneManager scenes)
    {
        if (scenes.FindDefinition(GalleryName) is null)
            scenes.Register(Gallery);
        if (scenes.FindDefinition(CourseName) is null)
            scenes.Register(Course);
    }

    private static void BuildGallery(GameRuntime runtime)
    {
        GalleryWorld.Build(runtime);
        Canvas hud = UiFactory.Canvas(runtime, "HudCanvas");
        GalleryHud.Build(runtime, hud.Transform);
        Canvas board = UiFactory.Canvas(runtime, "WidgetCanvas", sortOrder: 1);
        GalleryWidgets.Build(runtime, board.Transform);
        GalleryWidgets.TextSamples(runtime, board.Transform);
        runtime.CreateGameObject("GalleryDirector").AddComponent<GalleryDirector>();
    }
}
