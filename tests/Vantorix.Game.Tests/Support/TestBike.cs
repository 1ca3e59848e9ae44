/*
 * Builds a small motorcycle in code, as a template whose delegate creates the object tree in
 * whichever runtime it is given. The root holds the controller and no body; the chassis and both
 * wheels are its children with a Rigidbody each, and the rider volume hangs under the chassis. The
 * name constants are the handles by which tests find these parts again.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Physics;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;

namespace Vantorix.Game.Tests.Support;

/// <summary>
/// A small bike for tests: a chassis tagged "Player" carrying the rider's trigger volume, and two
/// wheels with their trigger handlers. Nothing falls: gravity is off on every body.
/// </summary>
public static class TestBike
{
    public const string ChassisName = "chassis";
    public const string RiderName = "rider body";
    public const string FrontWheelName = "front wheel";
    public const string RearWheelName = "rear wheel";

    public static Template Template(string name = "Test bike") => new(name, runtime =>
    {
        GameObject root = runtime.CreateGameObject(name);
        Motorcycle_Controller controller = root.AddComponent<Motorcycle_Controller>();

        GameObject chassis = runtime.CreateGameObject(ChassisName, root.Transform);
        chassis.Tag = "Player";
        Rigidbody body = Body(chassis);
        chassis.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 0.6f, 0.4f);

        GameObject rider = runtime.CreateGameObject(RiderName, chassis.Transform);
        rider.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        // The rider gets a trigger volume but no Rigidbody, so it follows the chassis through the
        // transform hierarchy.
        BoxCollider riderVolume = rider.AddComponent<BoxCollider>();
        riderVolume.IsTrigger = true;
        riderVolume.Size = new Vector3(0.4f, 0.8f, 0.4f);
        rider.AddComponent<BodyTrigger>();

        controller.body = body;
        // Wheel centres sit under the ends of the 1.6 long chassis box (x = 0.8 and -0.8). With
        // radius 0.35 they reach down to y = -0.75, below the chassis underside at -0.3.
        controller.frontWheel = Wheel(runtime, root, FrontWheelName, new Vector3(0.8f, -0.4f, 0f));
        controller.rearWheel = Wheel(runtime, root, RearWheelName, new Vector3(-0.8f, -0.4f, 0f));
        return root;
    });

    private static Rigidbody Wheel(GameRuntime runtime, GameObject root, string name, Vector3 localPosition)
    {
        GameObject wheel = runtime.CreateGameObject(name, root.Transform);
        wheel.Transform.LocalPosition = localPosition;
        Rigidbody body = Body(wheel);
        wheel.AddComponent<SphereCollider>().Radius = 0.35f;
        wheel.AddComponent<Triggers>();
        return body;
    }

    private static Rigidbody Body(GameObject owner)
    {
        Rigidbody body = owner.AddComponent<Rigidbody>();
        body.UseGravity = false;
        return body;
    }
}
