/*
 * Holds an object's name, tag, layer, activity flag and component list, and answers component
 * lookups on it, its ancestors and its descendants. The hierarchy itself lives in Transform, so
 * activity and scene are worked out by walking the parents. Changes of activity or components are
 * passed to Runtime.Lifecycle, which makes the calls on the components. Transform.SetParent calls
 * OnParentChanged and then RefreshActivation, so that scene roots and activity follow a move.
 */
using Vantorix.Engine.Scenes;

namespace Vantorix.Engine;

/// <summary>A named, tagged object in a scene: a transform plus the components attached to it.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    /// <summary>
    /// Set on a root and null on a child, which finds its scene through its root; OnParentChanged
    /// keeps this rule.
    /// </summary>
    private Scene? _scene;
    private int _layer;

    internal GameObject(GameRuntime runtime, string name, Scene scene)
    {
        Runtime = runtime;
        Name = name;
        _scene = scene;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
    }

    public GameRuntime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>One of the 32 layers; see <see cref="LayerTable"/>.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or >= LayerTable.Count)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is between 0 and 31.");
            _layer = value;
        }
    }

    public Transform Transform { get; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>
    /// Not cached: each read climbs to the first inactive object or the root. An active object
    /// under an inactive parent gives false while its ActiveSelf stays true.
    /// </summary>
    public bool ActiveInHierarchy => ActiveSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    /// <summary>The scene this object belongs to: that of its root.</summary>
    public Scene Scene
    {
        get
        {
            Transform root = Transform;
            while (root.Parent is not null)
                root = root.Parent;
            return root.GameObject._scene ?? throw new InvalidOperationException("Object has no scene.");
        }
    }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed)
            return;
        // Read before the flag changes, because RefreshActivation compares the old state with the
        // new. Under an inactive parent both are false, so ActiveSelf flips and no component is
        // called.
        bool wasActive = ActiveInHierarchy;
        ActiveSelf = value;
        RefreshActivation(wasActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        // The component is attached and listed first, since Awake can run inside this call and may
        // look up its object or siblings. On an active object outside a batch, fields the caller
        // sets on the returned component are therefore set after Awake; a batch delays Awake until
        // it ends.
        Runtime.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        T? found = GetComponent<T>();
        component = found!;
        return found is not null;
    }

    public T[] GetComponents<T>() where T : class =>
        _components.Where(c => !c.IsDestroyed).OfType<T>().ToArray();

    /// <summary>The first component of the kind on this object or the nearest parent that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The first component of the kind on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, as no descendant can be active
        // in the hierarchy.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        T? own = GetComponent<T>();
        if (own is not null)
            return own;
        // Index loops over the children: a foreach over the read-only list boxes an enumerator each call.
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            T? found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results.ToArray();
    }

    public override string ToString() => $"GameObject '{Name}'";

    /// <summary>
    /// Appends parents before children to a list the caller owns, so the whole recursion shares one
    /// list.
    /// </summary>
    internal void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (Component component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
        }
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.CollectInChildren(results, includeInactive);
    }

    internal void MoveToScene(Scene scene) => _scene = scene;

    /// <summary>
    /// Runs after Transform.Parent has changed, with the scene read before the change. A root
    /// gaining a parent leaves its scene's root list; a child moved between parents has a null
    /// _scene and nothing to leave; a child losing its parent becomes a root of the scene it was
    /// in.
    /// </summary>
    internal void OnParentChanged(Scene previousScene)
    {
        if (Transform.Parent is not null)
        {
            _scene?.RemoveRoot(this);
            _scene = null;
        }
        else
        {
            _scene = previousScene;
            _scene.AddRoot(this);
        }
    }

    internal void RefreshActivation(bool wasActive)
    {
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            Runtime.Lifecycle.OnHierarchyActivationChanged(this, isActive);
    }

    /// <summary>
    /// Drops the list entry and nothing else; DestroyComponent runs the lifecycle calls first,
    /// while the component is still listed.
    /// </summary>
    internal void RemoveComponent(Component component) => _components.Remove(component);
}
