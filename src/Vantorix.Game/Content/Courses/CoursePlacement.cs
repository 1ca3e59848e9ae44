using System.Numerics;

namespace Vantorix.Game.Content.Courses;

/// <summary>
/// An object of the course where the layout put it: <see cref="Centre"/> is the middle of its volume,
/// <see cref="Size"/> its full extent; <see cref="SurfaceY"/> is the track height under its middle.
/// </summary>
public sealed record CoursePlacement(CourseObjectKind Kind, int ItemIndex, TrackItem Item, Vector3 Centre, Vector3 Size, float SurfaceY)
{
    public float Left => Centre.X - Size.X / 2f;

    public float Right => Centre.X + Size.X / 2f;

    public float Bottom => Centre.Y - Size.Y / 2f;

    public string Tag => CourseVocabulary.TagOf(Kind);

    public string DisplayName => Item.Name ?? $"{Kind} {ItemIndex + 1}";

    public CoursePlacement Shifted(Vector2 by) => this with { Centre = Centre + new Vector3(by, 0f), SurfaceY = SurfaceY + by.Y };
}
