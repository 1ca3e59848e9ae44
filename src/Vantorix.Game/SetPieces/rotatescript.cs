using System.Numerics;
using Vantorix.Engine;

namespace Vantorix.Game.SetPieces;

/// <summary>Spins its object about its own vertical axis, clockwise seen from above for a positive speed.</summary>
#pragma warning disable CS8981 // the component keeps the name the levels know it by
public sealed class rotatescript : Component, IUpdate
{
    /// <summary>Degrees per second.</summary>
    public int speed;

    public void Update()
    {
        try
        {
            Transform.Rotate(new Vector3(0f, -speed * Time.DeltaTime, 0f));
        }
        catch (Exception)
        {
            // Nothing to turn this frame.
        }
    }
}
#pragma warning restore CS8981
