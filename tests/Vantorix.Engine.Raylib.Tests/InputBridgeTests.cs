/*
 * Feeds scripted mouse edges, queued keys and held state through InputBridge and checks what the
 * interface and the input state make of them. Edges and the key queue tell what happened since the
 * last poll, and the held state tells how things stand now; the bridge has to reconcile the two.
 * Tests that look at interface events run whole frames, while those that look at single-frame key
 * state or the full-screen count end on a bare poll and read it before a frame runs.
 */
using Raylib_cs;
using Vantorix.Engine.Input;
using Vantorix.Engine.Raylib;
using Vantorix.Engine.Tests.UI;

namespace Vantorix.Engine.Raylib.Tests;

/// <summary>
/// The window's input bridge keeps edges: a click or a key whose press and release fall within
/// one frame still counts, and a lost edge never leaves a button stuck.
/// </summary>
public sealed class InputBridgeTests
{
    /// <summary>
    /// Joins one interface fixture, one fake device and the bridge between them, and owns the
    /// fixture.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Property initializers run before the constructor body, so Device is already there.
        /// </summary>
        public Rig() => Bridge = new InputBridge(Device);

        public UiFixture Ui { get; } = new();

        public FakeInputDevice Device { get; } = new();

        public InputBridge Bridge { get; }

        /// <summary>
        /// The poll comes first so that the frame works on the input just reported.
        /// </summary>
        public void Frame()
        {
            Bridge.Poll(Ui.Runtime);
            Ui.Host.RunFrame();
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void A_click_within_one_frame_presses_the_button()
    {
        using var rig = new Rig();
        rig.Device.MousePosition = UiFixture.PauseCenter;
        // True is a press and false a release. IsMouseButtonDown stays false, as it would for a
        // click already over at the poll, so only the edges can reveal it.
        rig.Device.Edges.AddRange([true, false]);

        rig.Frame();

        Assert.Equal(["pause"], rig.Ui.Events);
    }

    [Fact]
    public void Two_clicks_within_one_frame_press_it_twice()
    {
        using var rig = new Rig();
        rig.Device.MousePosition = UiFixture.PauseCenter;
        rig.Device.Edges.AddRange([true, false, true, false]);

        rig.Frame();

        Assert.Equal(["pause", "pause"], rig.Ui.Events);
    }

    [Fact]
    public void A_tap_on_a_held_control_reports_its_press_and_its_release()
    {
        using var rig = new Rig();
        rig.Device.MousePosition = UiFixture.ThrottleCenter;
        rig.Device.Edges.AddRange([true, false]);

        rig.Frame();

        Assert.Equal(["throttle down", "throttle up"], rig.Ui.Events);
        Assert.False(rig.Ui.Throttle.IsHeld);
    }

    [Fact]
    public void A_held_button_stays_held_across_frames_until_it_comes_up()
    {
        using var rig = new Rig();
        rig.Device.MousePosition = UiFixture.ThrottleCenter;
        rig.Device.Edges.Add(true);
        // The edge is used up by the first frame. In the second there are no edges, and only this
        // state keeps the throttle held.
        rig.Device.IsMouseButtonDown = true;
        rig.Frame();
        rig.Frame();
        Assert.True(rig.Ui.Throttle.IsHeld);

        rig.Device.Edges.Add(false);
        rig.Device.IsMouseButtonDown = false;
        rig.Frame();

        Assert.Equal(["throttle down", "throttle up"], rig.Ui.Events);
    }

    /// <summary>
    /// In the first row the edges say pressed but the button is up, so the bridge must add the
    /// release and the throttle ends not held. In the second there is no edge but the button is
    /// down, so it must add the press and the throttle ends held. Either way the first event is the
    /// press.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_held_state_mends_a_lost_edge(bool edgeSeen, bool downAfter)
    {
        using var rig = new Rig();
        rig.Device.MousePosition = UiFixture.ThrottleCenter;
        // A press reported without its release, or a button held with no press reported.
        if (edgeSeen)
            rig.Device.Edges.Add(true);
        rig.Device.IsMouseButtonDown = downAfter;

        rig.Frame();

        Assert.Equal(downAfter, rig.Ui.Throttle.IsHeld);
        Assert.Equal("throttle down", rig.Ui.Events[0]);
    }

    [Fact]
    public void A_key_tapped_within_one_frame_goes_down_and_up_in_that_frame()
    {
        using var rig = new Rig();
        var seen = new List<Key>();
        rig.Ui.Runtime.Input.KeyWentDown += seen.Add;
        // Held stays empty, so the queue is the only sign of the tap.
        rig.Device.KeyQueue.Enqueue(KeyboardKey.Space);

        rig.Bridge.Poll(rig.Ui.Runtime);

        InputState input = rig.Ui.Runtime.Input;
        Assert.Equal([Key.Space], seen);
        Assert.True(input.WasKeyPressed(Key.Space));
        Assert.True(input.WasKeyReleased(Key.Space));
        Assert.False(input.IsKeyDown(Key.Space));
    }

    [Fact]
    public void A_held_key_stays_down_until_the_device_lets_it_go()
    {
        using var rig = new Rig();
        rig.Device.KeyQueue.Enqueue(KeyboardKey.Up);
        rig.Device.Held.Add(KeyboardKey.Up);
        rig.Frame();
        // The first frame drained the queue, so this one relies on Held alone.
        rig.Frame();
        Assert.True(rig.Ui.Runtime.Input.IsKeyDown(Key.Up));

        rig.Device.Held.Clear();
        rig.Bridge.Poll(rig.Ui.Runtime);

        Assert.True(rig.Ui.Runtime.Input.WasKeyReleased(Key.Up));
    }

    /// <summary>
    /// A row holds the queued keys, the held keys and the toggles expected from one poll. Order in
    /// the queue matters: Alt then Enter gives 1, but Enter then Alt gives 0 because Alt was not
    /// yet down when Enter came.
    /// </summary>
    public static TheoryData<KeyboardKey[], KeyboardKey[], int> FullscreenCases() => new()
    {
        { [KeyboardKey.F11], [], 1 },
        { [KeyboardKey.F11, KeyboardKey.F11], [], 2 },
        { [KeyboardKey.Enter], [KeyboardKey.LeftAlt], 1 },
        { [KeyboardKey.Enter], [KeyboardKey.RightAlt], 1 },
        // Alt and Enter both tapped within the frame, Alt first.
        { [KeyboardKey.LeftAlt, KeyboardKey.Enter], [], 1 },
        { [KeyboardKey.Enter], [], 0 },
        { [KeyboardKey.Enter, KeyboardKey.LeftAlt], [], 0 },
        { [KeyboardKey.Space, KeyboardKey.P], [], 0 },
    };

    [Theory]
    [MemberData(nameof(FullscreenCases))]
    public void F11_and_Alt_Enter_switch_full_screen_even_as_taps(KeyboardKey[] queued, KeyboardKey[] held, int toggles)
    {
        using var rig = new Rig();
        foreach (KeyboardKey key in queued)
            rig.Device.KeyQueue.Enqueue(key);
        rig.Device.Held.UnionWith(held);

        rig.Bridge.Poll(rig.Ui.Runtime);

        Assert.Equal(toggles, rig.Bridge.FullscreenToggles);
    }

    [Fact]
    public void Full_screen_is_asked_for_once_per_press_not_for_every_frame_it_is_held()
    {
        using var rig = new Rig();
        rig.Device.KeyQueue.Enqueue(KeyboardKey.F11);
        rig.Device.Held.Add(KeyboardKey.F11);
        rig.Frame();

        // F11 is still held but no longer queued. The count covers the latest poll only, so it
        // goes back to 0 instead of keeping the 1 from the first frame.
        rig.Bridge.Poll(rig.Ui.Runtime);

        Assert.Equal(0, rig.Bridge.FullscreenToggles);
    }
}
