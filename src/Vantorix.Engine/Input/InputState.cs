namespace Vantorix.Engine.Input;

/// <summary>Key state for the current frame, fed by the window backend or by tests.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _pressedThisFrame = new();
    private readonly HashSet<Key> _releasedThisFrame = new();

    /// <summary>Raised when a key goes down (not on repeats); key bindings of the user interface listen.</summary>
    public event Action<Key>? KeyWentDown;

    /// <summary>Raised when a held key comes up.</summary>
    public event Action<Key>? KeyWentUp;

    /// <summary>Several touches at once are accepted; kept for the game that asks for it.</summary>
    public bool MultiTouchEnabled { get; set; }

    public bool IsKeyDown(Key key) => _down.Contains(key);

    public bool WasKeyPressed(Key key) => _pressedThisFrame.Contains(key);

    public bool WasKeyReleased(Key key) => _releasedThisFrame.Contains(key);

    public void PressKey(Key key)
    {
        if (!_down.Add(key))
            return;
        _pressedThisFrame.Add(key);
        KeyWentDown?.Invoke(key);
    }

    public void ReleaseKey(Key key)
    {
        if (!_down.Remove(key))
            return;
        _releasedThisFrame.Add(key);
        KeyWentUp?.Invoke(key);
    }

    /// <summary>Forgets the edges of the frame that just ended; held keys stay held.</summary>
    internal void EndFrame()
    {
        _pressedThisFrame.Clear();
        _releasedThisFrame.Clear();
    }
}
