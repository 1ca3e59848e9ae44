namespace Vantorix.Engine.Scenes;

/// <summary>
/// The scene list and scene switching. Switches happen at the end of a frame, never in the middle
/// of one: every object of the old scene is destroyed except those kept alive across loads.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly GameRuntime _runtime;
    private readonly List<SceneDefinition> _definitions = new();
    private readonly List<SceneLoadOperation> _pending = new();
    private Scene? _building;

    internal SceneManager(GameRuntime runtime)
    {
        _runtime = runtime;
        PersistentScene = new Scene(PersistentSceneName, -1);
        ActiveScene = new Scene("Untitled", -1);
    }

    /// <summary>Raised after a scene has been built and its objects have had their creation calls.</summary>
    public event Action<Scene>? SceneLoaded;

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects kept alive across loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>How long an asynchronous load takes to prepare, in real seconds; the rest is instant.</summary>
    public float AsyncPreparationSeconds { get; set; } = 0.1f;

    public IReadOnlyList<SceneDefinition> Definitions => _definitions;

    public int SceneCount => _definitions.Count;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    public void Register(SceneDefinition definition)
    {
        if (_definitions.Any(d => d.BuildIndex == definition.BuildIndex || d.Name == definition.Name))
            throw new InvalidOperationException($"A scene with index {definition.BuildIndex} or name '{definition.Name}' is already registered.");
        _definitions.Add(definition);
        _definitions.Sort((a, b) => a.BuildIndex.CompareTo(b.BuildIndex));
    }

    public SceneDefinition? FindDefinition(string name) => _definitions.FirstOrDefault(d => d.Name == name);

    public SceneDefinition? FindDefinition(int buildIndex) => _definitions.FirstOrDefault(d => d.BuildIndex == buildIndex);

    /// <summary>Switches to the scene at the end of the current frame.</summary>
    public void LoadScene(int buildIndex) => LoadScene(Require(FindDefinition(buildIndex), buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    public void LoadScene(string name) => LoadScene(Require(FindDefinition(name), name));

    public SceneLoadOperation LoadSceneAsync(int buildIndex) =>
        LoadSceneAsync(Require(FindDefinition(buildIndex), buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    public SceneLoadOperation LoadSceneAsync(string name) => LoadSceneAsync(Require(FindDefinition(name), name));

    /// <summary>Loads the active scene again from its definition.</summary>
    public void ReloadActiveScene() => LoadScene(ActiveScene.BuildIndex);

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject target)
    {
        Transform root = target.Transform;
        while (root.Parent is not null)
            root = root.Parent;
        GameObject rootObject = root.GameObject;
        rootObject.Scene.RemoveRoot(rootObject);
        rootObject.MoveToScene(PersistentScene);
        PersistentScene.AddRoot(rootObject);
    }

    /// <summary>
    /// Builds a scene right now; used at start-up before the first frame. Like any direct load it
    /// abandons loads still pending, so a held-back load of the old scene cannot block later ones.
    /// </summary>
    public void LoadSceneImmediately(string name) => SwitchNow(Require(FindDefinition(name), name));

    public void LoadSceneImmediately(int buildIndex) =>
        SwitchNow(Require(FindDefinition(buildIndex), buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    internal IEnumerable<Scene> LoadedScenes()
    {
        yield return ActiveScene;
        yield return PersistentScene;
    }

    /// <summary>Moves preparing loads along and performs at most one switch; called at the end of a frame.</summary>
    internal void ProcessPendingLoads(float realDelta)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            SceneLoadOperation operation = _pending[i];
            operation.ElapsedSeconds += realDelta;
            float prepared = operation.PreparationSeconds <= 0f ? 1f : Math.Min(1f, operation.ElapsedSeconds / operation.PreparationSeconds);
            operation.Progress = 0.9f * prepared;
        }
        if (_pending.Count == 0)
            return;
        SceneLoadOperation first = _pending[0];
        if (!first.IsPrepared || !first.AllowSceneActivation)
            return;
        _pending.RemoveAt(0);
        Switch(first.Definition);
        first.Progress = 1f;
        first.IsDone = true;
    }

    private void LoadScene(SceneDefinition definition)
    {
        CancelPending();
        _pending.Add(new SceneLoadOperation(definition, 0f));
    }

    private void SwitchNow(SceneDefinition definition)
    {
        _runtime.MakeCurrent();
        CancelPending();
        Switch(definition);
    }

    private void CancelPending()
    {
        foreach (SceneLoadOperation operation in _pending)
            operation.IsCancelled = true;
        _pending.Clear();
    }

    private SceneLoadOperation LoadSceneAsync(SceneDefinition definition)
    {
        var operation = new SceneLoadOperation(definition, AsyncPreparationSeconds);
        _pending.Add(operation);
        return operation;
    }

    private void Switch(SceneDefinition definition)
    {
        Scene old = ActiveScene;
        foreach (GameObject root in old.GetRootGameObjects())
            _runtime.DestroyImmediate(root);
        old.IsLoaded = false;
        // A ride depends on the level and the inputs only: nothing of the scene before carries over
        // into the first physics steps of this one.
        _runtime.Time.RestartFixedClock();
        _runtime.Physics.StartAfresh();

        var scene = new Scene(definition.Name, definition.BuildIndex) { LoadedAt = _runtime.Time.Time };
        ActiveScene = scene;
        _building = scene;
        _runtime.Lifecycle.BeginBatch();
        try
        {
            definition.Build(_runtime);
        }
        catch (Exception error)
        {
            _runtime.Log.Log($"Scene '{definition.Name}' failed to build: {error}");
        }
        finally
        {
            _building = null;
            _runtime.Lifecycle.EndBatch();
        }
        SceneLoaded?.Invoke(scene);
    }

    private static SceneDefinition Require(SceneDefinition? definition, string key) =>
        definition ?? throw new ArgumentException($"Scene '{key}' couldn't be loaded because it has not been added to the scene list.");
}
