namespace Vantorix.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null, so a
/// reference kept in a class-wide field reads as absent once its scene has been unloaded.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been destroyed; it then compares equal to null.</summary>
    public bool IsDestroyed { get; private set; }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>True when the reference is null or points to a destroyed object.</summary>
    public static bool IsNullOrDestroyed(EngineObject? value) => value is null || value.IsDestroyed;

    public static bool operator ==(EngineObject? left, EngineObject? right)
    {
        bool leftAbsent = IsNullOrDestroyed(left);
        bool rightAbsent = IsNullOrDestroyed(right);
        if (leftAbsent || rightAbsent)
            return leftAbsent && rightAbsent;
        return ReferenceEquals(left, right);
    }

    public static bool operator !=(EngineObject? left, EngineObject? right) => !(left == right);

    /// <summary>An alive object is true, a null or destroyed one false.</summary>
    public static implicit operator bool(EngineObject? value) => !IsNullOrDestroyed(value);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
