using Vantorix.Engine;
using Vantorix.Engine.Scenes;

namespace Vantorix.Game.Menus;

/// <summary>
/// Loader for an in-between loading screen: scene 2 loads in the background while the top banner
/// shows, and takes over no sooner than 3 s later.
/// </summary>
public sealed class Loadingad : Component, IStart
{
    public const int LevelSceneIndex = 2;
    public const float HoldSeconds = 3f;

    /// <summary>The pending load of the level scene.</summary>
    public SceneLoadOperation? sync;

    public void Start()
    {
        sync = Scenes.LoadSceneAsync(LevelSceneIndex);
        sync.AllowSceneActivation = false;
        AdCalls.ShowSmallBanner(this);
        Invoke(nameof(callScene), HoldSeconds);
    }

    public void callScene()
    {
        if (sync is not null)
            sync.AllowSceneActivation = true;
    }
}
