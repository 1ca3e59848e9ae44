using Vantorix.Engine;
using Vantorix.Engine.Scenes;

namespace Vantorix.Game.Menus;

/// <summary>
/// The splash screen's loader: the menu loads in the background from the first frame, the ad
/// manager's object comes to life 0.1 s in, and the menu replaces the splash no sooner than 9 s
/// after the start (or when loading finishes, if that is later).
/// </summary>
public sealed class SplashLoading : Component, IStart
{
    public const int MenuSceneIndex = 1;
    public const float AdsDelaySeconds = 0.1f;
    public const float HoldSeconds = 9f;

    /// <summary>Set by the menu once the app-open ad has been asked for, so that happens once per run.</summary>
    public static bool splashbool { get => SplashboolSlot.Value; set => SplashboolSlot.Value = value; }
    private static readonly PerRuntime<bool> SplashboolSlot = new(false);

    /// <summary>The pending load of the menu.</summary>
    public SceneLoadOperation? sync;

    /// <summary>The object that carries the ad manager; inactive until <see cref="loadAd"/>.</summary>
    public GameObject? ads;

    public void Start()
    {
        try
        {
            sync = Scenes.LoadSceneAsync(MenuSceneIndex);
            sync.AllowSceneActivation = false;
            Invoke(nameof(loadAd), AdsDelaySeconds);
            Invoke(nameof(callScene), HoldSeconds);
        }
        catch (Exception error)
        {
            IssueLog.Write(Log, error);
        }
    }

    public void loadAd()
    {
        if (ads is null)
            throw new InvalidOperationException("The splash has no ad manager object.");
        ads.SetActive(true);
    }

    public void callScene()
    {
        if (sync is null)
            throw new InvalidOperationException("The menu was never asked to load.");
        sync.AllowSceneActivation = true;
    }

    /// <summary>How far the splash is, 0 to 1: the hold time and the background load together.</summary>
    public float Progress
    {
        get
        {
            if (sync is null)
                return 0f;
            double elapsed = Time.Time - GameObject.Scene.LoadedAt;
            float held = (float)Math.Clamp(elapsed / HoldSeconds, 0.0, 1.0);
            float loaded = sync.IsDone ? 1f : Math.Clamp(sync.Progress / 0.9f, 0f, 1f);
            return Math.Min(held, loaded);
        }
    }
}
