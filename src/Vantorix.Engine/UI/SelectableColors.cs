/*
 * Holds one tint per control state and picks the one that fits a given state.
 */
namespace Vantorix.Engine.UI;

/// <summary>Tints multiplied into a control's image for each of its states.</summary>
public sealed record SelectableColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    /// <summary>
    /// White leaves the image's colour as it is; factors above 1 brighten and those below 1 darken.
    /// </summary>
    public static SelectableColors Default { get; } = new(
        Color.White,
        new Color(1.12f, 1.12f, 1.12f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.62f, 0.62f, 0.62f, 0.55f));

    /// <summary>
    /// Normal and undefined values share the last arm.
    /// </summary>
    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
