using Vantorix.Game.Content.Courses;

namespace Vantorix.Game.Editor;

/// <summary>The editor's changes to a course, each giving a new course file and leaving the old one as it was.</summary>
public static class CourseEdits
{
    /// <summary>Positions snap to half units, angles to 5°.</summary>
    public const float Snap = 0.5f;

    public const float AngleSnap = 5f;

    public static float Snapped(float value, float step = Snap) => MathF.Round(value / step) * step;

    public static CourseFile Insert(CourseFile file, int index, IReadOnlyList<TrackItem> items)
    {
        var track = (file.Track ?? []).ToList();
        track.InsertRange(Math.Clamp(index, 0, track.Count), items);
        return file with { Track = track };
    }

    public static CourseFile Replace(CourseFile file, int index, TrackItem item)
    {
        var track = (file.Track ?? []).ToList();
        track[index] = item;
        return file with { Track = track };
    }

    public static CourseFile Remove(CourseFile file, IReadOnlyCollection<int> indices)
    {
        var track = (file.Track ?? []).Where((_, i) => !indices.Contains(i)).ToList();
        return file with { Track = track };
    }

    /// <summary>Swaps item <paramref name="index"/> with its neighbour <paramref name="by"/> places on (−1 or +1).</summary>
    public static CourseFile Swap(CourseFile file, int index, int by)
    {
        var track = (file.Track ?? []).ToList();
        int other = index + by;
        if (other < 0 || other >= track.Count)
            return file;
        (track[index], track[other]) = (track[other], track[index]);
        return file with { Track = track };
    }

    /// <summary>Lengthens (or shortens, with a negative step) the part of an item that runs along the track.</summary>
    public static TrackItem Resize(TrackItem item, float step)
    {
        if (item.IsPiece)
        {
            return item.Piece == "steps"
                ? item with { Run = Math.Max(Snap, Snapped((item.Run ?? 0f) + step)) }
                : item with { Length = Math.Max(Snap, Snapped((item.Length ?? 0f) + step)) };
        }
        CourseObjectKind kind = CourseVocabulary.TryParseObject(item.Object, out CourseObjectKind k) ? k : CourseObjectKind.Prop;
        if (kind == CourseObjectKind.Coin)
            return item with { Count = Math.Clamp((item.Count ?? 1) + Math.Sign(step), 1, 30) };
        float width = item.Width ?? CourseVocabulary.DefaultSize(kind).Width;
        return item with { Width = Math.Max(0.1f, Snapped(width + step, 0.1f)) };
    }

    /// <summary>Raises (or lowers) what an item has for height: a table-top's top, a gap's far side, a step's rise, an object's height.</summary>
    public static TrackItem Raise(TrackItem item, float step)
    {
        switch (item.Piece)
        {
            case "gap":
                return item with { Rise = Snapped((item.Rise ?? 0f) + step) };
            case "steps":
                return item with { Rise = Snapped((item.Rise ?? 0f) + step / 5f, 0.1f) };
            case "tableTop":
                return item with { Height = Math.Max(Snap, Snapped((item.Height ?? 0f) + step)) };
            case "ground" or "ramp" or "curve":
                return item;
        }
        if (item.Object is "Lift" or "Mover")
            return item with { Rise = Snapped((item.Rise ?? 0f) + step) };
        CourseObjectKind kind = CourseVocabulary.TryParseObject(item.Object, out CourseObjectKind k) ? k : CourseObjectKind.Prop;
        float height = item.Height ?? CourseVocabulary.DefaultSize(kind).Height;
        return item with { Height = Math.Max(0.1f, Snapped(height + step, 0.1f)) };
    }

    /// <summary>Turns an item: a ramp's or curve's slope, a table-top's ramps; objects have no turn but a mover's.</summary>
    public static TrackItem Rotate(TrackItem item, float degrees) => item.Piece switch
    {
        "ramp" or "curve" => item with { Angle = Math.Clamp(Snapped((item.Angle ?? 0f) + degrees, AngleSnap), -60f, 60f) },
        "tableTop" => item with { Angle = Math.Clamp(Snapped((item.Angle ?? 30f) + degrees, AngleSnap), 5f, 60f) },
        _ when item.Object == "Mover" => item with { Turn = Snapped((item.Turn ?? 0f) + degrees, AngleSnap) },
        _ => item,
    };

    /// <summary>Moves an object along the track and up from it, snapped.</summary>
    public static TrackItem MoveObject(TrackItem item, float along, float up)
    {
        float offset = Snapped((item.Offset ?? 0f) + along);
        float? lift = item.Lift;
        if (MathF.Abs(up) > 1e-6f)
        {
            float resting = CourseVocabulary.TryParseObject(item.Object, out CourseObjectKind kind) ? CourseLayout.DefaultLift(kind) : 0f;
            lift = Math.Max(0f, Snapped((lift ?? resting) + up));
        }
        return item with { Offset = offset, Lift = lift };
    }
}
