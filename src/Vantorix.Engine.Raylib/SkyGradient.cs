using System.Numerics;

namespace Vantorix.Engine.Raylib;

/// <summary>
/// The sky's colours as the shader needs them (linear 0-1 RGB): the zenith, the horizon and the
/// ground below it. A flat sky has all three the same.
/// </summary>
internal readonly record struct SkyGradient(Vector3 Zenith, Vector3 Horizon, Vector3 Ground);
