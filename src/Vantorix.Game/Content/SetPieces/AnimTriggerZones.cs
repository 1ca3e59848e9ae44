using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Game.SetPieces;
using AnimationClips = Vantorix.Engine.Animation.Animation;

namespace Vantorix.Game.Content.SetPieces;

/// <summary>Trigger zones that start animation set pieces when a wheel enters them.</summary>
public static class AnimTriggerZones
{
    public const string Tag = "AnimTrigger";

    /// <summary>A zone tagged "AnimTrigger" with no option chosen yet; the caller picks the options.</summary>
    public static AnimTriggers Create(GameRuntime runtime, string name, Vector3 centre, Vector3 size, Transform? parent = null) =>
        SetPieceParts.Zone(runtime, name, Tag, centre, size, parent).AddComponent<AnimTriggers>();

    /// <summary>
    /// A zone that gives the controls back after a stretch without them (a helicopter launch, for one):
    /// it shows the HUD panel and clears the control lock, and the bike takes input again from the
    /// next frame. It fires once.
    /// </summary>
    public static AnimTriggers ControlReturn(GameRuntime runtime, string name, Vector3 centre, Vector3 size, GameObject dashboard, Transform? parent = null)
    {
        AnimTriggers zone = Create(runtime, name, centre, size, parent);
        zone.isActiveObject = true;
        zone.animObject = dashboard;
        zone.resetControlBool = true;
        zone.disableColliderOnTrigger = true;
        return zone;
    }

    /// <summary>
    /// A zone that plays a clip on an object the first time a wheel enters it: the clip becomes the
    /// object's default clip, on a clip animation that stays switched off until then.
    /// </summary>
    public static AnimTriggers ClipTrigger(GameRuntime runtime, string name, Vector3 centre, Vector3 size, GameObject target, AnimationClip clip, Transform? parent = null)
    {
        AnimationClips clips = target.GetComponent<AnimationClips>() ?? target.AddComponent<AnimationClips>();
        clips.AddClip(clip);
        clips.Clip = clip;
        clips.Enabled = false;
        AnimTriggers zone = Create(runtime, name, centre, size, parent);
        zone.customAnim = true;
        zone.animObject = target;
        return zone;
    }
}
