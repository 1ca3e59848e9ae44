using Vantorix.Engine.Physics;
using Vantorix.Game.Riding;

namespace Vantorix.Game.Rules;

/// <summary>
/// A bike the physics had to put back after a blow-up is not ridden on from a made-up pose: it is a
/// crash like any other, and the usual respawn at the last checkpoint follows.
/// </summary>
public sealed partial class BodyTrigger
{
    private Action<IReadOnlyList<Rigidbody>>? _onRecovered;

    private void WatchForBlowUps()
    {
        _onRecovered = OnBodiesRecovered;
        Physics.BodiesRecovered += _onRecovered;
    }

    public void OnDestroy()
    {
        if (_onRecovered is not null)
            Physics.BodiesRecovered -= _onRecovered;
        _onRecovered = null;
    }

    private static Engine.Transform Top(Engine.Transform transform)
    {
        while (transform.Parent is { } parent)
            transform = parent;
        return transform;
    }

    private void OnBodiesRecovered(IReadOnlyList<Rigidbody> bodies)
    {
        try
        {
            if (Motorcycle_Controller.crash)
                return;
            Engine.Transform bike = Top(OwnBike().Transform);
            foreach (Rigidbody body in bodies)
            {
                if (body.Transform.IsChildOf(bike))
                {
                    Log.Log("Riding: the bike's physics blew up; handled as a crash.");
                    Crash();
                    return;
                }
            }
        }
        catch (Exception)
        {
            // A rider without a bike has nothing to crash.
        }
    }
}
