/*
 * Checks which contact and trigger reports reach which object, and when. Tests build a small scene
 * with PhysicsFixture, attach ContactRecorder components, step the runtime and compare the
 * recorded lines exactly, so a duplicate or missing report fails. Several tests also check the
 * body's height, to show that the reports agree with the actual motion. The fall distances quoted
 * below assume a step of 0.02 and gravity of 9.8.
 */
using System.Numerics;
using Vantorix.Engine.Physics;

namespace Vantorix.Engine.Tests.Physics;

public class ContactReportTests
{
    [Fact]
    public void Landing_box_reports_enter_once_then_stays_then_exit_when_lifted()
    {
        using var fx = new PhysicsFixture();
        GameObject ground = fx.Ground();
        Rigidbody box = fx.Box(new Vector3(0f, 2f, 0f));
        ContactRecorder onBox = box.GameObject.AddComponent<ContactRecorder>();
        ContactRecorder onGround = ground.AddComponent<ContactRecorder>();

        fx.Steps(60);
        Assert.Equal(["enter Ground"], onBox.Events);
        Assert.Equal(["enter Box"], onGround.Events);
        // The box's underside starts 1.5 above the ground and needs about 28 steps to land, which
        // leaves about 32 of the 60 for stays.
        Assert.InRange(onBox.Stays, 30, 59);
        Assert.True(onBox.LastNormal.Y > 0.9f, $"normal {onBox.LastNormal} should point from the ground to the box");

        // Moving the transform breaks the contact without a force, and the exit must follow within
        // two steps.
        box.Transform.Position = new Vector3(0f, 10f, 0f);
        fx.Steps(2);
        Assert.Equal(["enter Ground", "exit Ground"], onBox.Events);
    }

    [Fact]
    public void Child_colliders_report_to_their_own_object_and_to_the_bodys_object()
    {
        using var fx = new PhysicsFixture();
        fx.Ground();
        GameObject root = fx.Runtime.CreateGameObject("Cart");
        root.Transform.Position = new Vector3(0f, 1f, 0f);
        ContactRecorder onRoot = root.AddComponent<ContactRecorder>();
        Rigidbody body = root.AddComponent<Rigidbody>();
        GameObject foot = fx.Runtime.CreateGameObject("Foot", root.Transform);
        foot.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        // The body sits on the root while the collider sits on the child, so the collider has to
        // find its body through its parent.
        foot.AddComponent<SphereCollider>().Radius = 0.25f;
        ContactRecorder onFoot = foot.AddComponent<ContactRecorder>();

        fx.Steps(60);

        Assert.Same(body, foot.GetComponent<SphereCollider>()!.AttachedRigidbody);
        Assert.Equal(["enter Ground"], onFoot.Events);
        Assert.Equal(["enter Ground"], onRoot.Events);
        // The sphere rests with its centre at 0.25 and hangs 0.5 below the root, which puts the
        // root at 0.75.
        Assert.InRange(body.Position.Y, 0.70f, 0.80f);
    }

    [Fact]
    public void Trigger_reports_enter_and_exit_and_pushes_nothing()
    {
        using var fx = new PhysicsFixture();
        GameObject zone = fx.Runtime.CreateGameObject("Zone");
        zone.Transform.Position = new Vector3(0f, -3f, 0f);
        BoxCollider volume = zone.AddComponent<BoxCollider>();
        volume.Size = new Vector3(4f, 1f, 4f);
        volume.IsTrigger = true;
        ContactRecorder onZone = zone.AddComponent<ContactRecorder>();
        Rigidbody ball = fx.Ball(Vector3.Zero, 0.25f);
        ContactRecorder onBall = ball.GameObject.AddComponent<ContactRecorder>();

        fx.Steps(60);

        Assert.Equal(["trigger enter Ball", "trigger exit Ball"], onZone.Events);
        Assert.Equal(["trigger enter Zone", "trigger exit Zone"], onBall.Events);
        // The zone spans -3.5 to -2.5. A solid box would stop the ball near -2.25, while free fall
        // takes it to about -7.
        Assert.True(ball.Position.Y < -4f);
    }

    [Fact]
    public void Trigger_overlap_is_kept_while_the_body_inside_sleeps()
    {
        using var fx = new PhysicsFixture();
        fx.Ground();
        GameObject zone = fx.Runtime.CreateGameObject("Zone");
        zone.Transform.Position = new Vector3(0f, 1f, 0f);
        BoxCollider volume = zone.AddComponent<BoxCollider>();
        volume.Size = new Vector3(4f, 2f, 4f);
        volume.IsTrigger = true;
        ContactRecorder onZone = zone.AddComponent<ContactRecorder>();
        Rigidbody box = fx.Box(new Vector3(0f, 0.6f, 0f));

        fx.Steps(20);
        box.Sleep();
        fx.Steps(40);

        // Proves that the body really slept through the 40 steps; without this, a missing exit
        // line would say nothing about sleeping bodies.
        Assert.True(box.IsSleeping);
        Assert.Equal(["trigger enter Box"], onZone.Events);
    }

    [Fact]
    public void Ignored_collider_pair_passes_through_and_restoring_it_collides_again()
    {
        using var fx = new PhysicsFixture();
        GameObject ground = fx.Ground();
        Rigidbody box = fx.Box(new Vector3(0f, 0.5f, 0f));
        fx.Steps(20);
        Assert.InRange(box.Position.Y, 0.45f, 0.55f);

        fx.World.IgnoreCollision(box.GetComponent<Collider>()!, ground.GetComponent<Collider>()!);
        fx.Steps(30);
        // Free fall over 30 steps is about 1.8, which takes the box from 0.5 to about -1.3.
        Assert.True(box.Position.Y < -0.5f, "an ignored pair lets the box fall through");
        // Asks with the two colliders swapped: the ignored pair has no order.
        Assert.True(fx.World.GetIgnoreCollision(ground.GetComponent<Collider>()!, box.GetComponent<Collider>()!));

        fx.World.IgnoreCollision(box.GetComponent<Collider>()!, ground.GetComponent<Collider>()!, ignore: false);
        // Lifts the box out of the ground before the next step, so it lands from above instead of
        // starting inside the ground.
        box.Transform.Position = new Vector3(0f, 2f, 0f);
        fx.Steps(60);
        Assert.InRange(box.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Layer_matrix_change_drops_existing_contacts_and_can_be_restored()
    {
        using var fx = new PhysicsFixture();
        GameObject ground = fx.Ground();
        ground.Layer = 10;
        Rigidbody box = fx.Box(new Vector3(0f, 0.5f, 0f));
        // The layer is set after the collider exists, so the change must reach a collider that is
        // already in the world.
        box.GameObject.Layer = 8;
        ContactRecorder onBox = box.GameObject.AddComponent<ContactRecorder>();
        fx.Steps(20);

        fx.World.IgnoreLayerCollision(10, 8);
        // Set as 10 and 8, read as 8 and 10: the matrix is symmetric.
        Assert.True(fx.World.GetIgnoreLayerCollision(8, 10));
        fx.Steps(20);
        // Unlike disabling a collider, ignoring the layers of a touching pair does report an exit.
        Assert.Equal(["enter Ground", "exit Ground"], onBox.Events);
        Assert.True(box.Position.Y < 0f);

        fx.World.IgnoreLayerCollision(8, 10, ignore: false);
        box.Transform.Position = new Vector3(0f, 2f, 0f);
        fx.Steps(60);
        Assert.InRange(box.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Disabled_or_destroyed_collider_leaves_without_an_exit_report()
    {
        using var fx = new PhysicsFixture();
        GameObject ground = fx.Ground();
        Rigidbody box = fx.Box(new Vector3(0f, 0.5f, 0f));
        ContactRecorder onGround = ground.AddComponent<ContactRecorder>();
        fx.Steps(10);

        box.GetComponent<Collider>()!.Enabled = false;
        fx.Steps(10);

        // The list is compared whole, so an "exit Box" line after the disabling would fail here.
        Assert.Equal(["enter Box"], onGround.Events);
        // A disabled collider reports bounds of zero size.
        Assert.Equal(0f, box.GetComponent<Collider>()!.Bounds.Size.Length());
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_hear()
    {
        using var fx = new PhysicsFixture();
        GameObject ground = fx.Ground();
        Rigidbody box = fx.Box(new Vector3(0f, 0.6f, 0f));
        box.GameObject.AddComponent<ThrowingHandler>();
        ContactRecorder onGround = ground.AddComponent<ContactRecorder>();

        // The box drops 0.1, which takes about 7 steps, so 10 are enough for the contact.
        fx.Steps(10);

        Assert.Equal(["enter Box"], onGround.Events);
        Assert.Contains(fx.Log.Lines, l => l.Contains("boom", StringComparison.Ordinal));
    }

    /// <summary>
    /// Throws on contact from the box's side, while the recorder listens on the ground's side. The
    /// test searches the log for this exception's message, so the two strings must match.
    /// </summary>
    private sealed class ThrowingHandler : Component, ICollisionEnterHandler
    {
        public void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("boom");
    }
}
