/*
 * Checks three follow cameras, SmoothFollow, CameraFollow and CameraFollow2D, by their position
 * and rotation after single frames of 1/60 s. The tests share a Stage with a target at (10, 2, 3)
 * and a camera at the origin, so each expected number can be worked out by hand. Setting TimeScale
 * to 0 separates the axes that are damped over time, which then stand still, from those that snap
 * to the target.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;
using Vantorix.Game.Camera;

namespace Vantorix.Game.Tests.Camera;

public class FollowCameraTests
{
    private sealed class Stage : IDisposable
    {
        public Stage()
        {
            Host = new HeadlessHost(new InMemoryPreferenceStore(), new MemoryLog());
            // The scene is empty; the target and the camera are created after Start, so each test
            // adds just the follow component it needs.
            Host.Register(new DelegateSceneDefinition("Cameras", 0, _ => { }));
            Host.Start(0);
            Target = Host.Runtime.CreateGameObject("Target").Transform;
            Target.Position = new Vector3(10f, 2f, 3f);
            Camera = Host.Runtime.CreateGameObject("Camera").Transform;
            Camera.Position = new Vector3(0f, 0f, 0f);
        }

        public HeadlessHost Host { get; }

        public Transform Target { get; }

        public Transform Camera { get; }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// MinLeft is the blend share, held between 0 and 1. At 0.25 the result is 10 + 0.25 * (20 -
    /// 10) = 12.5, while -1 acts as 0 and 3 acts as 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 10f)]
    [InlineData(0f, 10f)]
    [InlineData(0.25f, 12.5f)]
    [InlineData(1f, 20f)]
    [InlineData(3f, 20f)]
    public void Smooth_follow_x_blends_from_the_target_toward_MaxRight(float minLeft, float expectedX)
    {
        using var stage = new Stage();
        SmoothFollow follow = stage.Camera.GameObject.AddComponent<SmoothFollow>();
        follow.target = stage.Target;
        follow.MinLeft = minLeft;
        follow.MaxRight = 20f;

        stage.Host.RunFrames(1);

        Assert.Equal(expectedX, stage.Camera.Position.X, 4);
        // Depth is the distance itself; the target's own depth of 3 is not added.
        Assert.Equal(follow.distance, stage.Camera.Position.Z);
    }

    [Fact]
    public void Smooth_follow_height_is_damped_and_stops_at_a_frame_time_of_0_while_x_and_z_snap()
    {
        using var stage = new Stage();
        SmoothFollow follow = stage.Camera.GameObject.AddComponent<SmoothFollow>();
        follow.target = stage.Target;

        stage.Host.RunFrames(1);
        // The goal is the target's 2 plus a height of 5, and one frame covers 2/60 of the way
        // there: 7 * 0.0333 is about 0.233.
        float expected = 0f + (2f + 5f - 0f) * (2f / 60f);
        Assert.Equal(expected, stage.Camera.Position.Y, 4);

        // With no time passing the damped height must hold although the target rises to 9, while x
        // still jumps to -4.
        stage.Host.Runtime.Time.TimeScale = 0f;
        stage.Target.Position = new Vector3(-4f, 9f, 0f);
        stage.Host.RunFrames(3);
        Assert.Equal(expected, stage.Camera.Position.Y, 4);
        Assert.Equal(-4f, stage.Camera.Position.X, 4);
        Assert.Equal(10f, stage.Camera.Position.Z);
    }

    [Fact]
    public void Changing_second_value_alone_turns_the_camera_through_the_renormalised_quaternion()
    {
        using var stage = new Stage();
        SmoothFollow follow = stage.Camera.GameObject.AddComponent<SmoothFollow>();
        // The four values form a quaternion of length 2, which normalises to the identity.
        follow.target = stage.Target;
        (follow.firstValue, follow.secondValue, follow.angleValue, follow.fourthValue) = (0f, 0f, 0f, 2f);
        stage.Host.RunFrames(1);
        Assert.Equal(Quaternion.Identity, stage.Camera.Rotation);

        follow.secondValue = 2f;
        stage.Host.RunFrames(1);

        // Scaled to length 1 this is about (0, 0.707, 0, 0.707), a quarter turn about the vertical
        // axis. The dot product nears 1 only when both quaternions agree, sign included.
        Quaternion expected = Quaternion.Normalize(new Quaternion(0f, 2f, 0f, 2f));
        Assert.True(Quaternion.Dot(expected, stage.Camera.Rotation) > 0.9999f);
    }

    [Fact]
    public void Smooth_follow_without_a_target_or_turn_leaves_the_camera_alone()
    {
        using var stage = new Stage();
        SmoothFollow follow = stage.Camera.GameObject.AddComponent<SmoothFollow>();
        stage.Camera.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        Quaternion turned = stage.Camera.Rotation;
        stage.Host.RunFrames(2);
        Assert.Equal(Vector3.Zero, stage.Camera.Position);

        follow.target = stage.Target;
        // Four zeros have no direction to normalise, so the camera must keep the rotation it had.
        follow.fourthValue = 0f;
        stage.Host.RunFrames(1);
        Assert.Equal(turned, stage.Camera.Rotation);
    }

    [Fact]
    public void Camera_follow_starts_at_the_targets_depth_offset_then_holds_a_fixed_depth()
    {
        using var stage = new Stage();
        stage.Target.GameObject.Tag = "Player";
        CameraFollow follow = stage.Camera.GameObject.AddComponent<CameraFollow>();

        // Stopped time keeps the follow from blurring the set-up values. No target is assigned, so
        // finding one depends on the Player tag set above.
        stage.Host.Runtime.Time.TimeScale = 0f;
        stage.Host.RunFrames(1);
        // The first frame has run the set-up and then one follow with no time passing.
        Assert.Same(stage.Target, follow.target);
        Assert.Equal(10f, stage.Camera.Position.X, 4);
        Assert.Equal(2f - 5f, stage.Camera.Position.Y, 4);
        // The fixed depth of 5 has already replaced the 8 that the set-up gives, which the next
        // test reads straight after Start.
        Assert.Equal(5f, stage.Camera.Position.Z, 4);

        stage.Host.Runtime.Time.TimeScale = 1f;
        stage.Target.Position = new Vector3(12f, 2f, 3f);
        stage.Host.RunFrames(1);
        // One frame covers 3/60 of the 2 units the target moved, so x goes from 10 to 10.1.
        Assert.Equal(10f + 2f * (3f / 60f), stage.Camera.Position.X, 4);
        Assert.Equal(5f, stage.Camera.Position.Z);
    }

    [Fact]
    public void Camera_follow_set_up_places_the_camera_at_target_depth_plus_distance()
    {
        using var stage = new Stage();
        CameraFollow follow = stage.Camera.GameObject.AddComponent<CameraFollow>();
        follow.target = stage.Target;
        // Called by hand so that the position can be read before any follow step: y is 2 - 5 and z
        // is 3 + 5.
        follow.Start();
        Assert.Equal(new Vector3(10f, -3f, 8f), stage.Camera.Position);
        // With this set the camera stays at 8; without it the depth would fall to 5, as in the
        // test above.
        follow.FollowZAxis = true;
        stage.Host.Runtime.Time.TimeScale = 0f;
        stage.Host.RunFrames(1);
        Assert.Equal(8f, stage.Camera.Position.Z, 4);
    }

    [Fact]
    public void Follow_2D_keeps_its_own_depth()
    {
        using var stage = new Stage();
        // A depth unlike the target's 3 shows that only x and y are copied, and both arrive within
        // one frame.
        stage.Camera.Position = new Vector3(0f, 0f, -7f);
        CameraFollow2D follow = stage.Camera.GameObject.AddComponent<CameraFollow2D>();
        follow.target = stage.Target;

        stage.Host.RunFrames(1);

        Assert.Equal(new Vector3(10f, 2f, -7f), stage.Camera.Position);
    }
}
