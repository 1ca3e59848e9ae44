using Vantorix.Engine;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.SetPieces;

/// <summary>Opens a lift door: plays its opening clip, if it has one, and lets the bike pass through it.</summary>
public sealed class LiftDoor : Component
{
    /// <summary>The door; carries a box collider and may carry a clip animation.</summary>
    public GameObject? door;

    /// <summary>Meant to be bound to a scene event (an animation event, a button).</summary>
    public void openDoor()
    {
        try
        {
            GameObject target = SetPieceLinks.Need(door, "door");
            if (target.GetComponent<Engine.Animation.Animation>() is { } opening)
            {
                opening.Enabled = true;
                opening.Play();
            }
            SetPieceLinks.Need(target.GetComponent<BoxCollider>(), "door collider").Enabled = false;
        }
        catch (Exception)
        {
            // A door without its parts stays as it is.
        }
    }
}
