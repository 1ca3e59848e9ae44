/*
 * Assembles one bike as a set of separate rigid bodies held together by joints, with its settings
 * taken from the definition's tuning. Build lays the parts out in the root's space, starting with
 * the chassis, because both forks are jointed to it and the rider is built against it. BuildWheel
 * then runs once per end and makes the chain chassis, fork, wheel. The controller is filled in
 * after the bodies it refers to exist, and the visuals are dressed on last.
 * BikeCatalogue.TemplateFor calls Build at the origin and hands the returned root to its finisher.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Effects;
using Vantorix.Engine.Physics;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;

namespace Vantorix.Game.Content.Bikes;

/// <summary>
/// Builds a bike from its definition: a plain root carrying <see cref="Motorcycle_Controller"/>, with
/// the chassis, both forks, both wheels and the rider's parts as its direct children, so that physics
/// poses never fight the hierarchy. The root's origin is where the wheels touch the ground.
/// </summary>
public static class BikeBuilder
{
    public const string ChassisName = "Body";
    public const string FrontWheelName = "front wheel";
    public const string RearWheelName = "rear wheel";
    public const string FrontForkName = "front fork";
    public const string RearForkName = "rear fork";
    public const string ExhaustName = "exhaust";

    /// <summary>Where the rider's trigger volume sits under a bike's root: a child of the torso.</summary>
    public const string BodyTriggerPath = "Torso/" + RiderBuilder.BodyTriggerName;

    /// <summary>
    /// The same for every bike, whereas the fork, wheel and rider masses come from the tuning.
    /// </summary>
    private const float ChassisMass = 2f;

    // The chassis is built slightly nose up, at about the attitude the riding assist eases it to, so
    // that at rest the suspension and the assist agree and the bike neither rocks nor creeps.
    private const float RestPitch = 4.5f;

    /// <summary>
    /// The given position is the ground point midway between the axles: both wheel centres sit one
    /// radius above it, half a wheelbase to either side.
    /// </summary>
    public static GameObject Build(GameRuntime runtime, BikeDefinition bike, Vector3 position)
    {
        BikeTuning tuning = bike.Tuning;
        int layer = runtime.Layers.NameToLayer(Motorcycle_Controller.MotorcycleLayer);
        GameObject rootObject = runtime.CreateGameObject(bike.Name);
        rootObject.Layer = layer;
        // Only the position is set here. BikeParts.LocalPoint relies on a root without turn or
        // scale while parts are being built.
        rootObject.Transform.Position = position;
        Transform root = rootObject.Transform;

        // With a wheelbase of 1.6 and a radius of 0.34, the axles lie at x = ±0.8 and y = 0.34,
        // the chassis centre at y = 0.74, the rear fork at (-0.4, 0.49) and the front fork at
        // (0.64, 0.69).
        float r = tuning.WheelRadius;
        float half = tuning.Wheelbase * 0.5f;
        var centre = new Vector3(0f, r + 0.4f, 0f);

        // RestPitch turns the chassis about its own centre only; the fork, wheel and rider points
        // are laid out along the root's unturned axes.
        GameObject chassisPart = BikeParts.Part(runtime, root, ChassisName, centre, layer, RestPitch);
        chassisPart.AddComponent<BoxCollider>().Size = new Vector3(tuning.Wheelbase * 0.7f, 0.3f, 0.3f);
        Rigidbody chassis = BikeParts.Body(chassisPart, ChassisMass, BikeParts.Plane);
        chassis.MaxAngularVelocity = tuning.ChassisMaxSpin;
        AudioSource engine = chassisPart.AddComponent<AudioSource>();
        engine.Clip = runtime.Audio.Clip(ClipNames.Engine);
        engine.Loop = true;
        engine.PlayOnAwake = true;
        engine.Volume = 0.5f;
        // A child of the chassis, not of the root, so the smoke source moves and tips with the
        // frame and its offset is read in the chassis's turned axes.
        GameObject exhaustPart = runtime.CreateGameObject(ExhaustName, chassisPart.Transform);
        exhaustPart.Transform.LocalPosition = new Vector3(-half * 0.8f, -0.12f, 0.12f);
        exhaustPart.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.6f);
        ParticleSystem exhaust = exhaustPart.AddComponent<ParticleSystem>();
        exhaust.EmissionRate = 30f;
        exhaust.Lifetime = 0.6f;
        exhaust.StartSize = 0.12f;
        exhaust.EndSize = 0.4f;
        // Alpha runs from 0.6 to 0 over the lifetime, so puffs fade out instead of vanishing.
        exhaust.StartColor = new Color(0.5f, 0.5f, 0.5f, 0.6f);
        exhaust.EndColor = new Color(0.7f, 0.7f, 0.7f, 0f);

        (Rigidbody rearFork, Rigidbody rearWheel) = BuildWheel(runtime, root, chassis, tuning, RearForkName, RearWheelName,
            new Vector3(-half * 0.5f, r + 0.15f, 0f), new Vector3(-half, r, 0f), layer, tuning.WheelMass);
        (Rigidbody frontFork, Rigidbody frontWheel) = BuildWheel(runtime, root, chassis, tuning, FrontForkName, FrontWheelName,
            new Vector3(half * 0.8f, r + 0.35f, 0f), new Vector3(half, r, 0f), layer, tuning.FrontWheelMass ?? tuning.WheelMass);

        // Seat, bars and pegs all drop by the same amount, so RiderDrop lowers the rider without
        // changing the pose. With a radius of 0.4 and a drop of 0.02 the seat is at y = 0.4 + 0.4
        // - 0.02 + 0.2 = 0.98.
        var lower = new Vector3(0f, -tuning.RiderDrop, 0f);
        Vector3 seat = centre + lower + new Vector3(-0.22f, 0.2f, 0f);
        Vector3 bars = centre + lower + new Vector3(half * 0.55f, 0.5f, 0f);
        Vector3 pegs = centre + lower + new Vector3(-0.05f, -0.18f, 0f);
        RiderParts rider = RiderBuilder.Build(runtime, root, chassis, seat, bars, pegs, tuning.RiderMass, tuning.DefaultTargetPosition, tuning.HipsSpring);

        Motorcycle_Controller controller = rootObject.AddComponent<Motorcycle_Controller>();
        controller.body = chassis;
        controller.frontFork = frontFork;
        controller.rearFork = rearFork;
        controller.frontWheel = frontWheel;
        controller.rearWheel = rearWheel;
        controller.speed = tuning.Speed;
        controller.speedMultiplier = tuning.SpeedMultiplier;
        controller.groundedWeightFactor = tuning.GroundedWeightFactor;
        controller.inAirRotationSpeed = tuning.InAirRotationSpeed;
        controller.wheelieStrength = tuning.WheelieStrength;
        controller.boost = tuning.Boost;
        controller.leanSpeed = tuning.LeanSpeed;
        // RiderBuilder.Build was given this same value, so the rider and the controller start from
        // one target.
        controller.defaultTargetPosition = tuning.DefaultTargetPosition;
        controller.leftHand = rider.LeftHand;
        controller.rightHand = rider.RightHand;
        controller.leftFoot = rider.LeftFoot;
        controller.rightFoot = rider.RightFoot;
        controller.hips = rider.HipsJoint;
        controller.exhaust = exhaust;

        // The bars point passed on already includes RiderDrop, so the visuals and the rider's
        // build share one position.
        BikeVisuals.Dress(runtime, bike, chassisPart, frontFork.GameObject, rearFork.GameObject, frontWheel.GameObject, rearWheel.GameObject, rider, bars);
        return rootObject;
    }

    /// <summary>The object that carries the rider's trigger volume (tagged "Player", layer "Ragdoll"), or null.</summary>
    public static GameObject? FindBodyTrigger(GameObject bike) => bike.Transform.Find(BodyTriggerPath)?.GameObject;

    /// <summary>
    /// The wheel mass is a parameter because the front wheel may have its own; the caller falls
    /// back to WheelMass when FrontWheelMass is null.
    /// </summary>
    private static (Rigidbody Fork, Rigidbody Wheel) BuildWheel(GameRuntime runtime, Transform root, Rigidbody chassis, BikeTuning tuning,
        string forkName, string wheelName, Vector3 forkAt, Vector3 wheelAt, int layer, float wheelMass)
    {
        // The fork gets the chassis's RestPitch, so the two start with no angle between them when
        // the joint below locks their relative turn.
        GameObject forkPart = BikeParts.Part(runtime, root, forkName, forkAt, layer, RestPitch);
        Rigidbody fork = BikeParts.Body(forkPart, tuning.ForkMass, BikeParts.Plane);
        ConfigurableJoint suspension = forkPart.AddComponent<ConfigurableJoint>();
        suspension.ConnectedBody = chassis;
        suspension.PositionSpring = tuning.SuspensionSpring;
        suspension.PositionDamper = tuning.SuspensionDamper;
        suspension.AngularMotion = JointMotion.Locked;

        GameObject wheelPart = BikeParts.Part(runtime, root, wheelName, wheelAt, layer);
        // The body is held in the X-Y plane, so the sphere rolls there as a circle of the wheel's
        // radius.
        wheelPart.AddComponent<SphereCollider>().Radius = tuning.WheelRadius;
        Rigidbody wheel = BikeParts.Body(wheelPart, wheelMass, BikeParts.Plane);
        wheel.Friction = tuning.WheelGrip;
        // Keeps a fast wheel from passing through thin ground between two physics steps.
        wheel.ContinuousCollisionDetection = true;
        wheel.AngularDrag = 0.05f;
        HingeJoint axle = wheelPart.AddComponent<HingeJoint>();
        axle.ConnectedBody = fork;
        // Z is the one axis the Plane constraints leave free to turn about, so the wheel can spin
        // on its fork.
        axle.Axis = Vector3.UnitZ;
        wheelPart.AddComponent<Triggers>();
        return (fork, wheel);
    }
}
