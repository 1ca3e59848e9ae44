namespace Vantorix.Engine;

/// <summary>Called every fixed physics step, before the physics world steps.</summary>
public interface IFixedUpdate
{
    void FixedUpdate();
}
