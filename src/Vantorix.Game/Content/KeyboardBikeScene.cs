/*
 * Builds a playable scene from the shared test track and a simple bike made of physics bodies.
 * Build lays the track first, then the bike, then points the track's camera at the chassis. The
 * bike is a box and two spheres under one root, joined by hinges rather than by parenting, and
 * Bike_Controller on the chassis receives the bodies it works with. Drawn meshes sit on separate
 * child objects, so their size does not affect the colliders.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Scenes;
using Vantorix.Game.Camera;
using Vantorix.Game.Riding;

namespace Vantorix.Game.Content;

/// <summary>The test track with the keyboard test bike (<see cref="Bike_Controller"/>) instead of a catalogue bike.</summary>
public sealed class KeyboardBikeScene : SceneDefinition
{
    public const string SceneName = "KeyboardBike";
    /// <summary>
    /// GameScenes.All lists scenes in build-index order and yields this one fifth, so the number
    /// and the place in that list must change together.
    /// </summary>
    public const int Index = 4;
    public const float HorsePower = 120f;

    public override string Name => SceneName;

    public override int BuildIndex => Index;

    public override void Build(GameRuntime runtime)
    {
        TestTrackLayout.Build(runtime);
        Rigidbody chassis = BuildBike(runtime, new Vector3(0f, 0f, 0f));
        // The track has to be built by now, because the tagged camera and its SmoothFollow are
        // expected to exist; if either is missing, this line throws.
        runtime.FindWithTag(Engine.Rendering.Camera.MainCameraTag)!.GetComponent<SmoothFollow>()!.target = chassis.Transform;
    }

    /// <summary>A chassis and two wheels on axles; the chassis carries the controller.</summary>
    public static Rigidbody BuildBike(GameRuntime runtime, Vector3 at)
    {
        const float radius = 0.35f;
        GameObject root = runtime.CreateGameObject("Keyboard Bike");
        root.Transform.Position = at;

        GameObject chassisObject = runtime.CreateGameObject("Chassis", root.Transform);
        chassisObject.Tag = "Player";
        // The chassis centre is at 0.7 and its underside at 0.525, while the wheels' centres are
        // at 0.35 and they touch height 0.
        chassisObject.Transform.LocalPosition = new Vector3(0f, radius + 0.35f, 0f);
        chassisObject.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 0.35f, 0.3f);
        Rigidbody chassis = chassisObject.AddComponent<Rigidbody>();
        chassis.Mass = 3f;
        // Holds the bike in the X-Y plane: it can move along and up, and turn about Z to pitch or
        // flip. The wheels use the same limits.
        chassis.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        Look(runtime, chassisObject, Mesh.Box, new Vector3(1.2f, 0.35f, 0.3f), new Color(0.2f, 0.5f, 0.9f));

        // Wheel reads the chassis's body and collider, so both must have been added before this
        // call.
        Transform rear = Wheel(runtime, root.Transform, chassis, "rear wheel", new Vector3(-0.75f, radius, 0f), radius);
        Transform front = Wheel(runtime, root.Transform, chassis, "front wheel", new Vector3(0.75f, radius, 0f), radius);

        Bike_Controller controller = chassisObject.AddComponent<Bike_Controller>();
        controller.bikesRigidbody = chassis;
        controller.frontWheel = front;
        controller.rearWheel = rear;
        controller.horsePower = HorsePower;
        return chassis;
    }

    private static Transform Wheel(GameRuntime runtime, Transform root, Rigidbody chassis, string name, Vector3 at, float radius)
    {
        GameObject wheel = runtime.CreateGameObject(name, root);
        wheel.Transform.LocalPosition = at;
        wheel.AddComponent<SphereCollider>().Radius = radius;
        Rigidbody body = wheel.AddComponent<Rigidbody>();
        body.Mass = 0.8f;
        body.Friction = 1.2f;
        body.MaxAngularVelocity = 60f;
        body.ContinuousCollisionDetection = true;
        body.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        HingeJoint axle = wheel.AddComponent<HingeJoint>();
        axle.ConnectedBody = chassis;
        // Z is the one axis the constraints leave free, so the wheel can spin.
        axle.Axis = Vector3.UnitZ;
        // Wheel and chassis overlap by design: the front wheel reaches back to x = 0.4, while the
        // box extends to 0.6. Without this the two colliders would push each other apart.
        runtime.Physics.IgnoreCollision(wheel.GetComponent<Collider>()!, chassis.GetComponent<Collider>()!);
        // The drawn sphere is scaled by its diameter, so a radius of 0.35 gives 0.7 and matches
        // the collider.
        Look(runtime, wheel, Mesh.Sphere, Vector3.One * radius * 2f, new Color(0.1f, 0.1f, 0.1f));
        return wheel.Transform;
    }

    private static void Look(GameRuntime runtime, GameObject part, Mesh mesh, Vector3 scale, Color colour)
    {
        // Scaling a child instead of the part itself leaves the part's collider at the size set on
        // it.
        GameObject look = runtime.CreateGameObject("look", part.Transform);
        look.Transform.LocalScale = scale;
        MeshRenderer renderer = look.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(part.Name, colour);
    }
}
