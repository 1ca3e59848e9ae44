namespace Vantorix.Engine;

/// <summary>Called once when the component is destroyed.</summary>
public interface IOnDestroy
{
    void OnDestroy();
}
