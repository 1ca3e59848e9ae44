using System.Numerics;

namespace Vantorix.Engine.UI;

/// <summary>Maps an object's local user-interface coordinates to window pixels: a scale, then an offset.</summary>
internal readonly record struct UiTransform(Vector2 Offset, Vector2 Scale)
{
    public static UiTransform Uniform(float scale) => new(Vector2.Zero, new Vector2(scale, scale));

    public Vector2 Apply(Vector2 local) => Offset + Scale * local;

    public UiRect Apply(UiRect local)
    {
        Vector2 a = Apply(local.Min);
        Vector2 b = Apply(local.Min + local.Size);
        return UiRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>This transform followed by a scale about a local point.</summary>
    public UiTransform ScaledAbout(Vector2 point, Vector2 scale) =>
        new(Offset + Scale * (point - scale * point), Scale * scale);
}
