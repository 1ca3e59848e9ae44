/*
 * Covers what a respawn restores and what it leaves alone: bike, score, HUD flags, camera, gravity
 * and loose props. Most tests open a TestLevel, crash by sending the rider into a Ground zone, and
 * run the host just past the two-second delay before looking at the result. The last checkpoint
 * and the score are static, and each level is handed to the base class through Own.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Physics;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Rules;

public sealed class RespawnTests : GameStateTest
{
    private static readonly Vector3 SecondPoint = new(40f, 3f, 0f);

    [Fact]
    public void Crash_brings_a_new_bike_to_the_last_checkpoint_two_seconds_later_with_the_score_it_had_there()
    {
        TestLevel level = Own(TestLevel.OpenRiding(checkpoints: [TestLevel.StartPosition, SecondPoint]));
        Motorcycle_Controller.score = 250;
        // Passing the checkpoint records the 250 points; the 900 set afterwards must be lost in
        // the crash.
        level.PassCheckpoint(1);
        Motorcycle_Controller.score = 900;
        GameObject wreck = level.Bike;

        level.RiderEnters(level.Zone("Ground"));
        // The two runs bracket the delay: at 1.9 s the wreck is still the current bike, and at 2.1
        // s it has been replaced.
        level.Host.RunSeconds(1.9);
        Assert.Same(wreck, level.Gui.Bike1);
        level.Host.RunSeconds(0.2);

        Assert.True(wreck.IsDestroyed);
        Assert.NotSame(wreck, level.Gui.Bike1);
        Assert.Equal(SecondPoint, level.Bike.Transform.Position);
        Assert.Equal(Quaternion.Identity, level.Bike.Transform.Rotation);
        Assert.Equal(250, Motorcycle_Controller.score);
        Assert.False(Motorcycle_Controller.crash);
    }

    [Fact]
    public void Respawn_clears_the_hud_flags_that_nothing_holds_any_more()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        // The flags are set directly with no button held, so no release will ever come to clear
        // them; only the respawn can.
        level.Gui.isThrottleforward = true;
        level.Gui.isBrakebackward = true;
        level.Gui.isleftside = true;
        level.Gui.isRightside = true;

        level.RiderEnters(level.Zone("Ground"));
        level.Host.RunSeconds(2.1);

        Assert.False(level.Gui.isThrottleforward || level.Gui.isBrakebackward || level.Gui.isleftside || level.Gui.isRightside);
    }

    /// <summary>
    /// In the first case secondValue has moved, so both camera values return to their start. In the
    /// second secondValue is still at its start value, and the changed MinLeft of 0.6 is kept.
    /// </summary>
    [Theory]
    [InlineData(-20f, 0.6f, TestLevel.StartSecondValue, TestLevel.StartMinLeft)]
    [InlineData(TestLevel.StartSecondValue, 0.6f, TestLevel.StartSecondValue, 0.6f)]
    public void Respawn_undoes_a_camera_turn_but_not_a_lone_change_of_pull(
        float movedSecondValue, float movedMinLeft, float expectedSecondValue, float expectedMinLeft)
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        level.Follow.secondValue = movedSecondValue;
        level.Follow.MinLeft = movedMinLeft;

        level.RiderEnters(level.Zone("Ground"));
        level.Host.RunSeconds(2.1);

        Assert.Equal(expectedSecondValue, level.Follow.secondValue);
        Assert.Equal(expectedMinLeft, level.Follow.MinLeft);
    }

    [Fact]
    public void Crash_before_any_checkpoint_of_the_level_brings_the_bike_back_at_its_start()
    {
        // With no checkpoints there is no recorded score to go back to, so the 300 points survive
        // and the bike returns to the start position.
        TestLevel level = Own(TestLevel.Open(checkpoints: []));
        level.Host.RunSeconds(4.2);
        Motorcycle_Controller.score = 300;
        GameObject wreck = level.Bike;

        level.RiderEnters(level.Zone("Ground"));
        level.Host.RunSeconds(2.1);

        Assert.NotSame(wreck, level.Gui.Bike1);
        Assert.Equal(TestLevel.StartPosition, level.Bike.Transform.Position);
        Assert.Equal(300, Motorcycle_Controller.score);
    }

    [Fact]
    public void Checkpoint_ignores_colliders_with_another_tag_and_a_second_pass()
    {
        TestLevel level = Own(TestLevel.OpenRiding(checkpoints: [TestLevel.StartPosition, SecondPoint]));
        Motorcycle_Controller.score = 75;
        Collider other = level.Zone("Untagged");

        // The untagged collider leaves the last point at the first checkpoint, which OpenRiding
        // has already made current.
        level.Checkpoints[1].OnTriggerEnter(other);
        Assert.Same(level.Checkpoints[0].Transform, Checkpoint.lastPoint);

        level.PassCheckpoint(1);
        Motorcycle_Controller.score = 500;
        // The second pass comes with 500 points, yet the recorded score stays 75, so riding back
        // through a checkpoint can't raise the score a respawn returns to.
        level.PassCheckpoint(1);

        Assert.Same(level.Checkpoints[1].Transform, Checkpoint.lastPoint);
        Assert.Equal(75, Checkpoint.scoreAtLastPoint);
    }

    [Fact]
    public void Respawn_button_replaces_the_bike_at_once()
    {
        TestLevel level = Own(TestLevel.OpenRiding(checkpoints: [TestLevel.StartPosition, SecondPoint]));
        level.PassCheckpoint(1);
        GameObject old = level.Bike;

        // The button skips the crash delay: a single frame is enough for the old bike to be
        // destroyed and the new one to stand at the checkpoint.
        level.Gui.OnButtonPress("Respawn");
        level.Host.RunFrame();

        Assert.True(old.IsDestroyed);
        Assert.Equal(SecondPoint, level.Bike.Transform.Position);
    }

    [Fact]
    public void Respawn_inside_a_gravity_zone_keeps_the_zone_gravity()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        // The rider enters the gravity zone and doesn't leave it before crashing, so the new bike
        // must still ride under -5; leaving afterwards has to bring back -9.8.
        level.RiderEnters(level.Zone("Gravity"));

        level.RiderEnters(level.Zone("Ground"));
        level.Host.RunSeconds(2.1);

        Assert.Equal(new Vector3(0f, -5f, 0f), level.Runtime.Physics.Gravity);
        level.RiderLeaves(level.Zone("Gravity"));
        Assert.Equal(new Vector3(0f, -9.8f, 0f), level.Runtime.Physics.Gravity);
    }

    [Fact]
    public void Loose_props_are_put_back_after_a_crash()
    {
        TestLevel level = Own(TestLevel.OpenRiding());
        GameObject barrel = level.Runtime.CreateGameObject("barrel");
        barrel.Transform.Position = new Vector3(10f, 2f, 0f);
        Rigidbody body = barrel.AddComponent<Rigidbody>();
        // Without gravity the barrel stays exactly where the test puts it, which the exact
        // position check at 1.5 s relies on.
        body.UseGravity = false;
        barrel.AddComponent<BoxCollider>();
        barrel.AddComponent<rigidfreeze>();
        // This frame runs while the barrel is still at its starting place, before it is moved, so
        // that rigidfreeze has the pose to return to.
        level.Host.RunFrame();
        barrel.Transform.Position = new Vector3(14f, 0.5f, 0f);
        barrel.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);
        body.AngularVelocity = new Vector3(0f, 0f, 3f);

        level.RiderEnters(level.Zone("Ground"));
        level.Host.RunSeconds(1.5);
        Assert.Equal(new Vector3(14f, 0.5f, 0f), barrel.Transform.Position);
        // Brings the total to 2.2 s, past the respawn; position, rotation and spin must all be
        // reset by then.
        level.Host.RunSeconds(0.7);

        Assert.Equal(new Vector3(10f, 2f, 0f), barrel.Transform.Position);
        Assert.Equal(Quaternion.Identity, barrel.Transform.Rotation);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
    }
}
