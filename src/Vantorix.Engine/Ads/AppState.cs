namespace Vantorix.Engine.Ads;

/// <summary>Whether the whole app is in front of the player or not.</summary>
public enum AppState
{
    Foreground,
    Background,
}
