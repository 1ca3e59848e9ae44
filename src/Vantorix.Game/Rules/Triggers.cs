using Vantorix.Engine;
using Vantorix.Engine.Physics;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;

namespace Vantorix.Game.Rules;

/// <summary>
/// Sits on each wheel object and keeps the wheel contact flags: which wheel touches something, and
/// from that whether the current bike is on the ground or in the air. The wheel it serves is told by
/// its object's name ("front", "rear"). The reactions to track zones are in Triggers.Reactions.cs.
/// </summary>
public partial class Triggers : Component, ICollisionStayHandler, ICollisionExitHandler
{
    /// <summary>Whether the front wheel touches something; kept for the whole run, across bikes.</summary>
    public static bool isFrontWheel { get => IsFrontWheelSlot.Value; set => IsFrontWheelSlot.Value = value; }
    private static readonly PerRuntime<bool> IsFrontWheelSlot = new(true);

    /// <summary>Whether the rear wheel touches something; kept for the whole run, across bikes.</summary>
    public static bool isrearWheel { get => IsrearWheelSlot.Value; set => IsrearWheelSlot.Value = value; }
    private static readonly PerRuntime<bool> IsrearWheelSlot = new(true);

    public void OnCollisionStay(Collision collision)
    {
        try
        {
            string name = GameObject.Name;
            if (name.Contains("front", StringComparison.Ordinal))
                isFrontWheel = true;
            if (name.Contains("rear", StringComparison.Ordinal))
                isrearWheel = true;
            if (isFrontWheel || isrearWheel)
            {
                Motorcycle_Controller bike = CurrentBike();
                bike.onGround = true;
                bike.inAir = false;
            }
        }
        catch (Exception)
        {
            // A missing level controller or bike leaves the flags as they are.
        }
    }

    public void OnCollisionExit(Collision collision)
    {
        try
        {
            string name = GameObject.Name;
            if (name.Contains("front", StringComparison.Ordinal))
                isFrontWheel = false;
            if (name.Contains("rear", StringComparison.Ordinal))
                isrearWheel = false;
            if (!isFrontWheel && !isrearWheel)
            {
                Motorcycle_Controller bike = CurrentBike();
                bike.onGround = false;
                bike.inAir = true;
            }
        }
        catch (Exception)
        {
            // As above.
        }
        OnBreakableContactEnded(collision.GameObject);
    }

    /// <summary>The level controller's current bike: the flags go there, not necessarily to this wheel's own bike.</summary>
    private static Motorcycle_Controller CurrentBike()
    {
        GUIController gui = GUIController.instance ?? throw new InvalidOperationException("No level controller.");
        GameObject bike = gui.Bike1 ?? throw new InvalidOperationException("No current bike.");
        return bike.GetComponent<Motorcycle_Controller>() ?? throw new InvalidOperationException("The current bike has no controller.");
    }
}
