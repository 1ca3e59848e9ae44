namespace Vantorix.Engine.Input;

/// <summary>The keys the game binds; the window backend maps its own key codes onto these.</summary>
public enum Key
{
    None,
    Space,
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    W,
    S,
    P,
    Escape,
    Enter,
    F11,
    LeftAlt,
    RightAlt,
    R,
    Backspace,
}
