namespace Vantorix.Engine;

/// <summary>Called whenever the component stops being enabled in an active object.</summary>
public interface IOnDisable
{
    void OnDisable();
}
