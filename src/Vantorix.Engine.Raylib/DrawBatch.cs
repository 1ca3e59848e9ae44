using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Raylib;

/// <summary>Solid instances that share a shape and a surface, drawn in one call.</summary>
internal sealed class DrawBatch
{
    private Matrix4x4[] _instances = new Matrix4x4[64];

    public DrawBatch(BatchKey key) => Key = key;

    public BatchKey Key { get; }

    public int Count { get; private set; }

    public Matrix4x4[] Instances => _instances;

    public void Add(in Matrix4x4 instance)
    {
        if (Count == _instances.Length)
            Array.Resize(ref _instances, _instances.Length * 2);
        _instances[Count++] = instance;
    }

    public void Clear() => Count = 0;
}

