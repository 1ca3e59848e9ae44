/*
 * Tests the path movement of `AnimTriggers` zones, where entering a zone moves an object toward
 * its points in turn, and the camera moves that `CameraControl` makes for a floating barrel.
 * `Mover` sets up a plain path zone, and the tests enter it, advance frames or seconds and compare
 * the object's position with speed times time. `CurrentPosition` is the index of the point being
 * approached, so it equals the number of points once the path is done. A zone keeps one such index
 * even when several entries have started moves on it.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Game.Camera;
using Vantorix.Game.SetPieces;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.SetPieces;

/// <summary>Objects moved along path points by a zone, and the floating barrel's camera moves.</summary>
public sealed class PathMoveTests : GameStateTest
{
    /// <summary>
    /// The length of one step at 60 frames per second. Expected distances are worked out from it,
    /// so it has to match the step that `level.Frames` uses.
    /// </summary>
    private const float Frame = 1f / 60f;

    private SetPieceLevel Open() => new(Own(TestLevel.OpenRiding()));

    /// <summary>
    /// Each call makes a new zone that moves `mover` through `points` in the order given. With
    /// `exact` false the object only has to come within `AnimTriggers.PointReach` of a point.
    /// </summary>
    private static AnimTriggers Mover(SetPieceLevel level, GameObject mover, float speed, bool exact, params Transform[] points) =>
        level.AnimZone(z =>
        {
            z.moveAnim = true;
            z.animObject = mover;
            z.animPoints = points;
            z.speed = speed;
            z.moveExact = exact;
        });

    [Fact]
    public void Each_frame_the_object_moves_speed_times_frame_time_toward_the_point()
    {
        SetPieceLevel level = Open();
        GameObject platform = level.Prop("Platform", Vector3.Zero);
        AnimTriggers zone = Mover(level, platform, speed: 6f, exact: false, level.Point(new Vector3(20f, 0f, 0f)));

        level.Enter(zone);
        // `Enter` itself lets the move begin, so the start is measured rather than taken as zero.
        // One frame at speed 6 is 0.1, well inside the range checked below.
        float first = platform.Transform.Position.X;
        level.Frames(30);

        Assert.InRange(first, 0.01f, 0.2f);
        // 30 frames at 6 units per second add 3 units. The point at 20 stays far off, so the index
        // remains 0.
        Assert.Equal(first + 30 * 6f * Frame, platform.Transform.Position.X, 2);
        Assert.Equal(0, zone.CurrentPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reaching_a_point_goes_on_to_the_next_and_an_exact_move_lands_on_each_point(bool exact)
    {
        SetPieceLevel level = Open();
        GameObject platform = level.Prop("Platform", Vector3.Zero);
        AnimTriggers zone = Mover(level, platform, speed: 30f, exact, level.Point(new Vector3(5f, 0f, 0f)), level.Point(new Vector3(10f, 0f, 0f)));

        level.Enter(zone);
        // At speed 30 the 10 units take about a third of a second, so 2 s is ample for both
        // points.
        level.Seconds(2);

        Assert.Equal(2, zone.CurrentPosition);
        float left = 10f - platform.Transform.Position.X;
        if (exact)
            Assert.Equal(0f, left, 4);
        else
            Assert.InRange(left, 0.01f, AnimTriggers.PointReach);
    }

    [Theory]
    [InlineData(5f, 0)]
    [InlineData(1f, 1)]
    public void A_move_at_speed_zero_advances_only_past_points_already_within_reach(float pointX, int reached)
    {
        SetPieceLevel level = Open();
        GameObject platform = level.Prop("Platform", Vector3.Zero);
        AnimTriggers zone = Mover(level, platform, speed: 0f, exact: false, level.Point(new Vector3(pointX, 0f, 0f)));

        level.Enter(zone);
        level.Seconds(1);

        Assert.Equal(reached, zone.CurrentPosition);
        Assert.Equal(Vector3.Zero, platform.Transform.Position);
    }

    [Fact]
    public void A_waiting_move_starts_after_its_wait()
    {
        SetPieceLevel level = Open();
        GameObject platform = level.Prop("Platform", Vector3.Zero);
        AnimTriggers zone = Mover(level, platform, speed: 6f, exact: false, level.Point(new Vector3(20f, 0f, 0f)));
        zone.moveWait = 1f;

        level.Enter(zone);
        level.Seconds(0.95);
        Assert.Equal(Vector3.Zero, platform.Transform.Position);
        level.Seconds(0.5);

        // 1.45 s after entry, less the 1 s wait, leaves about 0.45 s of movement, or 2.7 units.
        // The range of 2.1 to 3.6 allows for a few frames either way.
        Assert.InRange(platform.Transform.Position.X, 6f * 0.35f, 6f * 0.6f);
    }

    [Fact]
    public void A_second_entry_starts_over_from_the_first_point()
    {
        SetPieceLevel level = Open();
        GameObject platform = level.Prop("Platform", Vector3.Zero);
        AnimTriggers zone = Mover(level, platform, speed: 6f, exact: false,
            level.Point(new Vector3(3f, 0f, 0f)), level.Point(new Vector3(40f, 0f, 0f)));
        level.Enter(zone);
        // After 1 s at speed 6 the object is near x = 6, past the first point at 3 and heading for
        // 40.
        level.Seconds(1);
        Assert.Equal(1, zone.CurrentPosition);
        float before = platform.Transform.Position.X;

        level.Enter(zone);
        // Going back to the first point means moving toward smaller x. Five frames are enough to
        // see that, but too few to reach the point and raise the index again.
        level.Frames(5);

        Assert.Equal(0, zone.CurrentPosition);
        Assert.True(platform.Transform.Position.X < before);
    }

    [Fact]
    public void Two_entries_run_two_chains_that_move_the_object_twice_as_fast()
    {
        SetPieceLevel level = Open();
        GameObject platform = level.Prop("Platform", Vector3.Zero);
        AnimTriggers zone = Mover(level, platform, speed: 6f, exact: false, level.Point(new Vector3(40f, 0f, 0f)));
        level.Enter(zone);
        level.Seconds(0.5);

        level.Enter(zone);
        float before = platform.Transform.Position.X;
        level.Frames(30);

        // The first move is not cancelled by the second entry, so each adds 3 units in 30 frames,
        // 6 in total. The point at 40 is far enough away that neither move finishes.
        Assert.Equal(before + 2 * 30 * 6f * Frame, platform.Transform.Position.X, 1);
    }

    [Fact]
    public void A_path_move_with_orientation_turns_the_object_at_its_first_point_and_then_moves_plainly()
    {
        SetPieceLevel level = Open();
        GameObject barrel = level.Prop("Barrel", Vector3.Zero);
        Transform first = level.Point(new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 40f));
        Transform second = level.Point(new Vector3(1f, 5f, 0f), new Vector3(0f, 0f, 80f));
        // This zone is never entered. It only holds the path, and the push zone below starts it
        // through `animPointsMultiple`.
        AnimTriggers barrelPath = level.AnimZone(z =>
        {
            z.animObject = barrel;
            z.animPoints = [first, second];
            z.speed = 30f;
            z.moveExact = true;
        }, name: "Barrel path");
        AnimTriggers push = level.AnimZone(z =>
        {
            z.isPhysicsForce = true;
            z.animPointsMultiple = [barrelPath.GameObject];
        }, name: "Push zone");

        level.Enter(push);

        // The first point is 1 unit away and counts as passed at once. The barrel takes its 40
        // degree turn but has not yet moved.
        Assert.Equal(1, barrelPath.CurrentPosition);
        Assert.Equal(40f, barrel.Transform.EulerAngles.Z, 2);
        Assert.Equal(Vector3.Zero, barrel.Transform.Position);
        level.Seconds(1);
        Assert.Equal(2, barrelPath.CurrentPosition);
        Assert.Equal(second.Position, barrel.Transform.Position);
        // Still 40 and not 80: the second point gives only its position, because turning applies
        // to the first point alone.
        Assert.Equal(40f, barrel.Transform.EulerAngles.Z, 2);
    }

    [Fact]
    public void A_floating_barrel_brings_the_camera_in_and_its_exit_takes_it_back()
    {
        SetPieceLevel level = Open();
        SmoothFollow follow = level.Level.Follow;
        // Set before the first frame and before any entry, as these are the values the exit zone
        // has to restore.
        follow.distance = -12f;
        follow.height = 5f;
        CameraControl mover = level.Runtime.CreateGameObject("Camera moves").AddComponent<CameraControl>();
        mover._cam = follow;
        // Neither zone is handed the camera mover here. The test gives `CameraControl` the follow
        // camera and leaves the link between zone and mover to the game code.
        AnimTriggers onto = level.AnimZone(z => z.barrelCam = true, name: "Barrel in");
        AnimTriggers off = level.AnimZone(z => z.barrelCamOut = true, name: "Barrel out");
        level.Frames(1);

        level.Enter(onto);
        level.Seconds(4);
        Assert.Equal(CameraControl.BarrelDistance, follow.distance, 3);
        Assert.Equal(CameraControl.BarrelHeight, follow.height, 3);
        Assert.Equal(CameraControl.BarrelAngle, follow.secondValue, 3);

        level.Enter(off);
        level.Seconds(4);
        Assert.Equal(-12f, follow.distance, 3);
        Assert.Equal(5f, follow.height, 3);
        Assert.Equal(TestLevel.StartSecondValue, follow.secondValue, 3);
    }
}
