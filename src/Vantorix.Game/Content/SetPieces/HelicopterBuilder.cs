using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.SetPieces;
using AnimationClips = Vantorix.Engine.Animation.Animation;
using EngineCamera = Vantorix.Engine.Rendering.Camera;

namespace Vantorix.Game.Content.SetPieces;

/// <summary>
/// A helicopter with a ramp at its front (+X) end and an open back for riding in. The cabin floor's
/// top is at the root's position; the bike enters from the left. In the flight form the zone in the
/// cabin starts the flight and a camera-return zone waits past the landing site; in the launch form
/// the zone by the ramp opens it and lets the bike go.
/// </summary>
public static class HelicopterBuilder
{
    public const string HeliCamName = "heliCam";
    public const float CabinLength = 6f;
    public const float CabinHeight = 3f;
    public const float CabinDepth = 3f;
    public const float RampLength = 3.5f;
    public const float RampClosedAngle = 90f;
    public const float RampOpenAngle = -8f;
    public const float RampSeconds = 1.5f;

    /// <summary>Climb of the flight before it crosses over.</summary>
    public const float FlightClimb = 8f;

    /// <summary>Length of the flight clip; it must end before the bike is let out, 13 s after boarding (take-off at 1.2 s).</summary>
    public const float FlightSeconds = 11.5f;

    private static readonly Color HullColor = new(0.25f, 0.35f, 0.25f);
    private static readonly Color MetalColor = new(0.3f, 0.3f, 0.32f);
    private static readonly Color RampColor = new(0.4f, 0.42f, 0.38f);

    /// <param name="position">Top centre of the cabin floor at the start.</param>
    /// <param name="travel">Where the flight lands, from the start (flight form only).</param>
    /// <param name="cameraReturnDistance">How far past the foot of the open ramp the camera-return zone stands.</param>
    public static HelicopterParts Create(
        GameRuntime runtime,
        string name,
        Vector3 position,
        HelicopterForm form,
        Vector3 travel = default,
        float cameraReturnDistance = 8f,
        Transform? parent = null)
    {
        GameObject root = SetPieceParts.Place(runtime, name, position, parent);
        GameObject helicopter = SetPieceParts.Visual(runtime, "Helicopter", Vector3.Zero, HullColor, root.Transform, HullParts());
        SetPieceParts.Solid(runtime, "Cabin floor", new Vector3(0f, -0.15f, 0f), new Vector3(CabinLength, 0.3f, CabinDepth), MetalColor, helicopter.Transform);
        rotatescript rotor = Rotors(runtime, helicopter);
        GameObject ramp = Ramp(runtime, helicopter, open: form == HelicopterForm.Flight);
        GameObject carrier = runtime.CreateGameObject("Carrier", helicopter.Transform);
        carrier.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        GameObject heliCam = HeliCam(runtime, helicopter);
        AnimationClips flight = helicopter.AddComponent<AnimationClips>();
        flight.AddClip(FlightClip(travel));

        heliControl Zone(string zoneName, Vector3 centre, Vector3 size, Transform under)
        {
            heliControl zone = SetPieceParts.Zone(runtime, zoneName, "HeliControl", centre, size, under).AddComponent<heliControl>();
            zone.ramp = ramp;
            zone.animObject = helicopter;
            zone.heliCam = heliCam;
            zone.parentObject = carrier;
            return zone;
        }

        if (form == HelicopterForm.Launch)
        {
            heliControl launch = Zone(name + " launch zone", new Vector3(CabinLength / 2f - 0.9f, 1f, 0f), new Vector3(1.2f, 2f, 4f), helicopter.Transform);
            launch.isOpen = true;
            return new HelicopterParts(root, helicopter, ramp, carrier, heliCam, rotor, launch, null);
        }

        heliControl boarding = Zone(name + " boarding zone", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 4f), helicopter.Transform);
        boarding.isClose = true;
        Vector3 rampFoot = travel + new Vector3(CabinLength / 2f + RampLength, 0f, 0f);
        heliControl back = Zone(name + " camera return", rampFoot + new Vector3(cameraReturnDistance, 1.5f, 0f), new Vector3(1.5f, 5f, 4f), root.Transform);
        back.isDefaultCam = true;
        return new HelicopterParts(root, helicopter, ramp, carrier, heliCam, rotor, boarding, back);
    }

    /// <summary>Take off straight up, cross over, come down on the landing site.</summary>
    public static AnimationClip FlightClip(Vector3 travel) =>
        new AnimationClip(heliControl.FlightClip).Track("", AnimatedProperty.LocalPosition,
            new Keyframe(0f, Vector3.Zero),
            new Keyframe(2.5f, new Vector3(0f, FlightClimb, 0f)),
            new Keyframe(9f, travel + new Vector3(0f, FlightClimb, 0f)),
            new Keyframe(FlightSeconds, travel));

    private static MeshPart[] HullParts() =>
    [
        new(Mesh.Box, new Vector3(0f, CabinHeight + 0.15f, 0f), new Vector3(CabinLength + 0.4f, 0.3f, CabinDepth + 0.2f)),
        new(Mesh.Box, new Vector3(0f, CabinHeight / 2f, CabinDepth / 2f + 0.1f), new Vector3(CabinLength + 0.4f, CabinHeight + 0.3f, 0.15f)),
        new(Mesh.Box, new Vector3(-CabinLength / 2f - 2.5f, CabinHeight - 0.5f, 0.5f), new Vector3(5f, 0.7f, 0.7f)),
        new(Mesh.Box, new Vector3(-CabinLength / 2f - 4.8f, CabinHeight + 0.1f, 0.5f), new Vector3(0.8f, 1.6f, 0.15f)),
        new(Mesh.Box, new Vector3(0f, -0.45f, CabinDepth / 2f - 0.3f), new Vector3(CabinLength, 0.12f, 0.12f), MetalMaterial()),
        new(Mesh.Box, new Vector3(0f, -0.45f, -CabinDepth / 2f + 0.3f), new Vector3(CabinLength, 0.12f, 0.12f), MetalMaterial()),
        new(Mesh.Box, new Vector3(0f, CabinHeight + 0.45f, 0f), new Vector3(0.25f, 0.4f, 0.25f), MetalMaterial()),
    ];

    private static Material MetalMaterial() => new("Helicopter metal", MetalColor);

    private static rotatescript Rotors(GameRuntime runtime, GameObject helicopter)
    {
        GameObject main = SetPieceParts.Visual(runtime, "Rotor", new Vector3(0f, CabinHeight + 0.7f, 0f), MetalColor, helicopter.Transform,
            new MeshPart(Mesh.Box, Vector3.Zero, new Vector3(11f, 0.06f, 0.35f)),
            new MeshPart(Mesh.Box, Vector3.Zero, new Vector3(0.35f, 0.06f, 11f)));
        rotatescript spin = main.AddComponent<rotatescript>();
        spin.speed = 900;

        GameObject tail = SetPieceParts.Visual(runtime, "Tail rotor", new Vector3(-CabinLength / 2f - 4.8f, CabinHeight + 0.2f, 0.35f), MetalColor, helicopter.Transform,
            new MeshPart(Mesh.Box, Vector3.Zero, new Vector3(1.8f, 0.05f, 0.18f)),
            new MeshPart(Mesh.Box, Vector3.Zero, new Vector3(0.18f, 0.05f, 1.8f)));
        // Spins in the plane the camera sees.
        tail.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        tail.AddComponent<rotatescript>().speed = 1500;
        return spin;
    }

    /// <summary>The ramp hinges at the front edge of the floor: straight up when closed, nearly flat when open.</summary>
    private static GameObject Ramp(GameRuntime runtime, GameObject helicopter, bool open)
    {
        GameObject hinge = runtime.CreateGameObject("Ramp", helicopter.Transform);
        hinge.Transform.LocalPosition = new Vector3(CabinLength / 2f, 0f, 0f);
        SetPieceParts.Solid(runtime, "Ramp plate", new Vector3(RampLength / 2f, -0.08f, 0f), new Vector3(RampLength, 0.16f, CabinDepth), RampColor, hinge.Transform);
        Vector3 closed = new(0f, 0f, RampClosedAngle);
        Vector3 opened = new(0f, 0f, RampOpenAngle);
        AnimationClips clips = hinge.AddComponent<AnimationClips>();
        clips.AddClip(new AnimationClip(heliControl.OpenClip).Track("", AnimatedProperty.LocalEulerAngles, new Keyframe(0f, closed), new Keyframe(RampSeconds, opened)));
        clips.AddClip(new AnimationClip(heliControl.CloseClip).Track("", AnimatedProperty.LocalEulerAngles, new Keyframe(0f, opened), new Keyframe(RampSeconds, closed)));
        hinge.Transform.LocalEulerAngles = open ? opened : closed;
        return hinge;
    }

    /// <summary>The helicopter's own side-on camera; tagged like the main one so it is the one drawn while it is shown.</summary>
    private static GameObject HeliCam(GameRuntime runtime, GameObject helicopter)
    {
        GameObject heliCam = runtime.CreateGameObject(HeliCamName, helicopter.Transform);
        heliCam.Tag = EngineCamera.MainCameraTag;
        heliCam.Transform.LocalPosition = new Vector3(0f, 2.5f, -18f);
        heliCam.AddComponent<EngineCamera>().FieldOfView = 55f;
        heliCam.SetActive(false);
        return heliCam;
    }
}
