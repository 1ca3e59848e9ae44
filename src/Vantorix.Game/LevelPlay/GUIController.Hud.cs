using System.Numerics;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Physics;
using Vantorix.Game.Automation;
using Vantorix.Game.Riding;

namespace Vantorix.Game.LevelPlay;

/// <summary>The HUD controls: each held control sets its flag on press and clears it on release.</summary>
public sealed partial class GUIController
{
    /// <summary>Upward force of a jump, applied once in continuous-force mode.</summary>
    public const float JumpForce = 8000f;

    public void throttleEvent(bool isPressed)
    {
        try
        {
            if (planbtn is not null && planbtn)
                planbtn.GetComponent<Animator>()?.Play("stop");
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
        // The throttle works whatever became of the hint.
        isThrottleforward = isPressed;
    }

    /// <summary>
    /// After the respawn cleared the four flags for the new bike: on the next frame, every riding control
    /// that a key, the pad, the mouse or a finger still holds presses again, so a held throttle rides on.
    /// </summary>
    public void ReassertHeldControlsNextFrame() => _reassertHeldControls = true;

    private bool _reassertHeldControls;

    private void ReassertHeldControls()
    {
        if (!_reassertHeldControls)
            return;
        _reassertHeldControls = false;
        Runtime.Ui.ReassertHeld(HudControlNames.Held);
    }

    public void breakEvent(bool isPressed) => isBrakebackward = isPressed;

    public void leftEvent(bool isPressed) => isleftside = isPressed;

    public void rightEvent(bool isPressed) => isRightside = isPressed;

    /// <summary>Pushes the bike up once if it stands on something.</summary>
    public void jump()
    {
        try
        {
            Motorcycle_Controller bike = Bike1!.GetComponent<Motorcycle_Controller>()!;
            if (bike.onGround)
                bike.body!.AddForce(Vector3.UnitY * JumpForce, ForceMode.Force);
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    /// <summary>Hides the HUD control panel.</summary>
    public void disableControl()
    {
        try
        {
            Show(dashBoard_Panel, false);
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }
}
