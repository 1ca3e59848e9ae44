namespace Vantorix.Engine.Animation;

/// <summary>The shape of a tween's progress over time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InOutSine,
    OutBack,
    OutBounce,
    OutElastic,
}
