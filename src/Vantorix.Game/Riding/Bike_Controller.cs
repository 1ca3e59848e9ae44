/*
 * Drives a two-wheeled physics bike straight from the keyboard and shows its motion in a small
 * read-out. Start builds the labels; each Update then applies forces for the held keys, refreshes
 * onGround and currentSpeed, and repaints. Lean runs before onGround is refreshed, so it works
 * from the previous frame's ground state. The chassis and both wheels must be assigned and carry
 * bodies, and the rear wheel needs a SphereCollider.
 */
using System.Globalization;
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Input;
using Vantorix.Engine.Physics;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Riding;

/// <summary>
/// A simple keyboard bike for trying out the physics: Up drives the rear wheel, Down brakes both,
/// Left and Right lean, Space lifts the chassis. Shows its velocity, speed and ground state in three
/// lines at the top left.
/// </summary>
public sealed class Bike_Controller : Component, IStart, IUpdate
{
    public const float ProbeLength = 100f;

    /// <summary>
    /// Update needs this body for Space and for leaning; ReadOut accepts null and shows zero
    /// velocity.
    /// </summary>
    public Rigidbody? bikesRigidbody;
    public Transform? frontWheel;
    public Transform? rearWheel;

    /// <summary>Wheel torque per second for throttle and brake.</summary>
    public float horsePower;

    /// <summary>
    /// Scales the lean torque: at 50 and a 0.02 s frame, Lean adds 10 in the air and 20 on the
    /// ground.
    /// </summary>
    public float rotationWeightFactor = 50f;
    public bool onGround;

    /// <summary>Horizontal speed of the rear wheel.</summary>
    public float currentSpeed;

    // Configuration values that no step reads.
    public float speed;
    public float speedLimit = 60f;

    private Text? _velocityLabel;
    private Text? _speedLabel;
    private Text? _groundLabel;

    public void Start()
    {
        GameObject canvas = Runtime.CreateGameObject("Bike Read-out");
        canvas.AddComponent<Canvas>().SortOrder = 100;
        _velocityLabel = Label(canvas, 10f);
        _speedLabel = Label(canvas, 25f);
        _groundLabel = Label(canvas, 40f);
        // Fills the labels at once, so they hold text before the first Update.
        PaintReadOut();
    }

    public void Update()
    {
        try
        {
            float dt = Time.DeltaTime;
            InputState keys = Runtime.Input;
            Rigidbody chassis = bikesRigidbody!;
            // An unassigned wheel throws here, before any force is applied; a missing body throws
            // only where it is first used.
            Rigidbody rear = rearWheel!.GameObject.GetComponent<Rigidbody>()!;
            Rigidbody front = frontWheel!.GameObject.GetComponent<Rigidbody>()!;

            if (keys.IsKeyDown(Key.Space))
                chassis.AddForce(new Vector3(0f, 100f, 0f));
            // Negative Z torque rolls a wheel toward +X, so the brake below uses the opposite
            // sign.
            if (keys.IsKeyDown(Key.Up))
                rear.AddTorque(new Vector3(0f, 0f, -horsePower * dt), ForceMode.Impulse);
            if (keys.IsKeyDown(Key.Down))
            {
                front.AddRelativeTorque(new Vector3(0f, 0f, horsePower * dt), ForceMode.Impulse);
                rear.AddRelativeTorque(new Vector3(0f, 0f, horsePower * dt), ForceMode.Impulse);
            }
            float z = Transform.Position.Z;
            // Left wins when both keys are held. The lift point sits at the front wheel's X for
            // Left and the rear wheel's X for Right, so the upward push raises that end.
            if (keys.IsKeyDown(Key.Left))
                Lean(chassis, 1f, new Vector3(frontWheel.Position.X, rearWheel.Position.Y - 0.5f, z), dt);
            else if (keys.IsKeyDown(Key.Right))
                Lean(chassis, -1f, new Vector3(rearWheel.Position.X, rearWheel.Position.Y - 0.5f, z), dt);

            onGround = isGrounded();
            Vector3 velocity = rear.Velocity;
            // Y is dropped so that falling does not count as speed: a velocity of (3, -10, 4)
            // gives 5.
            currentSpeed = new Vector3(velocity.X, 0f, velocity.Z).Length();

            // The front ray is cast only when the rear one misses. If both miss, the answer from
            // isGrounded stands; otherwise the tag or name of the object hit replaces it.
            if (!Physics.Raycast(rearWheel.Position, -Vector3.UnitY, out RaycastHit hit, ProbeLength)
                && !Physics.Raycast(frontWheel.Position, -Vector3.UnitY, out hit, ProbeLength))
                return;
            Transform below = hit.Transform!;
            onGround = below.CompareTag("Ground") || below.GameObject.Name == "Floor";
        }
        catch (Exception)
        {
            // A missing wheel or body ends this frame's work.
        }
        finally
        {
            // Runs after the early return and after an exception too, so the read-out is repainted
            // every frame with the last values reached.
            PaintReadOut();
        }
    }

    /// <summary>Whether there is ground straight below this object within the rear wheel's half-height plus 0.1.</summary>
    public bool isGrounded()
    {
        // A rear wheel without a SphereCollider throws here, which Update catches. With a
        // half-height of 0.5 the ray is 0.6 long, measured from this object's position and not
        // from the wheel's.
        SphereCollider wheel = rearWheel!.GameObject.GetComponent<SphereCollider>()!;
        return Physics.Raycast(Transform.Position, -Vector3.UnitY, wheel.Bounds.Extents.Y + 0.1f);
    }

    /// <summary>The three read-out lines as they are painted.</summary>
    public (string Velocity, string Speed, string OnGround) ReadOut()
    {
        Vector3 v = bikesRigidbody is null ? Vector3.Zero : bikesRigidbody.Velocity;
        // The invariant culture keeps the decimal point on every system, as in "Velocity: (1.50,
        // 0.00, -2.25)".
        string velocity = string.Create(CultureInfo.InvariantCulture, $"Velocity: ({v.X:F2}, {v.Y:F2}, {v.Z:F2})");
        string speedText = string.Create(CultureInfo.InvariantCulture, $"Speed: {currentSpeed:F2}");
        return (velocity, speedText, $"On Ground: {(onGround ? "True" : "False")}");
    }

    /// <summary>
    /// A direction of 1 turns the chassis positively about Z and -1 negatively; the lift force on
    /// the ground points up for both.
    /// </summary>
    private void Lean(Rigidbody chassis, float direction, Vector3 liftPoint, float dt)
    {
        if (onGround)
        {
            chassis.AddTorque(new Vector3(0f, 0f, rotationWeightFactor * 2f * 10f * dt * direction));
            chassis.AddForceAtPosition(new Vector3(0f, 30f, 0f), liftPoint);
        }
        else
            chassis.AddTorque(new Vector3(0f, 0f, rotationWeightFactor * 10f * dt * direction));
    }

    private void PaintReadOut()
    {
        // The labels are null until Start has made them, and a partial set is not painted.
        if (_velocityLabel is null || _speedLabel is null || _groundLabel is null)
            return;
        (string velocity, string speedText, string ground) = ReadOut();
        _velocityLabel.Content = velocity;
        _speedLabel.Content = speedText;
        _groundLabel.Content = ground;
    }

    private Text Label(GameObject canvas, float y)
    {
        GameObject line = Runtime.CreateGameObject("Read-out line", canvas.Transform);
        line.AddComponent<RectLayout>().Place(Vector2.Zero, new Vector2(20f, y), new Vector2(300f, 100f));
        Text text = line.AddComponent<Text>();
        text.Alignment = TextAlignment.TopLeft;
        text.FontSize = 14f;
        text.Shadow = true;
        return text;
    }
}
