using System.Numerics;
using Vantorix.Engine.Physics;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;

namespace Vantorix.Game.SetPieces;

public sealed partial class heliControl
{
    /// <summary>Spins the rear wheel while a landing or launch spin runs.</summary>
    public void Update()
    {
        try
        {
            float dt = Time.DeltaTime;
            if (isMove)
            {
                time -= dt;
                SpinRearWheel(LandingSpinTorque * dt);
                if (time < LandingSpinEnd)
                {
                    HandControlBack();
                    isMove = false;
                    isMoveStart = false;
                }
            }
            if (isMoveStart)
            {
                time1 -= dt;
                SpinRearWheel(LaunchSpinTorque * dt);
                if (time1 < LaunchSpinEnd)
                    isMoveStart = false;
            }
        }
        catch (Exception)
        {
            // Without a bike the spin waits for the next frame.
        }
    }

    /// <summary>
    /// Shortly after the landing spin: the bike is controllable, but held on the brake with lean and
    /// throttle cleared, so it does not shoot off before the HUD is back.
    /// </summary>
    public void overrideControl()
    {
        try
        {
            Motorcycle_Controller.isControllable = true;
            Motorcycle_Controller bike = SetPieceLinks.Bike();
            bike.unPauseBike();
            GUIController level = SetPieceLinks.Level();
            level.noControls = false;
            bike.overrideControl = true;
            level.isleftside = false;
            level.isRightside = false;
            level.isThrottleforward = false;
            bike.brake = true;
        }
        catch (Exception)
        {
            // Control comes back only as far as the level allows.
        }
    }

    /// <summary>The HUD is back and the brake is the player's again.</summary>
    public void enableControls()
    {
        try
        {
            SetPieceLinks.Bike().overrideControl = false;
            Need(SetPieceLinks.Level().dashBoard_Panel, "dashboard").SetActive(true);
        }
        catch (Exception)
        {
            // The HUD stays hidden.
        }
    }

    private void HandControlBack()
    {
        Invoke(nameof(overrideControl), HoldBrakeDelay);
        Invoke(nameof(enableControls), ControlsBackDelay);
    }

    private static void SpinRearWheel(float torque) =>
        Need(SetPieceLinks.Bike().rearWheel, "rear wheel").AddTorque(new Vector3(0f, 0f, torque), ForceMode.Impulse);
}
