namespace Vantorix.Engine;

/// <summary>
/// A reusable object tree (a bike, a course, a prop). Each instantiation runs the builder afresh,
/// so references inside the tree always point into the new copy.
/// </summary>
public sealed class Template
{
    private readonly Func<GameRuntime, GameObject> _build;

    public Template(string name, Func<GameRuntime, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal GameObject Build(GameRuntime runtime) => _build(runtime);

    public override string ToString() => $"Template '{Name}'";
}
