using Vantorix.Engine;
using Vantorix.Game.SetPieces;

namespace Vantorix.Game.Content.SetPieces;

/// <summary>What <see cref="LiftBuilder"/> made.</summary>
public sealed record LiftParts(GameObject Platform, AnimTriggers Zone, LiftDoor Door);
