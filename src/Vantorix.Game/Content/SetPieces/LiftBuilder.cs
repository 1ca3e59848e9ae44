using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Game.SetPieces;
using AnimationClips = Vantorix.Engine.Animation.Animation;

namespace Vantorix.Game.Content.SetPieces;

/// <summary>
/// A lift: the bike rides onto the platform, the controls are taken, the frozen bike is carried up
/// with it, and at the top the door in front opens, the bike is let go and the controls come back.
/// </summary>
public static class LiftBuilder
{
    public const string RiseClip = "liftRise";

    private static readonly Color PlatformColor = new(0.85f, 0.6f, 0.1f);

    /// <param name="platformCentre">Centre of the platform at the bottom.</param>
    /// <param name="platformSize">Full size of the platform.</param>
    /// <param name="rise">How far up the platform goes.</param>
    /// <param name="seconds">How long the ride up takes.</param>
    /// <param name="doorHeight">Height of the door at the top, on the platform's right edge.</param>
    public static LiftParts Create(
        GameRuntime runtime,
        string name,
        Vector3 platformCentre,
        Vector3 platformSize,
        float rise,
        float seconds,
        float doorHeight = 3f,
        Transform? parent = null)
    {
        seconds = Math.Max(0.1f, seconds);
        GameObject platform = SetPieceParts.Mover(runtime, name, platformCentre, platformSize, PlatformColor, parent);
        Vector3 top = new(platformSize.X / 2f + 0.15f, rise + platformSize.Y / 2f + doorHeight / 2f, 0f);
        LiftDoor door = LiftDoorBuilder.Create(runtime, name + " door", platformCentre + top, new Vector3(0.3f, doorHeight, platformSize.Z), parent: parent);

        AnimationClips ride = platform.AddComponent<AnimationClips>();
        Vector3 start = platform.Transform.LocalPosition;
        ride.AddClip(new AnimationClip(RiseClip)
            .Track("", AnimatedProperty.LocalPosition, new Keyframe(0f, start), new Keyframe(seconds, start + new Vector3(0f, rise, 0f)))
            .Event(seconds, _ => door.openDoor()));
        ride.Enabled = false;

        float carried = seconds + LiftDoorBuilder.OpenSeconds;
        AnimTriggers zone = AnimTriggerZones.Create(runtime, name + " zone", platformCentre + new Vector3(0f, platformSize.Y / 2f + 1f, 0f),
            new Vector3(Math.Max(0.5f, platformSize.X * 0.5f), 1.5f, 3f), parent);
        zone.isParentPlayer = true;
        zone.parentObject = platform;
        zone.isUnparentPlayer = true;
        zone.unparentTime = carried;
        zone.isDisableControl = true;
        zone.disableControlTime = carried;
        zone.disableColliderOnTrigger = true;
        zone.customAnim = true;
        zone.animObject = platform;
        return new LiftParts(platform, zone, door);
    }
}
