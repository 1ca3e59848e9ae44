namespace Vantorix.Engine.Rendering;

public enum LightType
{
    /// <summary>Light from far away along the object's forward axis, like the sun.</summary>
    Directional,

    /// <summary>Light spreading from the object's position, fading out at its range.</summary>
    Point,
}
