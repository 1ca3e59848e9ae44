namespace Vantorix.Engine.Physics;

/// <summary>Whether a joint lets its bodies turn against each other.</summary>
public enum JointMotion
{
    Locked,
    Free,
}
