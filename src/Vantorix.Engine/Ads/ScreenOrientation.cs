namespace Vantorix.Engine.Ads;

/// <summary>The orientation a full-screen app-open ad is laid out for.</summary>
public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
