/*
 * Checks the timed camera moves of CameraControl by watching the numbers they change on a
 * SmoothFollow. The constructor builds a small scene with a known start state, and each test
 * starts a move and runs frames until the watched value settles. A move changes its value by a
 * fixed step, once in the call itself and then once per frame, and finally snaps onto the target,
 * which is why end values are compared exactly.
 */
using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;
using Vantorix.Game.Camera;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Camera;

public sealed class CameraControlTests : GameStateTest
{
    private readonly MemoryLog _log = new();
    private readonly HeadlessHost _host;
    /// <summary>
    /// Filled by the scene delegate in the constructor, so it is null until _host.Start has run.
    /// </summary>
    private SmoothFollow _cam = null!;
    private CameraControl _control = null!;

    public CameraControlTests()
    {
        _host = Own(new HeadlessHost(new InMemoryPreferenceStore(), _log));
        _host.Register(new DelegateSceneDefinition("Main", 2, runtime =>
        {
            GameObject camera = runtime.CreateGameObject("Main Camera");
            camera.Tag = "MainCamera";
            _cam = camera.AddComponent<SmoothFollow>();
            _cam.distance = 10f;
            _cam.height = 5f;
            _cam.secondValue = 0f;
            _cam.MinLeft = 0f;
            _control = runtime.CreateGameObject("Camera moves").AddComponent<CameraControl>();
            _control._cam = _cam;
        }));
        _host.Start("Main");
        _host.RunFrame();
    }

    /// <summary>Runs frames until the number stops changing; returns how many frames changed it.</summary>
    private int FramesUntilSettled(Func<float> value, int limit = 2000)
    {
        int changing = 0;
        float last = value();
        // Five unchanged frames in a row count as settled. The limit counts only frames with a
        // change, so a value that never rests still ends the loop. A step taken before the first
        // reading, such as the one inside the starting call, is not counted.
        for (int quiet = 0; quiet < 5 && changing < limit;)
        {
            _host.RunFrame();
            float now = value();
            if (now == last)
                quiet++;
            else
            {
                quiet = 0;
                changing++;
            }
            last = now;
        }
        return changing;
    }

    [Fact]
    public void Barrel_entry_steps_the_distance_past_its_target_then_snaps_onto_it()
    {
        _control.floatingBarrelCamera();
        // The first step happens inside the call, before any frame: 10 becomes 9.9.
        Assert.Equal(9.9f, _cam.distance, 4);

        int frames = FramesUntilSettled(() => _cam.distance);

        Assert.Equal(-7f, _cam.distance);
        // From 9.9 to -7 is 16.9, or 169 steps of 0.1. The few frames more are the steps past the
        // target and the snap back onto it.
        Assert.InRange(frames, 172, 174);
        Assert.Equal(3f, _cam.height);
        Assert.Equal(-35f, _cam.secondValue);
        Assert.Equal(-0.01f, _cam.MinLeft);
    }

    [Fact]
    public void Distance_move_to_the_current_value_steps_up_past_it_and_snaps_back()
    {
        var seen = new List<float>();
        _control.setCamDistance(10f);
        seen.Add(_cam.distance);
        for (int i = 0; i < 5; i++)
        {
            _host.RunFrame();
            seen.Add(_cam.distance);
        }

        // Even with nothing to travel, the move steps up to 10.1 and 10.2 before it returns to 10.
        Assert.Equal(10.1f, seen[0], 4);
        Assert.Equal(10.2f, seen[1], 4);
        Assert.Contains(10f, seen.Skip(2));
        Assert.Equal(10f, _cam.distance);
    }

    [Fact]
    public void Height_move_within_the_stop_window_snaps_at_once()
    {
        // The gap of 0.15 is inside the stop window, so no frame is needed.
        _control.setCamheight(5.15f);

        Assert.Equal(5.15f, _cam.height);
    }

    [Fact]
    public void Height_move_stops_short_of_its_target_then_snaps_onto_it()
    {
        _control.setCamheight(6f);
        FramesUntilSettled(() => _cam.height);

        Assert.Equal(6f, _cam.height);
    }

    [Fact]
    public void Barrel_exit_before_any_entry_returns_to_the_start_distance_and_zero_height_and_angle()
    {
        _cam.distance = 4f;
        _cam.height = 1f;
        _cam.secondValue = -3f;
        _cam.MinLeft = 0.005f;

        _control.floatingBarrelCameraOut();
        // Watches the sum of all four values, so the wait ends only when the last move has
        // stopped.
        FramesUntilSettled(() => _cam.distance + _cam.height + _cam.secondValue + _cam.MinLeft);

        // No entry has stored anything, so distance goes to the scene's 10 rather than the 4 set
        // above, and height goes to 0 rather than the scene's 5.
        Assert.Equal(10f, _cam.distance);
        Assert.Equal(0f, _cam.height);
        Assert.Equal(0f, _cam.secondValue);
        Assert.InRange(_cam.MinLeft, 0.00549f, 0.00561f);
    }

    [Fact]
    public void Angle_exit_steps_the_pull_up_to_its_limit_and_leaves_it_there()
    {
        _cam.secondValue = -35f;
        _cam.MinLeft = 0.0095f;

        _control.StartCoroutine(_control.setFirstAngleOut(0f, 0.01f));
        FramesUntilSettled(() => _cam.secondValue);

        Assert.Equal(0f, _cam.secondValue);
        Assert.InRange(_cam.MinLeft, 0.01f, 0.0101f);
    }

    [Fact]
    public void Second_entry_during_the_first_remembers_the_half_moved_values()
    {
        _control.floatingBarrelCamera();
        _host.RunFrames(30);
        // One step in the call and 30 in the frames bring the distance to about 6.9. The second
        // entry stores this as the place to return to, replacing 10.
        float halfway = _cam.distance;

        _control.floatingBarrelCamera();
        FramesUntilSettled(() => _cam.distance);
        _control.floatingBarrelCameraOut();
        FramesUntilSettled(() => _cam.distance);

        Assert.Equal(halfway, _cam.distance);
    }

    [Fact]
    public void Exit_soon_after_an_entry_takes_over_the_numbers_and_brings_the_camera_back()
    {
        _control.floatingBarrelCamera();
        // The entry is still under way here, at a distance of about 3.9, so its moves must give
        // way to those of the exit.
        _host.RunFrames(60);

        _control.floatingBarrelCameraOut();
        FramesUntilSettled(() => _cam.distance + _cam.height + _cam.secondValue);

        Assert.Equal(10f, _cam.distance);
        Assert.Equal(5f, _cam.height);
        Assert.Equal(0f, _cam.secondValue);
    }

    [Fact]
    public void Moves_without_a_camera_log_the_issue()
    {
        _control._cam = null;

        _control.floatingBarrelCamera();
        _control.setCamDistance(3f);

        // One line for each call: a missing camera is logged and does not throw.
        Assert.Equal(2, _log.Lines.Count(l => l.StartsWith("Issue", StringComparison.Ordinal)));
    }
}
