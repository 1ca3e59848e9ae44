namespace Vantorix.Engine.UI;

/// <summary>One graphic of the laid-out user interface, in draw order, with its rectangle in window pixels.</summary>
public readonly record struct UiElement(Graphic Graphic, UiRect Rect, float Scale, Color Color, Canvas Canvas);
