using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Effects;
using Vantorix.Engine.Physics;
using Vantorix.Game.Camera;

namespace Vantorix.Game.Riding;

public sealed partial class Motorcycle_Controller
{
    public const string MotorcycleLayer = "Motorcycle";
    public const string RagdollLayer = "Ragdoll";

    /// <summary>Set-up before the first frame. A failure leaves the later steps undone.</summary>
    public void Start()
    {
        try
        {
            overrideControl = false;
            FreezeCam = Runtime.FindWithTag("FreezeCam");
            MainCam = Runtime.FindWithTag("MainCamera");
            MainCam!.GetComponent<SmoothFollow>()!.target = body!.Transform;
            backflipParticle = Runtime.Find("backflip particle")!.GetComponent<ParticleSystem>();
            frontflipParticle = Runtime.Find("frontflip particle")!.GetComponent<ParticleSystem>();
            Runtime.Input.MultiTouchEnabled = true;
            instance = this;
            isControllable = true;
            crash = false;
            crashed = false;
            Physics.IgnoreCollision(frontWheel!.GetComponent<Collider>()!, body.GetComponent<Collider>()!);
            Physics.IgnoreCollision(rearWheel!.GetComponent<Collider>()!, body.GetComponent<Collider>()!);
            int motorcycle = Layer(MotorcycleLayer);
            Physics.IgnoreLayerCollision(motorcycle, Layer(RagdollLayer));
            Physics.IgnoreLayerCollision(motorcycle, motorcycle);
            audioSource = body.GetComponent<AudioSource>();
            rearWheel.MaxAngularVelocity = speed;
            frontWheel.MaxAngularVelocity = speed;
            NormalEverything();
        }
        catch (Exception)
        {
            // The rest of the set-up is skipped, as with any failure of this controller.
        }
    }

    /// <summary>The chassis' riding values: mass 2, drag 1, angular drag 2, kept in the X-Y plane turning about Z.</summary>
    public void NormalEverything()
    {
        try
        {
            Rigidbody chassis = body!;
            chassis.Mass = 2f;
            chassis.Drag = 1f;
            chassis.AngularDrag = 2f;
            chassis.Constraints = RigidbodyConstraints.None;
            chassis.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        }
        catch (Exception)
        {
            // Ends silently.
        }
    }

    /// <summary>Holds the chassis and both wheels in place; forks and rider are left alone.</summary>
    public void pauseBike()
    {
        try
        {
            body!.IsKinematic = true;
            frontWheel!.IsKinematic = true;
            rearWheel!.IsKinematic = true;
        }
        catch (Exception)
        {
            // Ends silently.
        }
    }

    public void unPauseBike()
    {
        try
        {
            body!.IsKinematic = false;
            frontWheel!.IsKinematic = false;
            rearWheel!.IsKinematic = false;
        }
        catch (Exception)
        {
            // Ends silently.
        }
    }

    /// <summary>Reads whether the player chose tilt steering.</summary>
    public void currentControl()
    {
        try
        {
            isAccelerometer = Prefs.GetInt(State.PrefKeys.Control) != 0;
        }
        catch (Exception)
        {
            // Ends silently.
        }
    }

    private int Layer(string name)
    {
        int layer = Runtime.Layers.NameToLayer(name);
        return layer >= 0 ? layer : throw new InvalidOperationException($"No layer named '{name}'.");
    }
}
