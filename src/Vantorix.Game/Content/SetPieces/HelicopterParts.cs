using Vantorix.Engine;
using Vantorix.Game.SetPieces;

namespace Vantorix.Game.Content.SetPieces;

/// <summary>
/// What <see cref="HelicopterBuilder"/> made. <see cref="CameraReturn"/> is the zone at the landing
/// site that switches back to the main camera; a launch helicopter has none (its camera is never used).
/// </summary>
public sealed record HelicopterParts(
    GameObject Root,
    GameObject Helicopter,
    GameObject Ramp,
    GameObject Carrier,
    GameObject HeliCam,
    rotatescript Rotor,
    heliControl Zone,
    heliControl? CameraReturn);
