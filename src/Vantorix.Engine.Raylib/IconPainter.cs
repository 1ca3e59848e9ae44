/*
 * Paints an icon by name with raylib's shape calls, in one colour and without any texture. Paint
 * scales a 100-unit grid, centred on the rectangle, to the rectangle's shorter side, and each case
 * of the switch places its shapes on that grid. The gradient and the fallback are the exceptions:
 * they fill the whole rectangle. Nothing is kept between calls, but shapes land on whatever raylib
 * is drawing to, so Paint belongs inside an open drawing frame.
 */
using System.Numerics;
using Vantorix.Engine.UI;
using RColor = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;
using RL = Raylib_cs.Raylib;

namespace Vantorix.Engine.Raylib;

/// <summary>Draws the named icons from shapes, centred in a square that fits the rectangle.</summary>
internal static class IconPainter
{
    /// <summary>
    /// Paint does not check this itself; a name without a case of its own ends in the plain
    /// rectangle of the default branch.
    /// </summary>
    public static bool Knows(string sprite) => Sprites.All.Contains(sprite);

    public static void Paint(string sprite, UiRect rect, RColor color)
    {
        // Handled before the square is worked out, because the fade covers the full rectangle: the
        // given colour at the top, the same colour with zero alpha at the bottom.
        if (sprite == Sprites.Gradient)
        {
            RL.DrawRectangleGradientV((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height, color, color with { A = 0 });
            return;
        }
        float s = MathF.Min(rect.Width, rect.Height);
        Vector2 c = rect.Center;
        // One unit is a hundredth of the square's side, so coordinates run from -50 to 50 with y
        // pointing down. In a 200 by 80 rectangle u is 0.8, and P(40, 0) lies 32 pixels right of
        // the centre.
        float u = s / 100f;
        Vector2 P(float x, float y) => c + new Vector2(x * u, y * u);
        // Lines never get thinner than 2 pixels; the floor takes over once the square is smaller
        // than 20 pixels.
        float stroke = MathF.Max(2f, 10f * u);
        switch (sprite)
        {
            case Sprites.Circle:
                RL.DrawCircleV(c, s / 2f, color);
                break;
            case Sprites.ArrowRight:
                // Raylib wants triangle corners counter-clockwise as seen on screen, otherwise the
                // triangle is culled. That is why the left arrow is not just this list with x
                // negated: its last two corners also trade places.
                RL.DrawTriangle(P(-30, -40), P(-30, 40), P(40, 0), color);
                break;
            case Sprites.ArrowLeft:
                RL.DrawTriangle(P(30, -40), P(-40, 0), P(30, 40), color);
                break;
            case Sprites.ArrowUp:
                RL.DrawTriangle(P(0, -40), P(-40, 30), P(40, 30), color);
                break;
            case Sprites.ArrowDown:
                RL.DrawTriangle(P(-40, -30), P(0, 40), P(40, -30), color);
                break;
            case Sprites.Pause:
                RL.DrawRectangleRounded(Rect(P(-30, -35), 20 * u, 70 * u), 0.3f, 4, color);
                RL.DrawRectangleRounded(Rect(P(10, -35), 20 * u, 70 * u), 0.3f, 4, color);
                break;
            case Sprites.Play:
                RL.DrawTriangle(P(-25, -38), P(-25, 38), P(38, 0), color);
                break;
            case Sprites.Lock:
                // Angles grow clockwise from the right because y points down, so 180 to 360
                // degrees is the upper half of the ring. The two rectangles below extend its ends
                // from y -12 to 2, just past the top of the body at 0, which leaves no gap.
                RL.DrawRing(P(0, -12), 18 * u, 28 * u, 180f, 360f, 16, color);
                RL.DrawRectangle((int)(P(-28, -12).X), (int)P(-28, -12).Y, (int)(10 * u), (int)(14 * u), color);
                RL.DrawRectangle((int)(P(18, -12).X), (int)P(18, -12).Y, (int)(10 * u), (int)(14 * u), color);
                RL.DrawRectangleRounded(Rect(P(-36, 0), 72 * u, 44 * u), 0.25f, 6, color);
                break;
            case Sprites.Star:
                Star(c, 45 * u, 19 * u, color);
                break;
            case Sprites.Coin:
                // Later shapes cover earlier ones: the face of radius 37 leaves an 8-unit darker
                // rim showing from the disc of radius 45.
                RL.DrawCircleV(c, 45 * u, Darker(color, 0.75f));
                RL.DrawCircleV(c, 37 * u, color);
                RL.DrawRectangleRounded(Rect(P(-6, -22), 12 * u, 44 * u), 0.5f, 4, Darker(color, 0.8f));
                break;
            case Sprites.Home:
                RL.DrawTriangle(P(0, -42), P(-42, -2), P(42, -2), color);
                RL.DrawRectangle((int)P(-28, -4).X, (int)P(-28, -4).Y, (int)(56 * u), (int)(42 * u), color);
                break;
            case Sprites.Restart:
                // The arc covers 290 degrees and leaves a 70-degree gap at the top, with the
                // arrowhead at its -60 degree end.
                RL.DrawRing(c, 26 * u, 38 * u, -60f, 230f, 24, color);
                RL.DrawTriangle(P(8, -50), P(8, -14), P(34, -32), color);
                break;
            case Sprites.Close:
                RL.DrawLineEx(P(-30, -30), P(30, 30), stroke * 1.4f, color);
                RL.DrawLineEx(P(30, -30), P(-30, 30), stroke * 1.4f, color);
                break;
            case Sprites.Check:
                RL.DrawLineEx(P(-34, 2), P(-10, 28), stroke * 1.4f, color);
                RL.DrawLineEx(P(-10, 28), P(36, -26), stroke * 1.4f, color);
                break;
            case Sprites.Gear:
                for (int i = 0; i < 8; i++)
                {
                    // Eight teeth, 45 degrees apart. Each starts 24 units out, inside the ring's
                    // outer radius of 34, so tooth and ring join up.
                    float a = MathF.PI * i / 4f;
                    var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    RL.DrawLineEx(c + dir * 24 * u, c + dir * 44 * u, 14 * u, color);
                }
                RL.DrawRing(c, 14 * u, 34 * u, 0f, 360f, 24, color);
                break;
            case Sprites.Sound:
            case Sprites.Mute:
                RL.DrawRectangle((int)P(-40, -14).X, (int)P(-40, -14).Y, (int)(18 * u), (int)(28 * u), color);
                // The speaker's cone has four corners, so it is split into two triangles that
                // share the edge from (-24, -14) to (4, 36).
                RL.DrawTriangle(P(-24, -14), P(-24, 14), P(4, 36), color);
                RL.DrawTriangle(P(-24, -14), P(4, 36), P(4, -36), color);
                if (sprite == Sprites.Sound)
                {
                    RL.DrawRing(P(4, 0), 14 * u, 20 * u, -50f, 50f, 12, color);
                    RL.DrawRing(P(4, 0), 28 * u, 34 * u, -50f, 50f, 12, color);
                }
                else
                {
                    RL.DrawLineEx(P(16, -16), P(44, 16), stroke, color);
                    RL.DrawLineEx(P(44, -16), P(16, 16), stroke, color);
                }
                break;
            case Sprites.Hand:
                RL.DrawRectangleRounded(Rect(P(-26, -44), 56 * u, 50 * u), 0.45f, 8, color);
                RL.DrawRectangleRounded(Rect(P(-8, -4), 18 * u, 50 * u), 0.9f, 6, color);
                break;
            case Sprites.Clock:
                // A stopwatch: the ring, the button on top, and the hands at ten past two.
                RL.DrawRing(P(0, 6), 32 * u, 42 * u, 0f, 360f, 32, color);
                RL.DrawRectangleRounded(Rect(P(-8, -50), 16 * u, 12 * u), 0.4f, 4, color);
                RL.DrawLineEx(P(0, 6), P(0, -20), stroke, color);
                RL.DrawLineEx(P(0, 6), P(18, 16), stroke, color);
                break;
            default:
                RL.DrawRectangleRec(Rect(rect.Min, rect.Width, rect.Height), color);
                break;
        }
    }

    private static Rectangle Rect(Vector2 min, float width, float height) => new(min.X, min.Y, width, height);

    /// <summary>
    /// The cast drops the fraction, and a factor from 0 to 1 keeps each channel within a byte: 0.75
    /// turns 200 into 150. Alpha stays as it was.
    /// </summary>
    private static RColor Darker(RColor color, float factor) =>
        new((byte)(color.R * factor), (byte)(color.G * factor), (byte)(color.B * factor), color.A);

    private static void Star(Vector2 c, float outer, float inner, RColor color)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up at -90 degrees and moves on by 36, with even points on the outer
            // radius and odd ones on the inner.
            float a = -MathF.PI / 2f + MathF.PI * i / 5f;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        // The points run clockwise on screen, so the next one is passed before the current one to
        // get raylib's counter-clockwise order. The modulo closes the star by joining point 9 to
        // point 0.
        for (int i = 0; i < 10; i++)
            RL.DrawTriangle(c, points[(i + 1) % 10], points[i], color);
    }
}
