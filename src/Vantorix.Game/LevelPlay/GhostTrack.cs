using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Vantorix.Engine.Mathematics;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// Where the bike was during a ride: its pose at moments in seconds since the level opened, kept
/// with the level's best ride as a ghost file (one [t, x, y, z, qx, qy, qz, qw] row per pose).
/// </summary>
public sealed class GhostTrack
{
    /// <summary>
    /// The largest ghost file read: an hour's ride at 60 poses a second is about 16 MB, so a bigger
    /// file is not one the game wrote.
    /// </summary>
    public const long MaxFileBytes = 32L * 1024 * 1024;

    private readonly List<(double Time, Vector3 Position, Quaternion Rotation)> _poses = new();

    public int Count => _poses.Count;

    /// <summary>The time of the last pose: how long the ride it was kept from lasted, to the finish.</summary>
    public double Duration => _poses.Count == 0 ? 0 : _poses[^1].Time;

    /// <summary>Adds a pose; one earlier than the last is ignored, so the track only runs forward.</summary>
    public void Add(double time, Vector3 position, Quaternion rotation)
    {
        if (!double.IsFinite(time) || (_poses.Count > 0 && time <= _poses[^1].Time))
            return;
        if (!float.IsFinite(position.X + position.Y + position.Z + rotation.X + rotation.Y + rotation.Z + rotation.W))
            return;
        _poses.Add((time, position, Quaternion.Normalize(rotation)));
    }

    /// <summary>The pose at the time, between the two poses around it; held at the ends; null when empty.</summary>
    public (Vector3 Position, Quaternion Rotation)? Sample(double time)
    {
        if (_poses.Count == 0)
            return null;
        if (time <= _poses[0].Time)
            return (_poses[0].Position, _poses[0].Rotation);
        if (time >= _poses[^1].Time)
            return (_poses[^1].Position, _poses[^1].Rotation);
        int low = 0, high = _poses.Count - 1;
        while (high - low > 1)
        {
            int mid = (low + high) / 2;
            if (_poses[mid].Time <= time)
                low = mid;
            else
                high = mid;
        }
        var (t0, p0, r0) = _poses[low];
        var (t1, p1, r1) = _poses[high];
        float k = (float)((time - t0) / (t1 - t0));
        return (StableMath.Lerp(p0, p1, k), Quaternion.Slerp(r0, r1, k));
    }

    public string ToJson()
    {
        var text = new StringBuilder("{ \"poses\": [\n");
        for (int i = 0; i < _poses.Count; i++)
        {
            var (t, p, r) = _poses[i];
            text.Append(CultureInfo.InvariantCulture, $"  [{t:0.###}, {p.X:0.###}, {p.Y:0.###}, {p.Z:0.###}, {r.X:0.####}, {r.Y:0.####}, {r.Z:0.####}, {r.W:0.####}]");
            text.Append(i + 1 < _poses.Count ? ",\n" : "\n");
        }
        return text.Append("] }\n").ToString();
    }

    /// <summary>Reads a ghost file; rows that are not eight numbers are left out. Throws <see cref="JsonException"/> on a file that is not one.</summary>
    public static GhostTrack Parse(string json)
    {
        var track = new GhostTrack();
        using JsonDocument document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("poses", out JsonElement poses) || poses.ValueKind != JsonValueKind.Array)
            throw new JsonException("a ghost file holds an object with a \"poses\" list");
        foreach (JsonElement row in poses.EnumerateArray())
        {
            if (row.ValueKind != JsonValueKind.Array || row.GetArrayLength() != 8 || row.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.Number))
                continue;
            double[] v = row.EnumerateArray().Select(e => e.GetDouble()).ToArray();
            track.Add(v[0], new Vector3((float)v[1], (float)v[2], (float)v[3]), new Quaternion((float)v[4], (float)v[5], (float)v[6], (float)v[7]));
        }
        return track;
    }
}
