namespace Vantorix.Engine.Scenes;

/// <summary>
/// An asynchronous scene load. Progress climbs to 0.9 while the scene is prepared; with activation
/// held back it waits there until <see cref="AllowSceneActivation"/> is set, then the switch
/// happens at the end of a frame and the operation is done.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition definition, float preparationSeconds)
    {
        Definition = definition;
        PreparationSeconds = preparationSeconds;
    }

    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>0 to 0.9 while preparing, 1 when done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Set when the load was abandoned (a synchronous load replaced it).</summary>
    public bool IsCancelled { get; internal set; }

    public string SceneName => Definition.Name;

    internal SceneDefinition Definition { get; }

    internal float PreparationSeconds { get; }

    internal float ElapsedSeconds { get; set; }

    internal bool IsPrepared => ElapsedSeconds >= PreparationSeconds;
}
