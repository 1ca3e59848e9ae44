namespace Vantorix.Engine;

/// <summary>Told when the application loses or regains focus.</summary>
public interface IApplicationFocus
{
    void OnApplicationFocus(bool hasFocus);
}
