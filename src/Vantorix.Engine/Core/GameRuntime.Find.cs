/*
 * Finds objects by tag, name or component type by walking the loaded scenes in turn, each root
 * followed by its descendants. The lookups filter the lazy sequence of AllActiveObjects, which,
 * like AllObjects, is fed by Walk. Single-result lookups stop at the first match, while the array
 * forms walk everything.
 */
using Vantorix.Engine.Scenes;

namespace Vantorix.Engine;

/// <summary>Looking objects up across the loaded scenes. Only active objects are found.</summary>
public sealed partial class GameRuntime
{
    /// <summary>The first active object with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag) => AllActiveObjects().FirstOrDefault(o => o.CompareTag(tag));

    public GameObject[] FindGameObjectsWithTag(string tag) => AllActiveObjects().Where(o => o.CompareTag(tag)).ToArray();

    /// <summary>The first active object with the name, or null.</summary>
    public GameObject? Find(string name) => AllActiveObjects().FirstOrDefault(o => o.Name == name);

    public T? FindObjectOfType<T>() where T : class
    {
        // A disabled component on an active object still counts, because GetComponent checks only
        // for destruction.
        foreach (GameObject gameObject in AllActiveObjects())
        {
            T? found = gameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>() where T : class =>
        AllActiveObjects().SelectMany(o => o.GetComponents<T>()).ToArray();

    /// <summary>Every object of the loaded scenes, active or not, depth first.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (Scene scene in Scenes.LoadedScenes())
        {
            foreach (GameObject root in scene.GetRootGameObjects())
            {
                foreach (GameObject gameObject in Walk(root, includeInactive: true))
                    yield return gameObject;
            }
        }
    }

    private IEnumerable<GameObject> AllActiveObjects()
    {
        foreach (Scene scene in Scenes.LoadedScenes())
        {
            foreach (GameObject root in scene.GetRootGameObjects())
            {
                foreach (GameObject gameObject in Walk(root, includeInactive: false))
                    yield return gameObject;
            }
        }
    }

    private static IEnumerable<GameObject> Walk(GameObject root, bool includeInactive)
    {
        // ActiveSelf is enough here: the walk starts at a root and an inactive object ends its
        // branch, so the ancestors were found active on the way down.
        if (root.IsDestroyed || (!includeInactive && !root.ActiveSelf))
            yield break;
        yield return root;
        // Copied so that a caller may destroy or re-parent children between steps; one destroyed
        // meanwhile is skipped by the check above.
        foreach (Transform child in root.Transform.Children.ToArray())
        {
            foreach (GameObject gameObject in Walk(child.GameObject, includeInactive))
                yield return gameObject;
        }
    }
}
