using Vantorix.Engine;

namespace Vantorix.Game.Content;

/// <summary>
/// Creates the objects that live for the whole run (ad manager, analytics, music) when a scene is
/// entered without the splash having made them, e.g. when the game starts straight into a level.
/// Each creator is idempotent: a second call finds the existing object and does nothing.
/// </summary>
public static class GameBootstrap
{
    public static void EnsurePersistentObjects(GameRuntime runtime)
    {
        _ = runtime;
        // Filled in as the persistent objects are built.
    }
}
