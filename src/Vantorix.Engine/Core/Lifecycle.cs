/*
 * Moves components through their lifecycle calls and into or out of the per-frame lists.
 * Additions, enabled changes and hierarchy changes lead to Activate or Deactivate, which compare
 * the flags kept on the component (Deferred, Awoken, Registered, Started), so a repeated call does
 * no harm. A component that has not started waits in _pendingStart until RunPendingStarts calls
 * Start and then joins it to the lists. User callbacks run through _runtime.Guard and may re-enter
 * this class, so flags are set before a callback and Registered is read again after it.
 */
namespace Vantorix.Engine;

/// <summary>
/// Tracks which components are awake, enabled and started, and keeps the opt-in call lists
/// (frame, physics step, late frame, focus) that the runtime walks each frame.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameRuntime _runtime;
    private readonly List<Component> _deferred = new();
    private List<Component> _pendingStart = new();
    private List<Component> _startBatch = new();
    private int _batchDepth;

    public Lifecycle(GameRuntime runtime) => _runtime = runtime;

    public UpdateList<IUpdate> Updates { get; } = new();

    public UpdateList<IFrameStart> FrameStarts { get; } = new();

    public UpdateList<IFixedUpdate> FixedUpdates { get; } = new();

    public UpdateList<ILateUpdate> LateUpdates { get; } = new();

    public UpdateList<IApplicationFocus> FocusListeners { get; } = new();

    /// <summary>Holds back creation calls until the outermost batch ends, so builders can wire fields first.</summary>
    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        // Batches nest: after two BeginBatch calls the first EndBatch leaves the depth at 1 and
        // returns, and the second reaches 0 and activates the list.
        if (--_batchDepth > 0)
            return;
        // Creation calls may create further objects; those join the list and are handled in turn.
        for (int i = 0; i < _deferred.Count; i++)
        {
            // The mark must be cleared first, because Activate returns at once for a deferred
            // component.
            _deferred[i].Deferred = false;
            Activate(_deferred[i]);
        }
        _deferred.Clear();
    }

    public void OnComponentAdded(Component component)
    {
        if (component is Transform)
            return;
        if (_batchDepth > 0)
        {
            component.Deferred = true;
            _deferred.Add(component);
        }
        else
            Activate(component);
    }

    public void OnEnabledChanged(Component component)
    {
        if (component.IsActiveAndEnabled)
            Activate(component);
        else
            Deactivate(component);
    }

    public void OnHierarchyActivationChanged(GameObject root, bool nowActive)
    {
        var components = new List<Component>();
        // The components are gathered before any callback runs, so callbacks that add or remove
        // children cannot disturb the loop.
        root.CollectInChildren(components, includeInactive: true);
        foreach (Component component in components)
        {
            if (component is Transform)
                continue;
            if (nowActive)
                Activate(component);
            else
                Deactivate(component);
        }
    }

    /// <summary>Runs the before-first-frame call of every component enabled since the last run.</summary>
    public void RunPendingStarts()
    {
        // Swapping the lists lets a Start call queue more components while the batch is
        // enumerated; the loop repeats until those have started too.
        while (_pendingStart.Count > 0)
        {
            (_startBatch, _pendingStart) = (_pendingStart, _startBatch);
            foreach (Component component in _startBatch)
            {
                // A component disabled while waiting is dropped here and queued again when next
                // enabled. One enabled, disabled and enabled again before this run is queued
                // twice, and Started stops the second call.
                if (!component.Registered || component.Started)
                    continue;
                component.Started = true;
                if (component is IStart start)
                    _runtime.Guard(component, start, static s => s.Start());
                if (component.Registered)
                    JoinCallLists(component);
            }
            _startBatch.Clear();
        }
    }

    public void Destroy(Component component)
    {
        // Deactivating first puts OnDisable before OnDestroy.
        Deactivate(component);
        if (component.Awoken && component is IOnDestroy onDestroy)
            _runtime.Guard(component, onDestroy, static d => d.OnDestroy());
        component.OnEngineDestroy();
    }

    private void Activate(Component component)
    {
        if (component.Deferred || component.IsDestroyed || !component.GameObject.ActiveInHierarchy)
            return;
        // Awake comes before the enabled check, so a disabled component in an active object still
        // gets it.
        if (!component.Awoken)
        {
            component.Awoken = true;
            if (component is IAwake awake)
                _runtime.Guard(component, awake, static a => a.Awake());
        }
        if (component.Registered || !component.IsActiveAndEnabled)
            return;
        component.Registered = true;
        component.OnEngineEnable();
        if (component is IOnEnable onEnable)
            _runtime.Guard(component, onEnable, static e => e.OnEnable());
        // OnEnable may have disabled the component again; queuing it now would undo that.
        if (!component.Registered)
            return;
        if (component.Started)
            JoinCallLists(component);
        else
            _pendingStart.Add(component);
    }

    private void Deactivate(Component component)
    {
        if (!component.Registered)
            return;
        component.Registered = false;
        // Lists and coroutines are dropped before OnDisable runs. A component that never started
        // is in no list, which UpdateList.Remove tolerates.
        LeaveCallLists(component);
        _runtime.Coroutines.StopAll(component);
        component.OnEngineDisable();
        if (component is IOnDisable onDisable)
            _runtime.Guard(component, onDisable, static d => d.OnDisable());
    }

    private void JoinCallLists(Component component)
    {
        if (component is IUpdate update)
            Updates.Add(update);
        if (component is IFrameStart frameStart)
            FrameStarts.Add(frameStart);
        if (component is IFixedUpdate fixedUpdate)
            FixedUpdates.Add(fixedUpdate);
        if (component is ILateUpdate lateUpdate)
            LateUpdates.Add(lateUpdate);
        if (component is IApplicationFocus focus)
            FocusListeners.Add(focus);
    }

    private void LeaveCallLists(Component component)
    {
        if (component is IUpdate update)
            Updates.Remove(update);
        if (component is IFrameStart frameStart)
            FrameStarts.Remove(frameStart);
        if (component is IFixedUpdate fixedUpdate)
            FixedUpdates.Remove(fixedUpdate);
        if (component is ILateUpdate lateUpdate)
            LateUpdates.Remove(lateUpdate);
        if (component is IApplicationFocus focus)
            FocusListeners.Remove(focus);
    }
}
