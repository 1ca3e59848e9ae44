using System.Numerics;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// Solid instances that share a shape and a surface, drawn in one call, nearest first so that the
/// depth test spares the pixels behind them.
/// </summary>
internal sealed class DrawBatch
{
    private Matrix4x4[] _instances = new Matrix4x4[64];
    private float[] _distances = new float[64];

    public DrawBatch(BatchKey key) => Key = key;

    public BatchKey Key { get; }

    public int Count { get; private set; }

    public Matrix4x4[] Instances => _instances;

    /// <summary>Squared distance from the eye to the nearest instance.</summary>
    public float Nearest { get; private set; } = float.MaxValue;

    public void Add(in Matrix4x4 instance, float distanceSquared)
    {
        if (Count == _instances.Length)
        {
            Array.Resize(ref _instances, _instances.Length * 2);
            Array.Resize(ref _distances, _distances.Length * 2);
        }
        _instances[Count] = instance;
        _distances[Count] = distanceSquared;
        Count++;
        Nearest = MathF.Min(Nearest, distanceSquared);
    }

    public void SortNearFirst() => Array.Sort(_distances, _instances, 0, Count);

    public void Clear()
    {
        Count = 0;
        Nearest = float.MaxValue;
    }
}
