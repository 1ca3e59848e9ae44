using Vantorix.Engine;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// The level play controller. For now it carries only what the bike reads each frame and each
/// physics step: the intro and control-lock flags, the riding-assist switch, the four HUD input flags
/// and the current bike. Panels, the HUD and the level flow are added to this class later.
/// </summary>
public sealed class GUIController : Component, IAwake
{
    /// <summary>The current level's controller; set on creation.</summary>
    public static GUIController? instance;

    /// <summary>True while the level intro plays; keeps the bike's controls shut.</summary>
    public bool anim;

    /// <summary>True during a stretch without controls; keeps the bike's controls shut.</summary>
    public bool noControls;

    /// <summary>Turns the riding assist of the bike's physics step on.</summary>
    public bool setControls;

    public bool isleftside;
    public bool isRightside;
    public bool isThrottleforward;
    public bool isBrakebackward;

    /// <summary>The current bike object.</summary>
    public GameObject? Bike1;

    public void Awake() => instance = this;
}
