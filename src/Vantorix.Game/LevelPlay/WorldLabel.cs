using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// Pins an interface object (laid out from the middle of its canvas) to a point of the world as the
/// main camera draws it, raised by <see cref="Offset"/> reference pixels. Its children are hidden
/// while the point is behind the camera or there is no camera to draw through.
/// </summary>
public sealed class WorldLabel : Component, ILateUpdate
{
    /// <summary>Followed when set; otherwise <see cref="Point"/> is used.</summary>
    public Transform? Follow { get; set; }

    public Vector3 Point { get; set; }

    /// <summary>Reference pixels to move the label by on screen (y down).</summary>
    public Vector2 Offset { get; set; }

    /// <summary>
    /// Reference pixels from the top of the canvas that the label's middle keeps below: a label that
    /// would sit higher (over the HUD's top row) is put as far under the point instead.
    /// </summary>
    public float KeepBelow { get; set; } = float.NegativeInfinity;

    /// <summary>The point was drawn this frame.</summary>
    public bool OnScreen { get; private set; }

    public void LateUpdate()
    {
        RectLayout? layout = GetComponent<RectLayout>();
        Canvas? canvas = GetComponentInParent<Canvas>();
        Engine.Rendering.Camera? camera = Runtime.Rendering.MainCamera;
        Vector3 world = Follow is { } followed && followed ? followed.Position : Point;
        Vector2 screen = Runtime.Ui.ScreenSize;
        Vector2? drawn = camera?.WorldToScreen(world, screen);
        OnScreen = drawn is not null && layout is not null && canvas is not null;
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.SetActive(OnScreen);
        if (!OnScreen)
            return;
        float scale = canvas!.ScaleFor(screen);
        Vector2 size = screen / scale;
        Vector2 at = drawn!.Value / scale + Offset;
        if (at.Y < KeepBelow)
            at.Y = drawn.Value.Y / scale - Offset.Y;
        layout!.AnchoredPosition = at - size / 2f;
    }
}
