using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Raylib;

/// <summary>What instances must share to be drawn together.</summary>
internal readonly record struct BatchKey(MeshShape Shape, MeshData? Custom, string? Texture, Vector2 TextureScale, bool Unlit);
