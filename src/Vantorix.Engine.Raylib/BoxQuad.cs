using System.Numerics;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// One screen-aligned quad of a rounded box: its corners on the screen, and whether it is a corner
/// piece (the quarter disc of the shape atlas laid over it, <see cref="Arc"/> being the screen
/// corner the rounding cuts away) or a plain piece.
/// </summary>
internal readonly record struct BoxQuad(float X, float Y, float Width, float Height, bool Corner, Vector2 Arc)
{
    public float Area => Width * Height;
}
