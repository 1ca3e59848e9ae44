namespace Vantorix.Engine.Animation;

public enum TweenLoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops run forth and back.</summary>
    Yoyo,
}
