namespace Vantorix.Engine;

/// <summary>Called every frame after all frame calls and due delayed calls.</summary>
public interface ILateUpdate
{
    void LateUpdate();
}
