using System.Numerics;

namespace Vantorix.Engine.Animation;

/// <summary>A value at a time; values in between are blended in a straight line.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value)
{
    public Keyframe(float time, float value)
        : this(time, new Vector3(value, value, value))
    {
    }
}
