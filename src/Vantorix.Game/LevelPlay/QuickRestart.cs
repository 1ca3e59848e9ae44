using Vantorix.Engine;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// A restart asked for in the level, carried across the reload to the level scene it builds: that
/// scene opens with the intro cut to what the bike needs to settle on its wheels. Any other way into a
/// level (the menu, the next level, a replay) finds nothing pending and plays the whole intro.
/// </summary>
public sealed class QuickRestart
{
    private bool _pending;

    public static void Ask(GameRuntime runtime)
    {
        QuickRestart? restart = runtime.Services.Find<QuickRestart>();
        if (restart is null)
        {
            restart = new QuickRestart();
            runtime.Services.Register(restart);
        }
        restart._pending = true;
    }

    /// <summary>Whether the scene opening now was asked for by a restart; asking again needs another restart.</summary>
    public static bool Take(GameRuntime runtime)
    {
        if (runtime.Services.Find<QuickRestart>() is not { _pending: true } restart)
            return false;
        restart._pending = false;
        return true;
    }
}
