using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Game.SetPieces;
using AnimationClips = Vantorix.Engine.Animation.Animation;

namespace Vantorix.Game.Content.SetPieces;

/// <summary>A lift door: a solid panel that slides up out of the way (if it has its clip) and lets the bike through once opened.</summary>
public static class LiftDoorBuilder
{
    public const string OpenClip = "liftDoorOpen";
    public const float OpenSeconds = 1f;

    private static readonly Color DoorColor = new(0.45f, 0.48f, 0.52f);

    /// <summary>
    /// The door's <see cref="LiftDoor"/>, on a holder at <paramref name="centre"/>; <c>door</c> is the
    /// panel. Its <c>openDoor</c> is meant to be bound to a scene event, for one the end of a lift's clip.
    /// </summary>
    public static LiftDoor Create(GameRuntime runtime, string name, Vector3 centre, Vector3 size, bool withOpeningClip = true, Transform? parent = null)
    {
        GameObject holder = SetPieceParts.Place(runtime, name, centre, parent);
        GameObject panel = SetPieceParts.Solid(runtime, name + " panel", Vector3.Zero, size, DoorColor, holder.Transform);
        if (withOpeningClip)
        {
            AnimationClips clips = panel.AddComponent<AnimationClips>();
            clips.AddClip(new AnimationClip(OpenClip)
                .Track("", AnimatedProperty.LocalPosition, new Keyframe(0f, Vector3.Zero), new Keyframe(OpenSeconds, new Vector3(0f, size.Y * 0.95f, 0f))));
            clips.Enabled = false;
        }
        LiftDoor door = holder.AddComponent<LiftDoor>();
        door.door = panel;
        return door;
    }
}
