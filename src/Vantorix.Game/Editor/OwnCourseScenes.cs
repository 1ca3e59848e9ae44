using Vantorix.Engine;
using Vantorix.Game.Content;

namespace Vantorix.Game.Editor;

/// <summary>
/// Hooks own-course rides into scene changes: a level scene that rides an own course gets its
/// watch (which keeps the ride and, from the editor, takes Escape back there), and the menu always
/// forgets the own course, so the next level from the menu is the game's own again.
/// </summary>
public static class OwnCourseScenes
{
    private sealed class Installed
    {
        public bool BackToMyCourses { get; set; }
    }

    /// <summary>After a ride from MY COURSES, the menu hands straight back to the list.</summary>
    public static void ReturnToMyCourses(GameRuntime runtime, bool back)
    {
        Install(runtime);
        runtime.Services.Get<Installed>().BackToMyCourses = back;
    }

    public static void Install(GameRuntime runtime)
    {
        if (runtime.Services.Has<Installed>())
            return;
        runtime.Services.Register(new Installed());
        runtime.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name == GameScenes.MenuName)
            {
                OwnCourseRide.Set(runtime, null);
                if (runtime.Services.Get<Installed>() is { BackToMyCourses: true } installed)
                {
                    installed.BackToMyCourses = false;
                    runtime.Scenes.LoadScene(MyCoursesScene.Index);
                }
            }
            else if (scene.Name == GameScenes.LevelName && OwnCourseRide.Current(runtime) is { } ride)
                runtime.CreateGameObject(nameof(OwnCourseRideWatch)).AddComponent<OwnCourseRideWatch>().ride = ride;
        };
    }
}
