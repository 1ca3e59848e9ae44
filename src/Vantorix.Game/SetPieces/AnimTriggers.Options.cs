/*
 * Runs the options switched on for a set piece when a wheel enters its zone: triggered tests one
 * flag after another and hands the larger jobs to private helpers. Front and rear wheels each
 * report their own entry, so one pass of the bike can run the sequence twice; isAnimPlaying,
 * isAudiPlayedOnce and a clip animation's Enabled state keep tweens, sound and clips from starting
 * again. Some options undo or re-arm what others use, so their order matters. Scene pieces are
 * fetched through Need, and a failure there is caught in triggered.
 */
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Camera;
using AnimationClips = Vantorix.Engine.Animation.Animation;

namespace Vantorix.Game.SetPieces;

public sealed partial class AnimTriggers
{
    /// <summary>
    /// A wheel entered the zone; <paramref name="obj"/> is the zone's own object. The options run in
    /// their fixed order; the first one that finds a piece of the scene missing ends the whole call,
    /// so the options after it do not run.
    /// </summary>
    public void triggered(GameObject obj)
    {
        try
        {
            if (isActiveObject && !Need(animObject, "object").ActiveInHierarchy)
                animObject!.SetActive(true);
            // Clears the flag of the other zone, not of this one, so that zone's tweens can start
            // again when it is next entered.
            if (resetAnimBool && resetBoolObject != null)
                Need(resetBoolObject!.GetComponent<AnimTriggers>(), "zone to re-arm").isAnimPlaying = false;
            if (isActiveCollider)
                ColliderOf(Need(activeColliderObject, "object with a collider")).Enabled = true;
            // Comes before control is taken: with both options set, noControls is cleared here,
            // set again by TakeControlAway, and ends up true.
            if (resetControlBool)
                SetPieceLinks.Level().noControls = false;
            if (isParentPlayer)
                CarryBike();
            if (isDisableControl)
                TakeControlAway(obj);
            // With isDisableOnce also set, the coroutine started by TakeControlAway still switches
            // this collider back on after DisableOnceRearm seconds.
            if (disableColliderOnTrigger)
                ColliderOf(obj).Enabled = false;
            // Must precede the clip and sound options: it disables the clips on animObject and
            // clears isAudiPlayedOnce, so both can start again within this same call.
            if (resetPos)
                PutBack();
            if (moveAnim)
                StartPathMove();
            if (barrelCam)
                BarrelCamera().floatingBarrelCamera();
            if (barrelCamOut)
                BarrelCamera().floatingBarrelCameraOut();
            if (customAnim)
                PlayCustomAnimation();
            if (isPhysicsForce)
                StartOtherPathMoves();
            if (tweenAnim && !isAnimPlaying)
            {
                WithTweens(Need(animObject, "object")).RestartTweens();
                isAnimPlaying = true;
            }
            // Shares isAnimPlaying with the option above, so with both set only the untagged
            // restart runs.
            if (isTweenTag && !isAnimPlaying)
            {
                WithTweens(Need(animObject, "object")).RestartTweens(tweenTag);
                isAnimPlaying = true;
            }
            if (isDeactiveObject)
            {
                if (Need(animObject, "object").ActiveInHierarchy)
                    animObject!.SetActive(false);
                // Cleared after the tween options have run, so a zone that both plays and hides
                // its object can play again on the next entry.
                isAnimPlaying = false;
            }
            if (isAudio && !isAudiPlayedOnce)
            {
                if (SetPieceLinks.Level().isSfxSound)
                    Need(_audio, "sound").Play();
                // Set even when effects are off: that entry uses up the one play in silence, until
                // PutBack clears the flag.
                isAudiPlayedOnce = true;
            }
            if (isCoin)
                PickUpCoin(obj);
            if (glassAnim)
                ShatterGlass();
            if (isTransparentObject)
                MakeSeeThrough();
            if (isUntranparent)
                MakeSolidAgain();
        }
        catch (Exception)
        {
            // An incomplete set piece does what it could up to its first missing piece.
        }
    }

    private void CarryBike()
    {
        SetPieceLinks.BikeObject().Transform.SetParent(Need(parentObject, "carrier").Transform);
        if (isUnparentPlayer)
            Invoke(nameof(unparentBike), unparentTime);
    }

    private void PutBack()
    {
        GameObject target = Need(animObject, "object");
        Transform place = Need(resetObjPos, "reset position");
        target.Transform.Position = place.Position;
        target.Transform.Rotation = place.Rotation;
        if (target.GetComponent<AnimationClips>() is { } clips)
            clips.Enabled = false;
        isAudiPlayedOnce = false;
    }

    private void PlayCustomAnimation()
    {
        // Clips on the zone itself win; animObject is then not tried, even if they are already
        // enabled. Enabled doubles as the "already started" mark.
        if (GameObject.GetComponent<AnimationClips>() is { } own)
        {
            if (!own.Enabled)
                Play(own);
            return;
        }
        // Having no animObject is allowed here and lets the later options run, whereas an
        // animObject without clips ends the call.
        if (!animObject)
            return;
        AnimationClips clips = Need(animObject!.GetComponent<AnimationClips>(), "clip animation");
        if (!clips.Enabled)
            Play(clips);
    }

    private static void Play(AnimationClips clips)
    {
        clips.Enabled = true;
        clips.Play();
    }

    private void StartOtherPathMoves()
    {
        // An incomplete entry stops the loop, but the zones before it have already started moving.
        foreach (GameObject other in animPointsMultiple)
            Need(Need(other, "zone").GetComponent<AnimTriggers>(), "set piece of the zone").startAnimPhysics();
    }

    /// <summary>The coin is visual only: the pickup pays nothing.</summary>
    private void PickUpCoin(GameObject coin)
    {
        // Relies on the coin's child order: child 0 is shown on pickup, child 1 is hidden.
        coin.Transform.GetChild(0).GameObject.SetActive(true);
        Need(coin.GetComponent<MeshRenderer>(), "coin renderer").Enabled = false;
        ColliderOf(coin).Enabled = false;
        coin.Transform.GetChild(1).GameObject.SetActive(false);
        if (SetPieceLinks.Level().isSfxSound)
            Need(coin.GetComponent<AudioSource>(), "coin sound").Play();
        // Removes the parent, not just the coin, and only after a delay, because the sound source
        // sits on the coin itself.
        Destroy(Need(coin.Transform.Parent, "coin holder").GameObject, CoinRemoveDelay);
    }

    private void ShatterGlass()
    {
        foreach (Transform piece in animPoints)
        {
            GameObject shard = Need(piece, "glass piece").GameObject;
            // A second entry finds the pieces already falling: one body per piece is enough.
            Rigidbody body = shard.GetComponent<Rigidbody>() ?? shard.AddComponent<Rigidbody>();
            body.Mass = GlassPieceMass;
            Destroy(shard, GlassPieceLife);
        }
        if (SetPieceLinks.Level().isSfxSound)
            Need(GameObject.GetComponent<AudioSource>(), "glass sound").Play();
        Destroy(Need(animObject, "glass"), GlassRemoveDelay);
    }

    private void MakeSeeThrough()
    {
        Material seeThrough = Need(transparentMat, "see-through material");
        foreach (GameObject target in transparentObjects)
        {
            MeshRenderer renderer = RendererOf(target);
            // Must come before the swap, or the see-through material would be remembered as the
            // one to restore.
            SeeThroughMemory.Remember(renderer);
            renderer.Material = seeThrough;
        }
    }

    /// <summary>Gives each object back the material it had before it was first made see-through.</summary>
    private void MakeSolidAgain()
    {
        foreach (GameObject target in transparentObjects)
            SeeThroughMemory.Restore(RendererOf(target));
    }

    private static MeshRenderer RendererOf(GameObject? target) =>
        Need(Need(target, "object").GetComponent<MeshRenderer>(), "renderer");

    /// <summary>
    /// Accepts box colliders only; a zone with another collider shape counts as incomplete.
    /// </summary>
    private static BoxCollider ColliderOf(GameObject? target) =>
        Need(Need(target, "object").GetComponent<BoxCollider>(), "box collider");

    /// <summary>The object itself, once it is known to carry tweens.</summary>
    private static GameObject WithTweens(GameObject target) =>
        Need(target.GetComponent<TweenAnimation>(), "tween component").GameObject;

    private static CameraControl BarrelCamera() => Need(CameraControl._instance, "camera mover");

    private static T Need<T>(T? value, string what) where T : class => SetPieceLinks.Need(value, what);
}
