using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Editor;

/// <summary>Rides the open level scene on a held throttle, as a player would who takes the throttle up again after each crash.</summary>
internal static class ThrottleRide
{
    public static bool RideToFinish(GameRig game, int attempts = 4)
    {
        game.Host.RunSeconds(4.3);
        game.Runtime.Ui.PressControl("Throttle");
        for (int attempt = 0; attempt < attempts; attempt++)
        {
            if (game.Host.RunUntil(() => Game.Rules.BodyTrigger.finish, 15))
                return true;
            game.Runtime.Ui.ReleaseControl("Throttle");
            game.Host.RunFrame();
            game.Runtime.Ui.PressControl("Throttle");
        }
        return false;
    }
}
