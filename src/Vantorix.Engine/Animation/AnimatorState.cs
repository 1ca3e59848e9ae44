namespace Vantorix.Engine.Animation;

/// <summary>A named state of an animator: the clip it plays and the state it moves to when a clip that does not loop ends.</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip = null, string? Next = null);
