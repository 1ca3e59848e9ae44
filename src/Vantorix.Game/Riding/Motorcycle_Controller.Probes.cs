using Vantorix.Engine.Physics;

namespace Vantorix.Game.Riding;

public sealed partial class Motorcycle_Controller
{
    public const float FrontProbeLength = 1.5f;
    public const float RearProbeLength = 0.5f;

    /// <summary>Whether there is ground within 1.5 units below the front wheel, along the chassis' down.</summary>
    public void check_front_wheel_hit()
    {
        _is_front_wheel_on_ground = Physics.Raycast(frontWheel!.Position, -body!.Transform.Up, out hit, FrontProbeLength);
    }

    /// <summary>Whether there is ground within 0.5 units below the rear wheel, along the chassis' down.</summary>
    public void check_rear_wheel_hit()
    {
        _is_rear_wheel_on_ground = Physics.Raycast(rearWheel!.Position, -body!.Transform.Up, out hit, RearProbeLength);
    }
}
