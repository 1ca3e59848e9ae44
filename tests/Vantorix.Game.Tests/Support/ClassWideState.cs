using Vantorix.Game.State;

namespace Vantorix.Game.Tests.Support;

/// <summary>Puts every class-wide field of the game back to its app-start value before each test.</summary>
public static class ClassWideState
{
    public static void Reset() => AppStartState.Reset();
}
