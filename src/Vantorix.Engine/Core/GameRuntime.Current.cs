namespace Vantorix.Engine;

/// <summary>
/// Which runtime the game's class-wide values belong to here. A runtime becomes current where it
/// is created and again whenever it runs (a frame, a scene built at once, a focus change, its
/// disposal), so code between frames sees the game it last drove. Being kept per asynchronous flow,
/// tests on parallel threads each see their own game; one that drives two runtimes in turn makes
/// the one it touches current with <see cref="MakeCurrent"/>.
/// </summary>
public sealed partial class GameRuntime
{
    private static readonly AsyncLocal<GameRuntime?> CurrentRuntime = new();

    // The runtime that was current when this one was made, current again once this one is disposed,
    // so a run nested in another (a level run inside a test) hands the outer game back.
    private GameRuntime? _madeWhileCurrent;

    /// <summary>The runtime last created or run here, or null.</summary>
    public static GameRuntime? Current => CurrentRuntime.Value;

    internal RuntimeSlots Slots { get; } = new();

    /// <summary>Makes the class-wide values read and written from here on this runtime's.</summary>
    public void MakeCurrent() => CurrentRuntime.Value = this;

    private void BecomeCurrentOnCreation()
    {
        _madeWhileCurrent = CurrentRuntime.Value;
        CurrentRuntime.Value = this;
    }

    private void HandBackCurrent()
    {
        GameRuntime? outer = _madeWhileCurrent;
        _madeWhileCurrent = null;
        if (ReferenceEquals(CurrentRuntime.Value, this))
            CurrentRuntime.Value = outer is { _disposed: false } ? outer : null;
    }
}
