/*
 * Turns the control flags into torques on the chassis and wheels, once per physics step. After a
 * crash FixedUpdate does nothing; before it, Assist steadies the chassis if the level asks for it,
 * and Drive then applies throttle, brake and lean. The input flags are copied in Update, so a step
 * acts on the latest frame's input.
 */
using System.Numerics;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Physics;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Game.Riding;

public sealed partial class Motorcycle_Controller
{
    private static readonly Quaternion SlightNoseUp = Rotations.Euler(0f, 0f, 5f);

    /// <summary>Every physics step: the riding assist (when the level turns it on), then the player's drive.</summary>
    public void FixedUpdate()
    {
        try
        {
            if (crashed)
                return;
            float dt = Time.FixedDeltaTime;
            // Level throws when there is no level controller, which skips Drive for this step as
            // well.
            if (Level().setControls)
                Assist(dt);
            if (isControllable)
                Drive(dt);
        }
        catch (Exception)
        {
            // The rest of the step is skipped silently.
        }
    }

    private void Assist(float dt)
    {
        bool leaning = left || right;
        if (!leaning)
        {
            EaseTowardSlightNoseUp(dt);
            // The second easing makes levelling stronger in the air: with a 0.02 s step each pass
            // covers 0.44 of the turn, so about 0.31 of it remains after both.
            if (inAir)
                EaseTowardSlightNoseUp(dt);
        }
        check_front_wheel_hit();
        // Both probes write the shared hit field, so after this call it holds the rear wheel's
        // result.
        check_rear_wheel_hit();
        if (_is_front_wheel_on_ground && _is_rear_wheel_on_ground)
            return;
        float z = PitchAngle();
        if (inAir && !leaning)
        {
            // Up to 30° nose up is pushed down and up to 60° nose down is pushed up; angles
            // between 30° and 300° get no torque.
            if (z >= 0f && z <= 30f)
                ChassisTorque(-groundedWeightFactor * wheelieStrength * 35f * dt);
            else if (z >= 300f)
                ChassisTorque(groundedWeightFactor * 35f * dt);
        }
        if (!inAir && !leaning && !_is_front_wheel_on_ground)
            LimitWheelie(z, dt);
        // No separate nose-up torque for a stand on the front wheel: whenever this part of the assist
        // runs with no lean held, the easing above has already turned the chassis most of the way back.
    }

    private void EaseTowardSlightNoseUp(float dt)
    {
        Engine.Transform chassis = body!.Transform;
        chassis.Rotation = Rotations.Lerp(chassis.Rotation, SlightNoseUp, 22f * dt);
    }

    private void LimitWheelie(float z, float dt)
    {
        if (WheelieBand.For(z) is { } band)
        {
            // Easing carries the strength over between steps, so a change of band causes no jump:
            // at 40° with a 0.02 s step, 80 moves toward 10 and becomes 74.4.
            wheeeleeee = Mathf.Lerp(wheeeleeee, band.Target, band.Rate * dt);
            float k = accelerate ? band.ThrottleFactor : 1f;
            ChassisTorque(-wheeeleeee * groundedWeightFactor * k * dt);
        }
        else if (z > 117f)
            wheeeleeee = Mathf.Lerp(wheeeleeee, 0f, dt);
    }

    private void Drive(float dt)
    {
        if (accelerate)
        {
            rearWheel!.FreezeRotation = false;
            frontWheel!.FreezeRotation = false;
            rearWheel.AddTorque(new Vector3(0f, 0f, -1200f * speedMultiplier * dt));
            frontWheel.AddTorque(new Vector3(0f, 0f, -speed * boost * speedMultiplier * dt), ForceMode.Impulse);
        }
        // Set on every step, so releasing the brake frees the wheel; with throttle and brake both
        // held, this overrides the release above.
        rearWheel!.FreezeRotation = brake;
        if (left)
            ChassisTorque(inAir ? inAirRotationSpeed * 145f * dt : groundedWeightFactor * 110f * dt);
        else if (right)
        {
            if (inAir)
                ChassisTorque(-inAirRotationSpeed * 132f * dt);
            else
            {
                // Positive Z works against the wheel's forward roll while the chassis is pushed
                // nose down.
                frontWheel!.AddTorque(new Vector3(0f, 0f, 4f * dt), ForceMode.Impulse);
                ChassisTorque(-groundedWeightFactor * wheelieStrength * 80f * dt);
            }
        }
    }

    private void ChassisTorque(float z) => body!.AddTorque(new Vector3(0f, 0f, z));
}
