namespace Vantorix.Engine.Animation;

/// <summary>What a tween moves on its target.</summary>
public enum TweenProperty
{
    LocalPosition,
    LocalEulerAngles,
    LocalScale,

    /// <summary>The anchored position of a user-interface layout (X, Y).</summary>
    AnchoredPosition,

    /// <summary>The colour (X, Y, Z, W as red, green, blue, alpha) of the target's image or text.</summary>
    Color,

    /// <summary>The alpha (X) of the target's images and texts.</summary>
    Alpha,
}
