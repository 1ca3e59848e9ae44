using System.Numerics;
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
/// on the thread that calls <see cref="Tick"/>; nothing here is static, so tests can run runtimes
/// side by side.
/// </summary>
public sealed partial class GameRuntime : IDisposable
{
    /// <summary>At most this many physics steps run in one frame; older debt is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    private readonly List<EngineObject> _destroyQueue = new();
    private bool _disposed;

    public GameRuntime(IPreferenceStore prefs, ILog log)
    {
        Prefs = prefs;
        Log = log;
        Time = new GameClock();
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Coroutines = new CoroutineRunner(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
    }

    public GameClock Time { get; }

    public IPreferenceStore Prefs { get; }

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
    /// Runs one frame: physics steps, frame calls, due delayed calls and sequences, late-frame calls,
    /// then drawing (if a drawer is given), end-of-frame waits, destruction and any scene switch.
    /// </summary>
    public void Tick(float realDeltaSeconds, Action? draw = null)
    {
        Time.BeginFrame(realDeltaSeconds);
        Lifecycle.RunPendingStarts();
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
        HasFocus = hasFocus;
        Lifecycle.FocusListeners.ForEach(hasFocus, static (f, focus) => f.OnApplicationFocus(focus));
    }

    /// <summary>Asks the host to end the game after this frame.</summary>
    public void Quit() => IsRunning = false;

    public GameObject CreateGameObject(string name, Transform? parent = null)
    {
        var created = new GameObject(this, name, Scenes.SceneForNewObjects);
        Scenes.SceneForNewObjects.AddRoot(created);
        if (parent is not null)
            created.Transform.SetParent(parent, worldPositionStays: false);
        return created;
    }

    /// <summary>Builds a fresh copy of the template at the pose its builder gives it.</summary>
    public GameObject Instantiate(Template template)
    {
        Lifecycle.BeginBatch();
        try
        {
            return template.Build(this);
        }
        finally
        {
            Lifecycle.EndBatch();
        }
    }

    /// <summary>Builds a fresh copy of the template at the given world pose, optionally under a parent.</summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        Lifecycle.BeginBatch();
        try
        {
            GameObject root = template.Build(this);
            if (parent is not null)
                root.Transform.SetParent(parent, worldPositionStays: false);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            return root;
        }
        finally
        {
            Lifecycle.EndBatch();
        }
    }

    /// <summary>Destroys an object or component at the end of this frame, or after a delay in scaled seconds.</summary>
    public void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (EngineObject.IsNullOrDestroyed(target))
            return;
        if (delaySeconds > 0f)
        {
            Scheduler.Schedule(() => Destroy(target), delaySeconds);
            return;
        }
        _destroyQueue.Add(target!);
    }

    /// <summary>Destroys at once, with the destruction calls; used for scene unloads.</summary>
    public void DestroyImmediate(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case { IsDestroyed: true }:
                return;
            case GameObject gameObject:
                DestroyGameObject(gameObject);
                break;
            case Transform transform:
                DestroyGameObject(transform.GameObject);
                break;
            case Component component:
                DestroyComponent(component);
                break;
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (Scene scene in Scenes.LoadedScenes().ToArray())
        {
            foreach (GameObject root in scene.GetRootGameObjects())
                DestroyImmediate(root);
        }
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

    private void FlushDestroyQueue()
    {
        // Destruction calls may queue further destructions; handle them in the same pass.
        for (int i = 0; i < _destroyQueue.Count; i++)
            DestroyImmediate(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    private void DestroyGameObject(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
            return;
        foreach (Transform child in gameObject.Transform.Children.ToArray())
            DestroyGameObject(child.GameObject);
        foreach (Component component in gameObject.Components.ToArray())
        {
            if (component is not Transform)
                DestroyComponent(component);
        }
        Transform? parent = gameObject.Transform.Parent;
        if (parent is not null)
            parent.DetachChild(gameObject.Transform);
        else
            gameObject.Scene.RemoveRoot(gameObject);
        gameObject.Transform.MarkDestroyed();
        gameObject.MarkDestroyed();
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component is Transform)
            throw new InvalidOperationException("A transform goes with its object; destroy the object instead.");
        Lifecycle.Destroy(component);
        Scheduler.Cancel(component, null);
        component.GameObject.RemoveComponent(component);
        component.MarkDestroyed();
    }
}
