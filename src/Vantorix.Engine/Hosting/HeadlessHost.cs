using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;

namespace Vantorix.Engine.Hosting;

/// <summary>
/// Runs the game's scenes without a window at a fixed frame time: the real runtime, with nothing
/// drawn and nothing heard. Tests and automation drive it frame by frame.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public HeadlessHost(IPreferenceStore prefs, ILog log, float frameSeconds = DefaultFrameSeconds)
    {
        if (frameSeconds <= 0f)
            throw new ArgumentOutOfRangeException(nameof(frameSeconds), "A frame lasts longer than 0 s.");
        FrameSeconds = frameSeconds;
        Runtime = new GameRuntime(prefs, log);
    }

    public GameRuntime Runtime { get; }

    /// <summary>Real seconds each frame stands for.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>Called between the late-frame calls and the end of each frame, where a window would draw.</summary>
    public Action? BeforeEndOfFrame { get; set; }

    /// <summary>Called after every frame; tests use it to watch values change.</summary>
    public event Action? FrameEnded;

    public long FramesRun { get; private set; }

    public void Register(SceneDefinition definition) => Runtime.Scenes.Register(definition);

    /// <summary>Builds the scene at once, ready for its first frame.</summary>
    public void Start(string sceneName) => Runtime.Scenes.LoadSceneImmediately(sceneName);

    public void Start(int buildIndex) => Runtime.Scenes.LoadSceneImmediately(buildIndex);

    public void RunFrame()
    {
        Runtime.Tick(FrameSeconds, BeforeEndOfFrame);
        FramesRun++;
        FrameEnded?.Invoke();
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count && Runtime.IsRunning; i++)
            RunFrame();
    }

    /// <summary>Runs as many frames as cover the given real seconds.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / FrameSeconds - 1e-9));

    /// <summary>Runs frames until the condition holds; false if it still fails after maxSeconds.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        int limit = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (int i = 0; i < limit && Runtime.IsRunning; i++)
        {
            if (condition())
                return true;
            RunFrame();
        }
        return condition();
    }

    public void Dispose() => Runtime.Dispose();
}
