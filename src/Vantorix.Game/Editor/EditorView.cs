using System.Numerics;

namespace Vantorix.Game.Editor;

/// <summary>
/// What the editor's camera shows: the world point in the middle of the screen and how many world
/// units the screen is tall. Screen and world points convert through it, on the track's plane.
/// </summary>
public readonly record struct EditorView(Vector2 Centre, float Height)
{
    public const float MinHeight = 6f;

    public const float MaxHeight = 240f;

    public const float FieldOfView = 40f;

    /// <summary>How far in front of the track the camera stands for this height of view.</summary>
    public float Distance => Height / 2f / MathF.Tan(FieldOfView * MathF.PI / 360f);

    public Vector3 CameraPosition => new(Centre.X, Centre.Y, -Distance);

    public Vector2 ScreenToWorld(Vector2 screen, Vector2 screenSize)
    {
        float unitsPerPixel = Height / screenSize.Y;
        return new Vector2(Centre.X + (screen.X - screenSize.X / 2f) * unitsPerPixel, Centre.Y - (screen.Y - screenSize.Y / 2f) * unitsPerPixel);
    }

    public Vector2 WorldToScreen(Vector2 world, Vector2 screenSize)
    {
        float pixelsPerUnit = screenSize.Y / Height;
        return new Vector2(screenSize.X / 2f + (world.X - Centre.X) * pixelsPerUnit, screenSize.Y / 2f - (world.Y - Centre.Y) * pixelsPerUnit);
    }

    public EditorView Panned(Vector2 by) => this with { Centre = Centre + by };

    /// <summary>Zooms by a factor, keeping the world point under <paramref name="anchor"/> where it is.</summary>
    public EditorView Zoomed(float factor, Vector2 anchor)
    {
        float height = Math.Clamp(Height * factor, MinHeight, MaxHeight);
        float kept = height / Height;
        return new EditorView(anchor + (Centre - anchor) * kept, height);
    }
}
