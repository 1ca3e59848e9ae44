namespace Vantorix.Engine.Physics;

/// <summary>How a force or torque given to a rigid body is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons (torque in newton-metres), integrated over the physics step.</summary>
    Force,

    /// <summary>An instantaneous push (newton-seconds): the velocity changes by impulse / mass at once.</summary>
    Impulse,

    /// <summary>A continuous acceleration that ignores the mass, integrated over the physics step.</summary>
    Acceleration,

    /// <summary>An instantaneous velocity change that ignores the mass.</summary>
    VelocityChange,
}
