namespace Vantorix.Engine;

/// <summary>
/// A class-wide value that every running game keeps for itself. The game's components share some
/// state through static members (the current bike, the crash flag, the level controller); behind
/// such a member, this keeps one value per <see cref="GameRuntime"/>, in the runtime that is
/// current where it is read (<see cref="GameRuntime.Current"/>), so two games in one process, such
/// as tests running side by side, never see each other's value. Every new runtime starts from the
/// initial value, as a freshly started app would.
/// </summary>
/// <remarks>With no runtime current, the value lives in a stand-in kept per thread.</remarks>
public sealed class PerRuntime<T>
{
    private readonly int _slot = RuntimeSlots.Reserve();
    private readonly T _initial;

    public PerRuntime(T initial) => _initial = initial;

    public T Value
    {
        get => RuntimeSlots.OfCurrent().Box(_slot, _initial).Value!;
        set => RuntimeSlots.OfCurrent().Box(_slot, _initial).Value = value;
    }
}
