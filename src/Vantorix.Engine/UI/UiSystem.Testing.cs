using Vantorix.Engine.Input;

namespace Vantorix.Engine.UI;

/// <summary>
/// Driving the user interface by object name, for tests and automation: each named control gets its
/// own virtual finger, which goes down on the control and comes up over it, as a player's would.
/// Occlusion is not checked; hidden (inactive) and non-interactable controls do not react.
/// </summary>
public sealed partial class UiSystem
{
    private readonly Dictionary<string, int> _testPointers = new(StringComparer.Ordinal);

    /// <summary>Puts a finger down on the named control; false when it is hidden or not interactable.</summary>
    public bool PressControl(string name)
    {
        Selectable? control = FindActiveControl<Selectable>(RequireNamed(name));
        int pointer = TestPointerFor(name);
        if (control is not { IsUsable: true } || _pressed.ContainsKey(pointer))
            return control is { IsUsable: true };
        Press(pointer, control);
        return true;
    }

    /// <summary>
    /// Lifts the named control's finger over it. Without an earlier press this is a finger slid onto
    /// the control and lifted: a hold control still reports a release.
    /// </summary>
    public bool ReleaseControl(string name)
    {
        int pointer = TestPointerFor(name);
        Selectable? over = FindActiveControl<Selectable>(RequireNamed(name));
        if (_pressed.TryGetValue(pointer, out Selectable? pressed))
        {
            Release(pointer, over ?? pressed);
            return true;
        }
        if (over is not { IsUsable: true })
            return false;
        Release(pointer, over);
        return true;
    }

    /// <summary>Taps the named button; true when its click went out.</summary>
    public bool ClickButton(string name)
    {
        Button? button = FindActiveControl<Button>(RequireNamed(name));
        if (button is not { IsUsable: true })
            return false;
        bool clicked = false;
        void Note() => clicked = true;
        button.Clicked += Note;
        try
        {
            int pointer = TestPointerFor(name);
            if (_pressed.ContainsKey(pointer))
                Release(pointer, null);
            Press(pointer, button);
            Release(pointer, button);
        }
        finally
        {
            button.Clicked -= Note;
        }
        return clicked;
    }

    /// <summary>The text component of the named object, shown or not; null when there is none.</summary>
    public Text? FindText(string name)
    {
        Text? hidden = null;
        foreach (GameObject candidate in _runtime.AllObjects())
        {
            if (candidate.Name != name || candidate.GetComponent<Text>() is not { } text)
                continue;
            if (candidate.ActiveInHierarchy)
                return text;
            hidden ??= text;
        }
        return hidden;
    }

    /// <summary>The content of the named text, or null when there is no such text.</summary>
    public string? ReadText(string name) => FindText(name)?.Content;

    /// <summary>The first control of the kind on an active object with the name, or null.</summary>
    public T? FindActiveControl<T>(string name) where T : Selectable
    {
        foreach (GameObject candidate in _runtime.AllObjects())
        {
            if (candidate.Name == name && candidate.ActiveInHierarchy && candidate.GetComponent<T>() is { Enabled: true } control)
                return control;
        }
        return null;
    }

    /// <summary>Presses or releases a key as the window would, with its bindings.</summary>
    public void PressKey(Key key) => _runtime.Input.PressKey(key);

    public void ReleaseKey(Key key) => _runtime.Input.ReleaseKey(key);

    private string RequireNamed(string name)
    {
        foreach (GameObject candidate in _runtime.AllObjects())
        {
            if (candidate.Name == name)
                return name;
        }
        throw new InvalidOperationException($"No object named '{name}' in the loaded scenes.");
    }

    private int TestPointerFor(string name)
    {
        if (!_testPointers.TryGetValue(name, out int pointer))
        {
            pointer = TestPointerBase + _testPointers.Count;
            _testPointers[name] = pointer;
        }
        return pointer;
    }
}
