using System.Reflection;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Input;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Timing;

namespace Vantorix.Engine;

/// <summary>
/// One running game: its clock, scenes, physics, input, store, log and services. Everything runs
/// on the thread that calls <see cref="Tick"/>; each runtime's state is its own (the game's class-wide
/// values included, see <see cref="PerRuntime{T}"/>), so tests can run runtimes side by side.
/// </summary>
public sealed partial class GameRuntime : IDisposable
{
    /// <summary>At most this many physics steps run in one frame; older debt is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    private bool _disposed;

    public GameRuntime(IPreferenceStore prefs, ILog log)
    {
        SavedPrefs = prefs;
        Prefs = prefs;
        Log = log;
        Time = new GameClock();
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Coroutines = new CoroutineRunner(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        BecomeCurrentOnCreation();
    }

    public GameClock Time { get; }

    /// <summary>The store the game reads and writes now: the save, or a stand-in put over it for a while.</summary>
    public IPreferenceStore Prefs { get; private set; }

    /// <summary>The store the runtime was made with: the player's save.</summary>
    public IPreferenceStore SavedPrefs { get; }

    /// <summary>
    /// Puts <paramref name="standIn"/> in the save's place (null puts the save back), for a stretch of
    /// play that must leave the save as it is, such as watching a replay. Components read
    /// <see cref="Prefs"/> when they need a key, so the next read already goes to the new store.
    /// </summary>
    public void UsePrefs(IPreferenceStore? standIn) => Prefs = standIn ?? SavedPrefs;

    public ILog Log { get; }

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    public InputState Input { get; } = new();

    public LayerTable Layers { get; } = new();

    public ServiceRegistry Services { get; } = new();

    /// <summary>False once the game has asked to quit; the host then stops calling <see cref="Tick"/>.</summary>
    public bool IsRunning { get; private set; } = true;

    public bool HasFocus { get; private set; } = true;

    /// <summary>Number of delayed calls waiting to fall due.</summary>
    public int PendingDelayedCalls => Scheduler.PendingCount;

    internal Lifecycle Lifecycle { get; }

    internal Scheduler Scheduler { get; }

    internal CoroutineRunner Coroutines { get; }

    /// <summary>
    /// Runs one frame: frame-start calls, physics steps, frame calls, due delayed calls and sequences, late-frame calls,
    /// then drawing (if a drawer is given), end-of-frame waits, destruction and any scene switch.
    /// </summary>
    public void Tick(float realDeltaSeconds, Action? draw = null)
    {
        MakeCurrent();
        Time.BeginFrame(realDeltaSeconds);
        Lifecycle.RunPendingStarts();
        Lifecycle.FrameStarts.ForEach(this, static (f, rt) => rt.Guard(f, static x => x.FrameStart()));
        RunFixedSteps();
        Lifecycle.RunPendingStarts();
        Lifecycle.Updates.ForEach(this, static (u, rt) => rt.Guard(u, static x => x.Update()));
        Scheduler.RunDue();
        Coroutines.RunFrame();
        Lifecycle.RunPendingStarts();
        Lifecycle.LateUpdates.ForEach(this, static (u, rt) => rt.Guard(u, static x => x.LateUpdate()));
        draw?.Invoke();
        Coroutines.RunEndOfFrame();
        Input.EndFrame();
        FlushDestroyQueue();
        Scenes.ProcessPendingLoads(Time.UnscaledDeltaTime);
    }

    /// <summary>Tells every component that asks for it that focus was lost or regained.</summary>
    public void SetApplicationFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        MakeCurrent();
        HasFocus = hasFocus;
        Lifecycle.FocusListeners.ForEach(hasFocus, static (f, focus) => f.OnApplicationFocus(focus));
    }

    /// <summary>Asks the host to end the game after this frame.</summary>
    public void Quit() => IsRunning = false;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        GameRuntime? before = Current;
        MakeCurrent();
        foreach (Scene scene in Scenes.LoadedScenes().ToArray())
        {
            foreach (GameObject root in scene.GetRootGameObjects())
                DestroyImmediate(root);
        }
        if (before is { _disposed: false } && !ReferenceEquals(before, this))
            before.MakeCurrent();
        else
            HandBackCurrent();
    }

    internal void Guard<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception error)
        {
            ReportException(target as Component, error);
        }
    }

    internal void Guard<T>(Component owner, T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception error)
        {
            ReportException(owner, error);
        }
    }

    /// <summary>An error that escaped a component: logged, and the frame goes on.</summary>
    internal void ReportException(Component? source, Exception error)
    {
        if (error is TargetInvocationException { InnerException: { } inner })
            error = inner;
        string where = source is null || source.IsDestroyed ? "" : $" in {source}";
        Log.Log($"{error.GetType().Name}: {error.Message}{where}");
    }

    private void RunFixedSteps()
    {
        float step = Time.FixedDeltaTime;
        Time.FixedAccumulator += Time.FrameDeltaTime;
        int steps = 0;
        while (Time.FixedAccumulator >= step - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            Time.InFixedStep = true;
            try
            {
                Lifecycle.FixedUpdates.ForEach(this, static (u, rt) => rt.Guard(u, static x => x.FixedUpdate()));
                Physics.Step(step);
            }
            finally
            {
                Time.InFixedStep = false;
            }
            Time.AdvanceFixed();
            Time.FixedAccumulator -= step;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame && Time.FixedAccumulator > step)
            Time.FixedAccumulator = step * 0.5;
        if (Time.FixedAccumulator < 0)
            Time.FixedAccumulator = 0;
        Time.InterpolationAlpha = (float)(Time.FixedAccumulator / step);
    }
}
