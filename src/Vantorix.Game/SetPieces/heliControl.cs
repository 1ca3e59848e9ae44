using Vantorix.Engine;
using Vantorix.Game.Rules;

namespace Vantorix.Game.SetPieces;

/// <summary>
/// The helicopter set piece, on a trigger zone tagged "HeliControl". Its zones come in three forms:
/// the launch form (the bike starts inside, the ramp opens and the bike is let down it), the flight
/// form (the bike rides in, the ramp closes and the helicopter flies the hidden bike across the
/// level with its own camera, lands, opens the ramp and lets the bike out with its rear wheel
/// spinning before the player gets control back) and the camera-return form (back to the main
/// camera).
/// </summary>
public sealed partial class heliControl : Component, IHeliControlZone, IStart, IUpdate
{
    public const string OpenClip = "heliOpenAnim";
    public const string CloseClip = "heliCloseAnim";
    public const string FlightClip = "heliMovement";

    /// <summary>Seconds from a flight zone's entry to the helicopter taking off.</summary>
    public const float TakeOffDelay = 1.2f;

    /// <summary>Seconds from a flight zone's entry to the bike being let out after landing.</summary>
    public const float LandingDelay = 13f;

    /// <summary>Seconds from a launch zone's entry to the bike being let go.</summary>
    public const float LaunchDelay = 1.2f;

    public const float ShowBikeDelay = 1f;
    public const float HoldBrakeDelay = 0.1f;
    public const float ControlsBackDelay = 1f;

    /// <summary>Rear-wheel impulse per second of the landing spin (about world Z).</summary>
    public const float LandingSpinTorque = -25f;

    /// <summary>Rear-wheel impulse per second of the launch spin (about world Z).</summary>
    public const float LaunchSpinTorque = -30f;

    /// <summary>The landing spin ends when its countdown falls below this.</summary>
    public const float LandingSpinEnd = 2f;

    /// <summary>The launch spin ends when its countdown falls below this.</summary>
    public const float LaunchSpinEnd = 1f;

    // Scene data.

    /// <summary>The ramp; clips "heliOpenAnim" and "heliCloseAnim".</summary>
    public GameObject? ramp;

    /// <summary>The helicopter; its clip "heliMovement" flies it.</summary>
    public GameObject? animObject;

    /// <summary>The helicopter's own camera.</summary>
    public GameObject? heliCam;

    /// <summary>The carrier inside the helicopter that holds the bike in flight.</summary>
    public GameObject? parentObject;

    /// <summary>Which form the zone has; tested in this order, the first set one wins.</summary>
    public bool isOpen;
    public bool isClose;
    public bool isDefaultCam;

    /// <summary>Objects whose box colliders come on when the main camera returns.</summary>
    public GameObject[] _colliders = [];

    // Kept for the scene data; they play no part in the set piece.
    public Transform? bikePosition;
    public int currentPosition;
    public float speed;
    public float defaultCamHeight;
    public float defaultCamDistance;

    private GameObject? MainCam;

    // The landing spin is running.
    private bool isMove;

    // The launch spin is running.
    private bool isMoveStart;

    // Countdowns of the landing and launch spins. They are never wound up again, so each zone
    // spins the bike once per level.
    private float time = 6f;
    private float time1 = 3f;

    internal bool IsMove => isMove;

    internal bool IsMoveStart => isMoveStart;

    internal float LandingCountdown => time;

    internal float LaunchCountdown => time1;

    public void Start()
    {
        try
        {
            MainCam = Runtime.FindWithTag("MainCamera");
        }
        catch (Exception)
        {
            // Without a main camera the camera switches do nothing.
        }
    }
}
