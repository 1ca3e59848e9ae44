/*
 * Checks what a physics world's raycast reports for length, layers, triggers and bad input. Each
 * test builds its own fixture, adds a ground whose top lies at height 0, shoots rays straight down
 * and reads the returned flag and the hit. Nothing is stepped, so the queries must see colliders
 * and property changes as soon as they are made.
 */
using System.Numerics;
using Vantorix.Engine.Physics;

namespace Vantorix.Engine.Tests.Physics;

public class RaycastTests
{
    [Theory]
    [InlineData(5f, true)]
    [InlineData(2.1f, true)]
    [InlineData(1.9f, false)]
    public void Ray_down_hits_the_ground_within_its_length(float length, bool hits)
    {
        using var fx = new PhysicsFixture();
        fx.Ground();

        // The origin is 2 above the ground, so lengths 5 and 2.1 reach it while 1.9 stops 0.1
        // short.
        bool found = fx.World.Raycast(new Vector3(0f, 2f, 0f), -Vector3.UnitY, out RaycastHit hit, length);

        Assert.Equal(hits, found);
        if (hits)
        {
            Assert.Equal(2f, hit.Distance, 3);
            Assert.Equal(Vector3.UnitY, hit.Normal);
            Assert.Equal("Ground", hit.Transform!.GameObject.Name);
        }
    }

    [Fact]
    public void Collider_around_the_origin_is_not_hit()
    {
        using var fx = new PhysicsFixture();
        fx.Ground();
        Rigidbody wheel = fx.Ball(new Vector3(0f, 0.3f, 0f), 0.35f, "Wheel");
        wheel.IsKinematic = true;

        // The ray starts at the ball's own centre, and the ground is 0.3 below, within the 0.5
        // length. Reporting the ball here would make a wheel's ground check find the wheel itself.
        Assert.True(fx.World.Raycast(wheel.Position, -Vector3.UnitY, out RaycastHit hit, 0.5f));
        Assert.Equal("Ground", hit.Collider!.GameObject.Name);
    }

    [Fact]
    public void Layer_mask_and_trigger_setting_pick_what_a_ray_sees()
    {
        using var fx = new PhysicsFixture();
        fx.Ground();
        GameObject zone = fx.Runtime.CreateGameObject("Zone");
        zone.Transform.Position = new Vector3(0f, 1f, 0f);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        Vector3 origin = new(0f, 3f, 0f);

        Assert.True(fx.World.Raycast(origin, -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal("Zone", hit.Collider!.GameObject.Name);

        // Same ray, but with triggers ignored it passes through the zone and goes on to the
        // ground.
        Assert.True(fx.World.Raycast(origin, -Vector3.UnitY, out hit, triggers: QueryTriggers.Ignore));
        Assert.Equal("Ground", hit.Collider!.GameObject.Name);

        // The default mask leaves this layer out, so the zone is skipped even though triggers are
        // still allowed by default.
        zone.Layer = LayerTable.IgnoreRaycast;
        Assert.True(fx.World.Raycast(origin, -Vector3.UnitY, out hit));
        Assert.Equal("Ground", hit.Collider!.GameObject.Name);

        Assert.False(fx.World.Raycast(origin, -Vector3.UnitY, out _, layerMask: 1 << 11));
    }

    [Fact]
    public void Degenerate_rays_hit_nothing()
    {
        using var fx = new PhysicsFixture();
        fx.Ground();

        // A valid ray from this height would hit at distance 2, so the zero direction, the NaN
        // origin and the zero length are each the sole reason for a miss.
        Assert.False(fx.World.Raycast(new Vector3(0f, 2f, 0f), Vector3.Zero, 10f));
        Assert.False(fx.World.Raycast(new Vector3(float.NaN, 2f, 0f), -Vector3.UnitY, 10f));
        Assert.False(fx.World.Raycast(new Vector3(0f, 2f, 0f), -Vector3.UnitY, 0f));
    }
}
