namespace Vantorix.Engine.UI;

/// <summary>
/// A control held down, like a pedal: it reports <see cref="Pressed"/> when a pointer goes down on it
/// and <see cref="Released"/> when that pointer comes up, wherever that is. A pointer that went down
/// elsewhere and comes up over it reports a release too, so a finger slid onto it never leaves it held.
/// A release reaches the control even if it was hidden in between.
/// </summary>
public sealed class HoldControl : Selectable
{
    public event Action? Pressed;

    public event Action? Released;

    /// <summary>True between a press and its release.</summary>
    public bool IsHeld => IsPressedDown;

    private protected override void OnPointerDown() => Raise(Pressed);

    /// <summary>Reports the press once more for a hold that is still on, after the game forgot it.</summary>
    internal void RepeatPress() => Raise(Pressed);

    private protected override void OnPointerUp(bool overSelf) => Raise(Released);

    private protected override void OnPointerUpWithoutPress()
    {
        if (IsUsable)
            Raise(Released);
    }
}
