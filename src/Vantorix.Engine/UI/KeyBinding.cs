using Vantorix.Engine.Input;

namespace Vantorix.Engine.UI;

/// <summary>A key that presses and releases the active control with the given object name, as a finger would.</summary>
public sealed record KeyBinding(Key Key, string ControlName);
