namespace Vantorix.Engine;

/// <summary>Called once before the component's first frame.</summary>
public interface IStart
{
    void Start();
}
