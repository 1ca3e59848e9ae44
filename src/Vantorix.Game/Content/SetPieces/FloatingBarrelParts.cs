using Vantorix.Engine;
using Vantorix.Game.SetPieces;

namespace Vantorix.Game.Content.SetPieces;

/// <summary>What <see cref="FloatingBarrelBuilder"/> made.</summary>
public sealed record FloatingBarrelParts(GameObject Barrel, AnimTriggers Boarding, AnimTriggers Exit);
