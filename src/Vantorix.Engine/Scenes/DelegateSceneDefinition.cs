namespace Vantorix.Engine.Scenes;

/// <summary>A scene built by a delegate; handy for tests and small tools.</summary>
public sealed class DelegateSceneDefinition : SceneDefinition
{
    private readonly Action<GameRuntime> _build;

    public DelegateSceneDefinition(string name, int buildIndex, Action<GameRuntime> build)
    {
        Name = name;
        BuildIndex = buildIndex;
        _build = build;
    }

    public override string Name { get; }

    public override int BuildIndex { get; }

    public override void Build(GameRuntime runtime) => _build(runtime);
}
