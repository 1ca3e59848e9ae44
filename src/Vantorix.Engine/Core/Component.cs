using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Timing;

namespace Vantorix.Engine;

/// <summary>
/// A piece of behaviour or data attached to a scene object. What the runtime calls on it is opt-in:
/// a component receives frame, physics-step or late-frame calls only if it implements the matching
/// interface (<see cref="IUpdate"/>, <see cref="IFixedUpdate"/>, <see cref="ILateUpdate"/>, ...).
/// </summary>
// Delayed calls find their method by name: keep every component's methods in a precompiled build.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => GameObject.Transform;

    public GameRuntime Runtime => GameObject.Runtime;

    public GameClock Time => Runtime.Time;

    public ILog Log => Runtime.Log;

    public IPreferenceStore Prefs => Runtime.Prefs;

    public PhysicsWorld Physics => Runtime.Physics;

    public SceneManager Scenes => Runtime.Scenes;

    public string Name => GameObject.Name;

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>Disabled components get no lifecycle calls; the object itself stays as it is.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (_gameObject is not null)
                Runtime.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _gameObject is { ActiveInHierarchy: true };

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool Registered { get; set; }

    internal bool Deferred { get; set; }

    internal void Attach(GameObject owner) => _gameObject = owner;

    // Hooks for the engine's own components (bodies, colliders, renderers, sources) to join and
    // leave their systems; game components use the lifecycle interfaces instead.
    protected internal virtual void OnEngineEnable()
    {
    }

    protected internal virtual void OnEngineDisable()
    {
    }

    protected internal virtual void OnEngineDestroy()
    {
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Calls the named parameterless method of this component after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delaySeconds) =>
        Runtime.Scheduler.Schedule(this, methodName, delaySeconds, repeatSeconds: 0f);

    /// <summary>Calls the named method after a delay and then every repeatSeconds.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) =>
        Runtime.Scheduler.Schedule(this, methodName, delaySeconds, repeatSeconds);

    public void CancelInvoke() => Runtime.Scheduler.Cancel(this, null);

    public void CancelInvoke(string methodName) => Runtime.Scheduler.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Runtime.Scheduler.IsPending(this, methodName);

    /// <summary>Starts a timed sequence owned by this component; it runs until its first wait right away.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
            Runtime.Coroutines.Stop(routine);
    }

    public void StopAllCoroutines() => Runtime.Coroutines.StopAll(this);

    public void Destroy(EngineObject? target, float delaySeconds = 0f) => Runtime.Destroy(target, delaySeconds);

    public GameObject Instantiate(Template template) => Runtime.Instantiate(template);

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Instantiate(template, position, rotation, parent);

    public override string ToString() => $"{GameObject.Name} ({GetType().Name})";
}
