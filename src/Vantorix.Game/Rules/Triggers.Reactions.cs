using System.Collections;
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Timing;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;

namespace Vantorix.Game.Rules;

/// <summary>
/// How the level's zones and props act on the bike through its wheels: coins and set pieces, boost
/// pads, control-free stretches, blasts, the helicopter, the finish and breakable props. Any other
/// trigger volume a wheel enters is a crash.
/// </summary>
public partial class Triggers : Component, IStart, ITriggerEnterHandler, ICollisionEnterHandler
{
    /// <summary>Upward push of a boost pad, in acceleration mode: world up × 60 × 90.</summary>
    public static readonly Vector3 BoostAcceleration = new(0f, 60f * 90f, 0f);

    /// <summary>A wheel reached the finish; from then on wheel crashes start no respawn.</summary>
    public static bool finish { get => FinishSlot.Value; set => FinishSlot.Value = value; }
    private static readonly PerRuntime<bool> FinishSlot = new(false);

    public AudioClip? bonesCrackSound;
    public AudioClip? hitSound;
    public AudioClip? oohCrowdSound;

    public AudioSource? bonesCrackSC;
    public AudioSource? hitSC;
    public AudioSource? oohCrowdSC;

    public void Start()
    {
        try
        {
            finish = false;
            (bonesCrackSC, hitSC, oohCrowdSC) = CrashSounds.CreateSources(GameObject, bonesCrackSound, hitSound, oohCrowdSound);
        }
        catch (Exception)
        {
            // Without sources the crash stays silent.
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        try
        {
            GameObject zone = other.GameObject;
            switch (zone.Tag)
            {
                case "AnimTrigger":
                case "Coin":
                    zone.GetComponent<IAnimTriggerZone>()!.triggered(zone);
                    break;
                case "Boost":
                    OwnBike().body!.AddForce(BoostAcceleration, ForceMode.Acceleration);
                    StartCoroutine(playSound(zone, 0f));
                    break;
                case "DisableControl":
                    TakeControlAway();
                    break;
                case "Finish" when !Motorcycle_Controller.crash:
                    finish = true;
                    Motorcycle_Controller.isControllable = false;
                    OwnBike().rearWheel!.FreezeRotation = true;
                    PlayZoneSound(zone);
                    BodyTrigger.instance!.LateShow();
                    break;
                case "BlastTrigger":
                    zone.GetComponent<MeshRenderer>()!.Enabled = false;
                    zone.Transform.GetChild(0).GameObject.SetActive(true);
                    PlayZoneSound(zone);
                    Destroy(zone, 2f);
                    break;
                case "HeliControl":
                    zone.GetComponent<IHeliControlZone>()!.checkHeliAnim(zone);
                    break;
                case "Checkpoint" or "Gravity" or "DefaultControl" or "Breakable":
                    break;
                default:
                    Crash();
                    break;
            }
        }
        catch (Exception)
        {
            // A zone without what its reaction needs ends the reaction there.
        }
    }

    public void OnCollisionEnter(Collision collision) => OnSolidHit(collision.GameObject);

    /// <summary>A wheel hit a solid object: end cubes stop the bike, sudden-break props give way.</summary>
    public void OnSolidHit(GameObject hit)
    {
        try
        {
            switch (hit.Tag)
            {
                case "EndCube":
                    AudioSource? sound = hit.GetComponent<AudioSource>();
                    if (sound is null)
                        return;
                    if (SoundsOn())
                        sound.Play();
                    hit.Tag = GameObject.Untagged;
                    Level().Bike1!.GetComponent<Motorcycle_Controller>()!.pauseBike();
                    break;
                case "BreakSudden":
                    Rigidbody? body = hit.GetComponent<Rigidbody>();
                    if (body is not null)
                        body.UseGravity = true;
                    hit.GetComponent<BoxCollider>()!.Enabled = false;
                    StartCoroutine(playSound(hit, 0f));
                    Destroy(hit, 1.5f);
                    break;
            }
        }
        catch (Exception)
        {
            // A prop without its parts stays as it is from the failing step on.
        }
    }

    /// <summary>
    /// A wheel stopped touching a solid object: the rear wheel knocks a breakable prop away.
    /// Runs after the contact flags, from the wheel's contact-ended callback.
    /// </summary>
    public void OnBreakableContactEnded(GameObject left)
    {
        try
        {
            if (!left.CompareTag("Breakable") || !Name.Contains("rear", StringComparison.Ordinal))
                return;
            if (left.GetComponent<Rigidbody>() is null)
                left.AddComponent<Rigidbody>().Mass = 1000f;
            StartCoroutine(playSound(left, 0.3f));
            Destroy(left, 1.5f);
        }
        catch (Exception)
        {
            // Nothing more to do with this prop.
        }
    }

    /// <summary>Waits, then plays the object's own sound if it still has one.</summary>
    public IEnumerator playSound(GameObject obj, float t)
    {
        yield return new WaitForSeconds(t);
        if (EngineObject.IsNullOrDestroyed(obj) || !SoundsOn())
            yield break;
        obj.GetComponent<AudioSource>()?.Play();
    }

    /// <summary>Removes the current bike and puts a new one at the last checkpoint, as the rider's respawn does; nothing after the finish.</summary>
    public void CheckReload()
    {
        try
        {
            if (BodyTrigger.LevelFinished)
                return;
            Destroy(Level().Bike1);
            Checkpoint.Reset();
        }
        catch (Exception)
        {
            // No level controller: no bike to replace.
        }
    }

    /// <summary>Gives control back 2 s after a control-free zone took it.</summary>
    public void enableControls()
    {
        try
        {
            GUIController level = Level();
            level.dashBoard_Panel!.SetActive(true);
            level.noControls = false;
            Motorcycle_Controller.isControllable = true;
        }
        catch (Exception)
        {
            // No level controller: nothing to give back.
        }
    }

    private void TakeControlAway()
    {
        Log.Log("disable");
        GUIController level = Level();
        if (level.noControls)
            return;
        Log.Log("disable1");
        level.dashBoard_Panel!.SetActive(false);
        level.noControls = true;
        Motorcycle_Controller.isControllable = false;
        level.isThrottleforward = false;
        Invoke(nameof(enableControls), 2f);
    }

    private void Crash()
    {
        if (Motorcycle_Controller.crash)
            return;
        Motorcycle_Controller.crash = true;
        if (SoundsOn())
            CrashSounds.Play(bonesCrackSC, hitSC, oohCrowdSC);
        if (!finish)
            BodyTrigger.instance!.checkFailCondition();
    }

    private void PlayZoneSound(GameObject zone)
    {
        AudioSource? sound = zone.GetComponent<AudioSource>();
        if (sound is not null && SoundsOn())
            sound.Play();
    }

    private static bool SoundsOn() => GUIController.instance is { } level && level && level.isSfxSound;

    private Motorcycle_Controller OwnBike() =>
        GetComponentInParent<Motorcycle_Controller>() ?? throw new InvalidOperationException("The wheel is not on a bike.");

    private static GUIController Level() =>
        GUIController.instance is { } level && level ? level : throw new InvalidOperationException("No level controller.");
}
