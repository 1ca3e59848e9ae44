namespace Vantorix.Engine.Animation;

/// <summary>What an animation track moves on its target object.</summary>
public enum AnimatedProperty
{
    LocalPosition,
    LocalEulerAngles,
    LocalScale,

    /// <summary>The object is shown where the value's X is 0.5 or more, hidden below.</summary>
    Active,

    /// <summary>The anchored position (X, Y) of a user-interface layout.</summary>
    AnchoredPosition,

    /// <summary>The alpha (X) of the object's image or text.</summary>
    Alpha,
}
