namespace Vantorix.Engine.UI;

/// <summary>
/// A tap target: it clicks when a pointer goes down on it and comes up over it again while it is
/// interactable. Sliding off before lifting cancels the click.
/// </summary>
public sealed class Button : Selectable
{
    public event Action? Clicked;

    /// <summary>Clicks the button as a tap would; false (and nothing happens) when it is hidden or not interactable.</summary>
    public bool Click()
    {
        if (!IsUsable)
            return false;
        Raise(Clicked);
        return true;
    }

    private protected override void OnPointerDown()
    {
    }

    private protected override void OnPointerUp(bool overSelf)
    {
        if (overSelf)
            Click();
    }
}
