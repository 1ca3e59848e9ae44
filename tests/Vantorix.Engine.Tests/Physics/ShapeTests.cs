/*
 * Checks how box, capsule, mesh and trigger colliders take their shape, size and place in the
 * physics world. The tests attach colliders to objects of a fresh fixture, usually run some steps,
 * and then judge the shape by where a body rests, what a ray hits or how fast a body spins.
 * MeshFloor supplies a flat static mesh to the tests that need one. Boxes have a side of 1 unless
 * their size or the object's scale says otherwise.
 */
using System.Numerics;
using Vantorix.Engine.Mathematics;
using Vantorix.Engine.Physics;

namespace Vantorix.Engine.Tests.Physics;

public class ShapeTests
{
    /// <summary>
    /// Builds a 10 by 10 square facing up, centred on the given position.
    /// </summary>
    private static MeshCollider MeshFloor(PhysicsFixture fx, Vector3 position)
    {
        GameObject floor = fx.Runtime.CreateGameObject("Mesh Floor");
        floor.Transform.Position = position;
        MeshCollider mesh = floor.AddComponent<MeshCollider>();
        Vector3[] corners = [new(-5f, 0f, -5f), new(5f, 0f, -5f), new(5f, 0f, 5f), new(-5f, 0f, 5f)];
        // The index order sets the facing: for 0, 2, 1 the cross product of the edges (10, 0, 10)
        // and (10, 0, 0) points along +Y. Swapping two indices would turn the floor over and let
        // rays from above pass through.
        mesh.SetTriangles(corners, [0, 2, 1, 0, 3, 2]);
        return mesh;
    }

    [Fact]
    public void A_ball_comes_to_rest_on_a_static_mesh()
    {
        using var fx = new PhysicsFixture();
        MeshFloor(fx, new Vector3(0f, 1f, 0f));
        Rigidbody ball = fx.Ball(new Vector3(0.3f, 3f, 0.2f), 0.5f);

        fx.Steps(120);

        // The floor is at height 1 and the ball's radius is 0.5, so its centre settles at 1.5.
        Assert.Equal(1.5f, ball.Position.Y, 1);
    }

    [Fact]
    public void Mesh_faces_are_hit_by_rays_from_the_front_only()
    {
        using var fx = new PhysicsFixture();
        MeshFloor(fx, Vector3.Zero);

        // The point (1, -2) lies off the diagonal x = z that the two triangles share, so the
        // result does not hang on an edge case.
        Assert.True(fx.World.Raycast(new Vector3(1f, 2f, -2f), -Vector3.UnitY, 5f), "from above");
        Assert.False(fx.World.Raycast(new Vector3(1f, -2f, -2f), Vector3.UnitY, 5f), "from below");
    }

    [Fact]
    public void Mesh_with_an_index_past_its_vertices_is_refused()
    {
        using var fx = new PhysicsFixture();
        MeshCollider mesh = fx.Runtime.CreateGameObject("Bad").AddComponent<MeshCollider>();
        // Three vertices allow indices 0 to 2, so 3 is out of range. The second call has valid
        // indices but only two of them, which is no whole triangle. Assert.Throws wants the exact
        // exception type, so the two failures must stay distinct.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 3]));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1]));
    }

    [Theory]
    [InlineData(CapsuleDirection.XAxis, 0.3f)]
    [InlineData(CapsuleDirection.YAxis, 1f)]
    [InlineData(CapsuleDirection.ZAxis, 0.3f)]
    public void Capsule_rests_on_its_side_or_end_by_its_direction(CapsuleDirection direction, float restingHeight)
    {
        using var fx = new PhysicsFixture();
        fx.Ground();
        GameObject log = fx.Runtime.CreateGameObject("Log");
        log.Transform.Position = new Vector3(0f, 2f, 0f);
        CapsuleCollider capsule = log.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        // Height counts the round ends too: standing on its end the capsule's centre is at 2 / 2 =
        // 1, and lying down it is at the radius, 0.3.
        capsule.Height = 2f;
        capsule.Direction = direction;
        Rigidbody body = log.AddComponent<Rigidbody>();
        // Without this the upright capsule could topple and come to rest at 0.3 as well.
        body.FreezeRotation = true;

        fx.Steps(100);

        Assert.Equal(restingHeight, body.Position.Y, 1);
    }

    [Fact]
    public void Box_size_follows_the_objects_scale_and_centre()
    {
        using var fx = new PhysicsFixture();
        GameObject block = fx.Runtime.CreateGameObject("Block");
        block.Transform.Position = new Vector3(1f, 2f, 3f);
        block.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        BoxCollider box = block.AddComponent<BoxCollider>();
        box.Center = new Vector3(0.5f, 0f, 0f);

        Bounds bounds = box.Bounds;

        // The scale also stretches the centre offset: 0.5 · 2 = 1 is added to the object's X of 1,
        // giving 2.
        Assert.Equal(new Vector3(2f, 2f, 3f), bounds.Center);
        Assert.Equal(2f, bounds.Size.X, 2);
        Assert.Equal(1f, bounds.Size.Y, 2);
    }

    [Fact]
    public void A_static_collider_moved_by_its_transform_moves_in_the_world()
    {
        using var fx = new PhysicsFixture();
        GameObject ground = fx.Ground();
        ground.Transform.Position += new Vector3(0f, 3f, 0f);
        fx.Steps(1);

        Assert.True(fx.World.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out RaycastHit hit));
        // The ground's top is now at height 3, so a ray from 5 travels 2; at its old place the
        // distance would be 5.
        Assert.Equal(2f, hit.Distance, 3);
    }

    [Fact]
    public void A_trigger_adds_no_weight_to_its_body()
    {
        using var fx = new PhysicsFixture();
        Rigidbody body = fx.FreeBody(mass: 1f);
        // The sensor is a child of the body, big and far off centre, so counting it in the mass
        // would clearly change the spin.
        GameObject sensor = fx.Runtime.CreateGameObject("Sensor", body.Transform);
        sensor.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        BoxCollider volume = sensor.AddComponent<BoxCollider>();
        volume.Size = new Vector3(4f, 4f, 4f);
        volume.IsTrigger = true;

        body.AddTorque(new Vector3(0f, 0f, 1f), ForceMode.Impulse);
        fx.Steps(1);

        Assert.Same(body, volume.AttachedRigidbody);
        // An impulse of 1 on the body's own inertia of 1/6 gives 6 rad/s; any share from the
        // sensor would make it slower.
        Assert.Equal(6f, body.AngularVelocity.Z, 3);
    }

    [Fact]
    public void Static_geometry_given_a_rigid_body_later_starts_to_fall()
    {
        using var fx = new PhysicsFixture();
        GameObject crate = fx.Runtime.CreateGameObject("Crate");
        crate.Transform.Position = new Vector3(0f, 5f, 0f);
        BoxCollider box = crate.AddComponent<BoxCollider>();
        // These steps let the box exist in the world as static geometry before the rigid body
        // arrives, so the change has to convert a collider that is already in use.
        fx.Steps(5);
        Assert.Null(box.AttachedRigidbody);

        Rigidbody body = crate.AddComponent<Rigidbody>();
        body.Mass = 1000f;
        fx.Steps(25);

        Assert.Same(body, box.AttachedRigidbody);
        // 25 steps are half a second, a fall of about 1.27 from height 5, which puts the crate
        // near 3.7. The mass of 1000 makes no difference to that.
        Assert.True(crate.Transform.Position.Y < 4f);
    }
}
