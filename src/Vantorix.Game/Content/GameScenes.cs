using Vantorix.Engine.Scenes;
using Vantorix.Game.Content.Level;
using Vantorix.Game.Content.Menu;

namespace Vantorix.Game.Content;

/// <summary>The game's scene list, by build index: 0 the splash, 1 "LevelSelection", 2 "Main", then tools.</summary>
public static class GameScenes
{
    public const int SplashIndex = 0;
    public const int MenuIndex = 1;
    public const int LevelIndex = 2;
    public const string MenuName = "LevelSelection";
    public const string LevelName = "Main";

    /// <summary>Every scene the executable can open, in build-index order.</summary>
    public static IEnumerable<SceneDefinition> All()
    {
        yield return new SplashScene();
        yield return new MenuScene();
        yield return new LevelScene();
        // Each further scene's definition is added here as it is built.
        yield return new TestTrackScene();
        yield return new KeyboardBikeScene();
        yield return new Editor.CourseEditorScene();
        yield return new Editor.MyCoursesScene();
    }

    public static void RegisterAll(SceneManager scenes)
    {
        foreach (SceneDefinition definition in All())
            scenes.Register(definition);
    }
}
