namespace Vantorix.Engine;

/// <summary>Called once when the component first becomes part of an active object, before anything else.</summary>
public interface IAwake
{
    void Awake();
}
