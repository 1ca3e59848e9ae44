using System.Numerics;
using Raylib_cs;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.UI;
using Image = Vantorix.Engine.UI.Image;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Vantorix.Engine.Raylib;

/// <summary>Draws the laid-out user interface over the scene: rounded panels, icons and text.</summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly FontLibrary _fonts;
    private readonly ILog _log;
    private readonly HashSet<string> _unknownSprites = new(StringComparer.Ordinal);
    private readonly TextLayoutCache _layouts = new();
    private readonly ShapeAtlas _shapes = new();
    private readonly BoxQuad[] _quads = new BoxQuad[RoundedBox.MaxQuads];
    private float _screenArea;

    public UiRenderer(ILog log)
    {
        _log = log;
        _fonts = new FontLibrary(log);
        if (_shapes.IsValid)
            RL.SetShapesTexture(_shapes.Texture, ShapeAtlas.White);
    }

    public void Draw(GameRuntime runtime)
    {
        IReadOnlyList<UiElement> elements = runtime.Ui.Layout();
        Vector2 screen = runtime.Ui.ScreenSize;
        _screenArea = screen.X * screen.Y;
        for (int i = 0; i < elements.Count; i++)
        {
            UiElement element = elements[i];
            if (element.Color.A <= 0.004f || OffScreen(element.Rect, screen))
                continue;
            switch (element.Graphic)
            {
                case Image image:
                    DrawImage(image, element);
                    break;
                case Text text:
                    DrawText(text, element);
                    break;
            }
        }
        _layouts.EndFrame();
    }

    public void Dispose()
    {
        _layouts.Dispose();
        _fonts.Dispose();
        // Raylib goes back to its own white texel for shapes.
        RL.SetShapesTexture(default, default);
        _shapes.Dispose();
    }

    private void DrawImage(Image image, UiElement element)
    {
        UiRect rect = element.Rect;
        RColor color = RaylibConvert.ToRaylib(element.Color);
        if (image.Sprite is { } sprite)
        {
            if (!IconPainter.Knows(sprite) && _unknownSprites.Add(sprite))
                _log.Log($"Unknown sprite '{sprite}' on '{image.GameObject.Name}': drawn as a plain rectangle.");
            IconPainter.Paint(sprite, rect, color);
            return;
        }
        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0f)
            return;
        var box = new Rectangle(rect.X, rect.Y, rect.Width * fill, rect.Height);
        bool solid = DrawnWithoutBlending(element.Color.A, image.OutlineWidth > 0f ? image.OutlineColor.A : 1f, box.Width * box.Height, _screenArea);
        if (solid)
        {
            // Raylib's batch is drawn under one blend state: what it holds goes first.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        DrawBox(image, element, box, color, solid);
        if (solid)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    private void DrawBox(Image image, UiElement element, Rectangle box, RColor color, bool solid)
    {
        float radius = image.CornerRadius * element.Scale;
        float shortest = MathF.Min(box.Width, box.Height);
        if (radius > 0.5f && shortest > 1f)
        {
            float roundness = Math.Clamp(2f * radius / shortest, 0f, 1f);
            int segments = CornerSegments(MathF.Min(radius, shortest / 2f));
            // The atlas cuts the corners out with its alpha, which needs blending; a box drawn without it keeps raylib's polygon corners.
            if (solid || !_shapes.IsValid)
                RL.DrawRectangleRounded(box, roundness, segments, color);
            else
                FillRounded(box, radius, color);
            if (image.OutlineWidth > 0f)
                RL.DrawRectangleRoundedLinesEx(Inset(box, image.OutlineWidth * element.Scale / 2f), roundness, segments, image.OutlineWidth * element.Scale, Tint(image.OutlineColor, element.Color.A));
        }
        else
        {
            RL.DrawRectangleRec(box, color);
            if (image.OutlineWidth > 0f)
                RL.DrawRectangleLinesEx(box, image.OutlineWidth * element.Scale, Tint(image.OutlineColor, element.Color.A));
        }
    }

    private void FillRounded(Rectangle box, float radius, RColor color)
    {
        int count = RoundedBox.Quads(box.X, box.Y, box.Width, box.Height, radius, _quads);
        const float discU = (float)ShapeAtlas.DiscTexels / ShapeAtlas.AtlasWidth;
        const float discV = (float)ShapeAtlas.DiscTexels / ShapeAtlas.AtlasHeight;
        float whiteU = (ShapeAtlas.White.X + ShapeAtlas.White.Width / 2f) / ShapeAtlas.AtlasWidth;
        float whiteV = (ShapeAtlas.White.Y + ShapeAtlas.White.Height / 2f) / ShapeAtlas.AtlasHeight;
        Rlgl.CheckRenderBatchLimit(4 * count);
        Rlgl.SetTexture(_shapes.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < count; i++)
        {
            BoxQuad q = _quads[i];
            float left = q.X, top = q.Y, right = q.X + q.Width, bottom = q.Y + q.Height;
            // A corner's texture runs from the disc's centre (the inner corner, 0) to its rim (the cut-away corner).
            float uLeft = whiteU, uRight = whiteU, vTop = whiteV, vBottom = whiteV;
            if (q.Corner)
            {
                bool arcLeft = q.Arc.X <= left;
                bool arcTop = q.Arc.Y <= top;
                uLeft = arcLeft ? discU : 0f;
                uRight = arcLeft ? 0f : discU;
                vTop = arcTop ? discV : 0f;
                vBottom = arcTop ? 0f : discV;
            }
            Rlgl.TexCoord2f(uLeft, vTop);
            Rlgl.Vertex2f(left, top);
            Rlgl.TexCoord2f(uLeft, vBottom);
            Rlgl.Vertex2f(left, bottom);
            Rlgl.TexCoord2f(uRight, vBottom);
            Rlgl.Vertex2f(right, bottom);
            Rlgl.TexCoord2f(uRight, vTop);
            Rlgl.Vertex2f(right, top);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawText(Text text, UiElement element)
    {
        if (string.IsNullOrEmpty(text.Content))
            return;
        Font font = text.Bold ? _fonts.Bold : _fonts.Regular;
        float size = MathF.Max(1f, text.FontSize * element.Scale);
        float spacing = size * 0.01f;
        float lineHeight = size * 1.18f;
        TextLayout layout = _layouts.Get(text.Content, font, text.Bold, size, spacing);
        UiRect rect = element.Rect;
        float blockHeight = lineHeight * (layout.LineCount - 1) + size;
        float top = Vertical(text.Alignment) switch
        {
            0 => rect.Y,
            2 => rect.Bottom - blockHeight,
            _ => rect.Y + (rect.Height - blockHeight) / 2f,
        };
        RColor color = RaylibConvert.ToRaylib(element.Color);
        RColor shadow = new(0, 0, 0, (int)(element.Color.A * 150));
        float ring = text.OutlineWidth * element.Scale;
        RColor outline = Tint(text.OutlineColor, element.Color.A);
        for (int i = 0; i < layout.LineCount; i++)
        {
            float width = layout.Widths[i];
            float left = Horizontal(text.Alignment) switch
            {
                0 => rect.X,
                2 => rect.Right - width,
                _ => rect.X + (rect.Width - width) / 2f,
            };
            var at = new Vector2(MathF.Round(left), MathF.Round(top + i * lineHeight));
            if (ring > 0.25f)
            {
                foreach (Vector2 direction in OutlineDirections)
                    layout.Draw(i, font, at + direction * ring, size, spacing, outline);
            }
            else if (text.Shadow)
                layout.Draw(i, font, at + new Vector2(0f, MathF.Max(1f, size * 0.06f)), size, spacing, shadow);
            layout.Draw(i, font, at, size, spacing, color);
        }
    }

    // Eight copies round the letters make a ring thick enough at the HUD's sizes, for eight more draws of a short text.
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    /// <summary>
    /// Segments for a rounded corner of this radius (pixels): as few as keep the curve within half a
    /// pixel of a true arc (raylib's own rule, which it applies to any count under four), since the
    /// edge is not smoothed and a finer curve looks no different; at most eight.
    /// </summary>
    internal static int CornerSegments(float radius)
    {
        if (radius <= 0.5f)
            return 1;
        double step = Math.Acos(2.0 * Math.Pow(1.0 - 0.5 / radius, 2) - 1.0);
        return Math.Clamp((int)(Math.Ceiling(2.0 * Math.PI / step) / 4.0), 1, 8);
    }

    /// <summary>
    /// Whether a plain box is drawn with blending off: only a wholly opaque one (outline included)
    /// covering a fortieth of the screen or more. Its edges are not smoothed, so it looks the same
    /// either way, and a big one spares the software renderer reading back every pixel under it;
    /// a small one would cost more in the extra draw calls (raylib batches under one blend state)
    /// than it saved.
    /// </summary>
    internal static bool DrawnWithoutBlending(float alpha, float outlineAlpha, float area, float screenArea) =>
        alpha >= 1f && outlineAlpha >= 1f && area * 40f >= screenArea;

    /// <summary>Whether the rectangle lies wholly outside the screen (a sign waiting to slide in).</summary>
    internal static bool OffScreen(UiRect rect, Vector2 screen) =>
        rect.Right <= 0f || rect.Bottom <= 0f || rect.X >= screen.X || rect.Y >= screen.Y;

    /// <summary>
    /// The alignment's number is read as a cell in a grid three wide: 5 gives column 5 % 3 = 2,
    /// right, and row 5 / 3 = 1, middle.
    /// </summary>
    private static int Horizontal(TextAlignment alignment) => (int)alignment % 3;

    private static int Vertical(TextAlignment alignment) => (int)alignment / 3;

    private static Rectangle Inset(Rectangle box, float by) => new(box.X + by, box.Y + by, box.Width - 2 * by, box.Height - 2 * by);

    private static RColor Tint(Color color, float alpha) => RaylibConvert.ToRaylib(color.WithAlpha(color.A * alpha));
}
