using System.Numerics;

namespace Vantorix.Engine;

/// <summary>Creating, copying and destroying scene objects. Destruction waits for the end of the frame.</summary>
public sealed partial class GameRuntime
{
    private readonly List<EngineObject> _destroyQueue = new();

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
