namespace Vantorix.Engine.Scenes;

/// <summary>A loaded scene: the root objects that live and die with it.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The index in the scene list; −1 for the scene that keeps objects alive across loads.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Scaled time at which the scene finished loading.</summary>
    public double LoadedAt { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    public GameObject[] GetRootGameObjects() => _roots.ToArray();

    internal void AddRoot(GameObject root)
    {
        if (!_roots.Contains(root))
            _roots.Add(root);
    }

    internal void RemoveRoot(GameObject root) => _roots.Remove(root);

    public override string ToString() => $"Scene '{Name}' ({BuildIndex})";
}
