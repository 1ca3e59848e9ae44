/*
 * Does the bike's per-frame work: input, hips, engine sound, flip scoring and the hand-over after
 * a crash. Update copies the level controller's flags for FixedUpdate to use, and LateUpdate
 * clears the chassis spin afterwards. The static crash flag requests the hand-over, crashed
 * records that it is done, and isControllable gates the riding steps. Start must have found the
 * cameras, or Update throws before it copies any input.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Physics;
using Vantorix.Game.Camera;
using Vantorix.Game.LevelPlay;
using EngineCamera = Vantorix.Engine.Rendering.Camera;

namespace Vantorix.Game.Riding;

public sealed partial class Motorcycle_Controller
{
    public void Update()
    {
        try
        {
            float dt = Time.DeltaTime;
            GUIController gui = Level();
            if (!gui.anim && !crashed && !gui.noControls)
            {
                isControllable = true;
                MainCam!.GetComponent<EngineCamera>()!.Enabled = true;
                FreezeCam!.GetComponent<EngineCamera>()!.Enabled = false;
            }
            if (isControllable)
            {
                CopyInput(gui);
                EaseHips(dt);
                RunEngine(dt);
                CountFlips();
                pitch = Clamp(pitch - 2f * dt);
                if (audioSource != null)
                    audioSource.Pitch = pitch;
            }
            if (crash && !crashed)
                HandOverToRagdoll();
            // Also runs without control, so the engine sound winds down to 0.5 after a crash.
            pitch = Clamp(pitch - 2f * dt);
            audioSource!.Pitch = pitch;
        }
        catch (Exception)
        {
            // Ends this frame's work silently; the next frame starts afresh.
        }
    }

    /// <summary>The chassis carries no spin from one frame into the next.</summary>
    public void LateUpdate()
    {
        try
        {
            // Spin from the torques lasts only until this point, so a lasting turn needs torque
            // added again in later steps.
            body!.AngularVelocity = Vector3.Zero;
        }
        catch (Exception)
        {
            // Ends silently.
        }
    }

    private void CopyInput(GUIController gui)
    {
        left = gui.isleftside;
        right = gui.isRightside;
        accelerate = gui.isThrottleforward;
        if (!overrideControl)
            brake = gui.isBrakebackward;
    }

    private void EaseHips(float dt)
    {
        ConfigurableJoint joint = hips!;
        // The clamp keeps a long frame from overshooting: at a rate of 2, a 0.02 s frame covers 4%
        // of the remaining way and one of 0.5 s or more lands on the target.
        float t = Math.Clamp(leanSpeed * dt, 0f, 1f);
        Vector3 p = joint.TargetPosition;
        joint.TargetPosition = p + (defaultTargetPosition - p) * t;
    }

    private void RunEngine(float dt)
    {
        if (accelerate)
        {
            if (exhaust != null && !exhaust.IsPlaying)
                exhaust.Play();
            float spin = rearWheel!.AngularVelocity.LengthSquared();
            // Computed afresh from 1, not added to the last pitch: at 20 rad/s, speed 88 and a
            // 0.02 s frame it is about 1.18.
            pitch = Clamp(1f + spin / speed * 2f * dt);
        }
        else
            pitch = Clamp(pitch - 2f * dt);
        if (exhaust != null)
            exhaust.Stop();
    }

    private void CountFlips()
    {
        if (body == null)
            return;
        float z = PitchAngle();
        // Arms in a band just past upside down, and the side the angle leaves by names the flip:
        // 215° rising past 320° is a back flip, 215° falling below 30° a front flip.
        if (z > 210f && z < 220f)
            flip = true;
        if (z > 320f && flip)
        {
            // Disarmed before the effect, so a missing particle system throws once, not on every
            // frame; that flip then earns no points.
            flip = false;
            backflipParticle!.Emit(1);
            score += 100;
        }
        else if (z < 30f && flip)
        {
            flip = false;
            frontflipParticle!.Emit(1);
            score += 150;
        }
    }

    /// <summary>Lets the rider go: the camera follows the left hand and the limbs become a free ragdoll.</summary>
    private void HandOverToRagdoll()
    {
        // Taken while the joint still exists, since the next line destroys it.
        MainCam!.GetComponent<SmoothFollow>()!.target = leftHand!.Transform;
        Destroy(leftHand);
        Destroy(rightHand);
        Destroy(leftFoot);
        Destroy(rightFoot);
        Destroy(hips);
        // Undoes the layer rule from Start, so the loose limbs can collide with the bike.
        Physics.IgnoreLayerCollision(Layer(MotorcycleLayer), Layer(RagdollLayer), ignore: false);
        if (!is2D)
        {
            body!.Constraints = RigidbodyConstraints.None;
            frontFork!.Constraints = RigidbodyConstraints.None;
            frontWheel!.Constraints = RigidbodyConstraints.None;
            rearFork!.Constraints = RigidbodyConstraints.None;
            rearWheel!.Constraints = RigidbodyConstraints.None;
        }
        isControllable = false;
        // Set last: if a step above throws, crashed stays false and the next Update tries the
        // hand-over again.
        crashed = true;
    }

    /// <summary>The chassis' turn about world Z in degrees, in [0, 360): small values nose up.</summary>
    private float PitchAngle() => Rotations.PitchDegrees(body!.Rotation);

    private static GUIController Level() =>
        GUIController.instance == null ? throw new InvalidOperationException("No level controller.") : GUIController.instance!;
}
