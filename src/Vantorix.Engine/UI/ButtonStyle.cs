namespace Vantorix.Engine.UI;

/// <summary>The kinds of button the game uses, each with its own colours.</summary>
public enum ButtonStyle
{
    /// <summary>The main action of a panel: orange with dark text.</summary>
    Primary,

    /// <summary>Another action: teal with white text.</summary>
    Secondary,

    /// <summary>A quiet action: a raised panel colour with white text.</summary>
    Plain,

    /// <summary>Leaving or giving up: red with white text.</summary>
    Danger,

    /// <summary>A touch control over the scene: see-through with a white icon.</summary>
    Control,
}
