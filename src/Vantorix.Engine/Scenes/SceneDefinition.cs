namespace Vantorix.Engine.Scenes;

/// <summary>
/// How to build one scene of the scene list. Scenes are made by code: loading a scene runs its
/// builder, which creates the objects; their creation calls run once the build returns.
/// </summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }

    public abstract int BuildIndex { get; }

    public abstract void Build(GameRuntime runtime);
}
