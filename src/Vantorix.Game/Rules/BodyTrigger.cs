using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Physics;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;
using Vantorix.Game.State;

namespace Vantorix.Game.Rules;

/// <summary>
/// The rider's own trigger volume. It decides how a run ends: the finish zone completes the level,
/// anything that is not a harmless zone is a crash, and 2 s after a crash the bike comes back at the
/// last checkpoint. It also switches gravity, boost and the riding assist in their zones.
/// A fresh one comes with every bike, at level start and at every respawn.
/// </summary>
public sealed partial class BodyTrigger : Component, IAwake, IStart, IOnDestroy, ITriggerEnterHandler, ITriggerExitHandler
{
    /// <summary>Coins paid for finishing a level, on top of the stored prize.</summary>
    public const int FinishCoins = 50;

    /// <summary>Seconds between a crash and the new bike.</summary>
    public const float RespawnDelay = 2f;

    public static readonly System.Numerics.Vector3 ZoneGravity = new(0f, -5f, 0f);
    public static readonly System.Numerics.Vector3 NormalGravity = new(0f, -9.8f, 0f);

    /// <summary>The current rider's trigger.</summary>
    public static BodyTrigger? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<BodyTrigger?> InstanceSlot = new(null);

    /// <summary>The current rider reached the finish zone.</summary>
    public static bool finish { get => FinishSlot.Value; set => FinishSlot.Value = value; }
    private static readonly PerRuntime<bool> FinishSlot = new(false);

    public AudioClip? bonesCrackSound;
    public AudioClip? hitSound;
    public AudioClip? oohCrowdSound;

    public AudioSource? bonesCrackSC;
    public AudioSource? hitSC;
    public AudioSource? oohCrowdSC;

    /// <summary>The coin balance read at set-up.</summary>
    public int totalAmount;

    /// <summary>The stored prize read at set-up.</summary>
    public int Prize;

    private bool isComplete;

    // The level is paid once per rider, however often its volume touches the finish zone.
    private bool isPaid;

    public void Awake() => instance = this;

    public void Start()
    {
        WatchForBlowUps();
        try
        {
            finish = false;
            totalAmount = CoinBalance.Read(Prefs, Log);
            Prize = Prefs.GetInt(PrefKeys.Prize);
            Collider? own = GetComponent<Collider>();
            Collider? parents = Transform.Parent?.GameObject.GetComponent<Collider>();
            Physics.IgnoreCollision(own!, parents!);
            (bonesCrackSC, hitSC, oohCrowdSC) = CrashSounds.CreateSources(GameObject, bonesCrackSound, hitSound, oohCrowdSound);
        }
        catch (Exception)
        {
            // A rider without its colliders keeps riding; the remaining set-up is skipped.
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        try
        {
            switch (other.GameObject.Tag)
            {
                case "Finish" when !Motorcycle_Controller.crash:
                    finish = true;
                    OwnBike().rearWheel!.FreezeRotation = true;
                    LateShow();
                    break;
                case "Gravity":
                    Physics.Gravity = ZoneGravity;
                    break;
                case "Boost":
                    OwnBike().speedMultiplier = 1f;
                    break;
                case "DefaultControl":
                    if (Prefs.GetInt(PrefKeys.Controls) == 0)
                        Level().setControls = false;
                    break;
                case "Checkpoint" or "AnimTrigger" or "DisableControl" or "BlastTrigger" or "HeliControl" or "Coin":
                    break;
                default:
                    Crash();
                    break;
            }
        }
        catch (Exception)
        {
            // A zone without what it needs does nothing more.
        }
    }

    public void OnTriggerExit(Collider other)
    {
        try
        {
            switch (other.GameObject.Tag)
            {
                case "Gravity":
                    Physics.Gravity = NormalGravity;
                    break;
                case "Boost":
                    OwnBike().speedMultiplier = 3f;
                    break;
                case "DefaultControl":
                    if (Prefs.GetInt(PrefKeys.Controls) == 0)
                        Level().setControls = true;
                    break;
            }
        }
        catch (Exception)
        {
            // As on entry.
        }
    }

    private void Crash()
    {
        if (Motorcycle_Controller.crash)
            return;
        Motorcycle_Controller.crash = true;
        GUIController? level = GUIController.instance;
        if (level is not null && level && level.isSfxSound)
            CrashSounds.Play(bonesCrackSC, hitSC, oohCrowdSC);
        if (!finish)
            checkFailCondition();
    }

    private Motorcycle_Controller OwnBike() =>
        GetComponentInParent<Motorcycle_Controller>() ?? throw new InvalidOperationException("The rider is not on a bike.");

    private static GUIController Level() =>
        GUIController.instance is { } level && level ? level : throw new InvalidOperationException("No level controller.");
}
