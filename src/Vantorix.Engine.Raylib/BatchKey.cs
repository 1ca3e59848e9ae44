using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Raylib;

/// <summary>What instances must share to be drawn together.</summary>
/// <param name="OverSky">See-through over the sky alone: drawn solid, the sky's colour mixed in by the shader.</param>
internal readonly record struct BatchKey(MeshShape Shape, MeshData? Custom, string? Texture, Vector2 TextureScale, bool Unlit, bool OverSky = false);
