using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Raylib;

/// <summary>A see-through surface waiting to be drawn, far ones first.</summary>
internal readonly record struct TransparentItem(MeshShape Shape, MeshData? Custom, Matrix4x4 Instance, Material Material, float DistanceSquared);
