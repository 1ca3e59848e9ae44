namespace Vantorix.Engine.Animation;

/// <summary>A call made when playback passes a time of a clip; it receives the animated object.</summary>
public sealed record AnimationEvent(float Time, Action<GameObject> Callback);
