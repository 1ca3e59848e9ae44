using System.Numerics;

namespace Vantorix.Game.Editor;

/// <summary>The world rectangle one track item covers on the editor's side view (x along the track, y up).</summary>
public readonly record struct ItemBox(int Index, Vector2 Min, Vector2 Max)
{
    public Vector2 Centre => (Min + Max) / 2f;

    public Vector2 Size => Max - Min;

    public bool Contains(Vector2 point, float margin) =>
        point.X >= Min.X - margin && point.X <= Max.X + margin && point.Y >= Min.Y - margin && point.Y <= Max.Y + margin;
}
