namespace Vantorix.Engine.UI;

/// <summary>
/// A control a finger or the mouse can act on. It is found through the graphics of its object and
/// their children: a touch on a text inside a button reaches the button.
/// </summary>
public abstract class Selectable : Component
{
    private int _holders;

    /// <summary>A control that is not interactable still catches touches but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    public SelectableColors Colors { get; set; } = SelectableColors.Default;

    /// <summary>The graphic tinted by the state; the image on this object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>A pointer hovers over it (mouse only).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>At least one pointer went down on it and has not come up yet.</summary>
    public bool IsPressedDown => _holders > 0;

    public bool IsUsable => IsActiveAndEnabled && Interactable;

    public SelectionState State =>
        !Interactable ? SelectionState.Disabled
        : IsPressedDown ? SelectionState.Pressed
        : IsHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    internal Graphic? ResolvedTargetGraphic => TargetGraphic ?? GetComponent<Image>();

    internal void PointerWentDown()
    {
        _holders++;
        OnPointerDown();
    }

    /// <summary>The pointer that went down here came up; overSelf says whether it came up over this control.</summary>
    internal void PointerWentUp(bool overSelf)
    {
        if (_holders > 0)
            _holders--;
        OnPointerUp(overSelf);
    }

    /// <summary>A pointer came up over this control after going down somewhere else.</summary>
    internal void PointerCameUpWithoutPress() => OnPointerUpWithoutPress();

    private protected abstract void OnPointerDown();

    private protected abstract void OnPointerUp(bool overSelf);

    private protected virtual void OnPointerUpWithoutPress()
    {
    }

    private protected void Raise(Action? handler)
    {
        if (handler is not null)
            Runtime.Guard(this, handler, static h => h());
    }
}
