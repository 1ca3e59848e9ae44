using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Effects;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Riding;

/// <summary>
/// The component on the root of every playable bike. It owns the chassis, forks and wheels and the
/// joints that hold the ragdoll rider on; it turns the four inputs into torques, plays the engine
/// sound and the flip effects, and on a crash hands the rider over to free ragdoll physics. The bike
/// rides in the world X-Y plane facing +X. Exactly one bike exists in a level at a time, so the
/// class-wide fields describe that bike.
/// </summary>
public sealed partial class Motorcycle_Controller : Component, IStart, IUpdate, IFixedUpdate, ILateUpdate
{
    // Bike parts and tuning, set on the bike template.

    /// <summary>The chassis: receives the lean and assist torques; its up vector orients the wheel probes.</summary>
    public Rigidbody? body;
    public Rigidbody? frontFork;
    public Rigidbody? rearFork;
    public Rigidbody? frontWheel;
    public Rigidbody? rearWheel;

    /// <summary>Spin cap of both wheels in radians per second; scale of the front drive impulse; divisor of the engine pitch.</summary>
    public float speed = 88f;

    /// <summary>Factor of both drive torques; lowered to 1 inside boost zones.</summary>
    public float speedMultiplier = 3f;

    public float groundedWeightFactor = 20f;
    public float inAirRotationSpeed = 150f;
    public float wheelieStrength = 15f;
    public float boost = 1f;

    public HingeJoint? leftHand;
    public HingeJoint? rightHand;
    public HingeJoint? leftFoot;
    public HingeJoint? rightFoot;

    /// <summary>Holds the rider's hips on the seat; its target position is eased every frame.</summary>
    public ConfigurableJoint? hips;

    /// <summary>The rest target position of the hips joint.</summary>
    public Vector3 defaultTargetPosition;

    /// <summary>Easing rate of the hips target, per second.</summary>
    public float leanSpeed = 2f;

    public ParticleSystem? exhaust;

    /// <summary>When true the crash leaves the plane constraints in place.</summary>
    public bool is2D;

    /// <summary>When true the HUD's brake flag is not copied into <see cref="brake"/>.</summary>
    public bool overrideControl;

    // Looked up at set-up.
    public GameObject? FreezeCam;
    public GameObject? MainCam;
    public ParticleSystem? backflipParticle;
    public ParticleSystem? frontflipParticle;
    public AudioSource? audioSource;

    // Per-bike state.
    public bool accelerate;
    public bool brake;
    public bool left;
    public bool right;
    public bool inAir;
    public bool onGround;
    public bool _is_front_wheel_on_ground;
    public bool _is_rear_wheel_on_ground;

    /// <summary>Engine sound pitch, within [0.5, 1.8] from the first frame on.</summary>
    public float pitch;

    /// <summary>Armed when the chassis passes upside down.</summary>
    public bool flip;

    /// <summary>Wheelie-limiter strength.</summary>
    public float wheeeleeee;

    /// <summary>Whether the control preference asks for tilt steering; nothing reads it.</summary>
    public bool isAccelerometer = true;

    /// <summary>The last wheel probe's hit record.</summary>
    public RaycastHit hit;

    // Class-wide state of the current bike.
    public static Motorcycle_Controller? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<Motorcycle_Controller?> InstanceSlot = new(null);
    public static bool crash { get => CrashSlot.Value; set => CrashSlot.Value = value; }
    private static readonly PerRuntime<bool> CrashSlot = new(false);
    public static bool crashed { get => CrashedSlot.Value; set => CrashedSlot.Value = value; }
    private static readonly PerRuntime<bool> CrashedSlot = new(false);
    public static bool isControllable { get => IsControllableSlot.Value; set => IsControllableSlot.Value = value; }
    private static readonly PerRuntime<bool> IsControllableSlot = new(true);

    /// <summary>Stunt points: +100 per back flip, +150 per front flip.</summary>
    public static int score { get => ScoreSlot.Value; set => ScoreSlot.Value = value; }
    private static readonly PerRuntime<int> ScoreSlot = new(0);

    private static float Clamp(float value) => Math.Clamp(value, 0.5f, 1.8f);
}
