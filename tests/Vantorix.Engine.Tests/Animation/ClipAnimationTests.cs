/*
 * Tests the two clip players on scene objects: Animation, which plays clips by name, and Animator,
 * which moves between named states that may carry a clip. Clips are built in code from keyframe
 * tracks, and the scene fixture's host advances simulated time so that the keyed values reach the
 * transforms and active flags. Runs go slightly past a clip's length, because the end value is
 * then exact, while values in mid-clip are checked as ranges. Unknown names are expected in the
 * scene log, not as exceptions.
 */
using System.Numerics;
using Vantorix.Engine.Animation;
using AnimationComponent = Vantorix.Engine.Animation.Animation;

namespace Vantorix.Engine.Tests.Animation;

public class ClipAnimationTests
{
    /// <summary>
    /// The empty path targets the object that holds the component. The height moves from zero to
    /// the given value over the given time, so a rise of 2 in 1 s stands near 1 after half a
    /// second.
    /// </summary>
    private static AnimationClip Rise(string name, float height, float seconds) =>
        new AnimationClip(name).Track("", AnimatedProperty.LocalPosition, new Keyframe(0f, Vector3.Zero), new Keyframe(seconds, new Vector3(0f, height, 0f)));

    [Fact]
    public void Play_RunsTheDefaultClip_ToItsEnd()
    {
        using var scene = new SceneFixture();
        GameObject ramp = scene.Create("ramp");
        AnimationComponent animation = ramp.AddComponent<AnimationComponent>();
        // Play without a name picks the clip that was added first, so the order of these calls
        // matters.
        animation.AddClip(Rise("heliOpenAnim", 2f, 1f)).AddClip(Rise("heliCloseAnim", -2f, 1f));
        Assert.True(animation.Play());
        Assert.True(animation.IsPlayingClip("heliOpenAnim"));
        scene.Host.RunSeconds(0.5);
        Assert.InRange(ramp.Transform.LocalPosition.Y, 0.9f, 1.1f);
        // 1.1 s in total passes the 1 s clip; playback stops and the object keeps the last key's
        // value.
        scene.Host.RunSeconds(0.6);
        Assert.False(animation.IsPlaying);
        Assert.Equal(2f, ramp.Transform.LocalPosition.Y);
    }

    [Fact]
    public void PlayByName_SwitchesClips_AndAnUnknownNameIsLogged()
    {
        using var scene = new SceneFixture();
        GameObject ramp = scene.Create("ramp");
        AnimationComponent animation = ramp.AddComponent<AnimationComponent>();
        animation.AddClip(Rise("heliOpenAnim", 2f, 1f)).AddClip(Rise("heliCloseAnim", -2f, 1f));
        animation.Play("heliCloseAnim");
        scene.Host.RunSeconds(1.1);
        Assert.Equal(-2f, ramp.Transform.LocalPosition.Y);
        // An unknown name returns false and leaves a log line to find the mistake by.
        Assert.False(animation.Play("heliMovement"));
        Assert.Contains(scene.Log.Lines, l => l.Contains("heliMovement", StringComparison.Ordinal));
    }

    [Fact]
    public void ADisabledAnimation_DoesNotMove_UntilEnabled()
    {
        using var scene = new SceneFixture();
        GameObject door = scene.Create("door");
        AnimationComponent animation = door.AddComponent<AnimationComponent>();
        animation.AddClip(Rise("open", 3f, 1f));
        animation.Enabled = false;
        // Play is accepted while disabled: the clip counts as playing, but its time stands still.
        // Once enabled it still needs its full second to reach 3.
        animation.Play();
        scene.Host.RunSeconds(2);
        Assert.Equal(0f, door.Transform.LocalPosition.Y);
        Assert.True(animation.IsPlaying);
        animation.Enabled = true;
        scene.Host.RunSeconds(1.1);
        Assert.Equal(3f, door.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Tracks_ReachChildren_AndEventsFireOnce()
    {
        using var scene = new SceneFixture();
        GameObject heli = scene.Create("heli");
        GameObject rotor = scene.Runtime.CreateGameObject("rotor", heli.Transform);
        int calls = 0;
        // The path rotor resolves to the child of that name. Two keys of 1 followed by 0 at 0.51 s
        // keep the child active until just after the half second. The event at 0.3 s must fire
        // once, although frames continue well past it.
        var clip = new AnimationClip("heliMovement")
            .Track("rotor", AnimatedProperty.Active, new Keyframe(0f, 1f), new Keyframe(0.5f, 1f), new Keyframe(0.51f, 0f))
            .Event(0.3f, _ => calls++);
        heli.AddComponent<AnimationComponent>().AddClip(clip).Play();
        scene.Host.RunSeconds(1);
        Assert.False(rotor.ActiveSelf);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Animator_EntersItsFirstStateWhenEnabled_AndPlaysStatesByName()
    {
        using var scene = new SceneFixture();
        GameObject hint = scene.Create("planbtn");
        GameObject hand = scene.Runtime.CreateGameObject("hand", hint.Transform);
        var show = new AnimationClip("show", AnimationWrapMode.Loop)
            .Track("hand", AnimatedProperty.Active, new Keyframe(0f, 1f))
            .Track("hand", AnimatedProperty.LocalPosition, new Keyframe(0f, Vector3.Zero), new Keyframe(0.5f, Vector3.UnitX), new Keyframe(1f, Vector3.Zero));
        var stop = new AnimationClip("stop").Track("hand", AnimatedProperty.Active, new Keyframe(0f, 0f));
        // Starts hidden, so seeing it active later proves that the hint state's clip was applied.
        hand.SetActive(false);
        Animator animator = hint.AddComponent<Animator>();
        animator.Enabled = false;
        animator.AddState("hint", show).AddState("stop", stop);

        // A disabled animator still takes the state change at once, which the name shows before
        // any frame has run.
        animator.Play("stop");
        Assert.Equal("stop", animator.CurrentStateName);
        scene.Host.RunSeconds(0.5);
        Assert.False(hand.ActiveSelf);

        animator.Enabled = true;
        animator.Play("hint");
        // A quarter of the loop is enough for its key at time zero to switch the hand on.
        scene.Host.RunSeconds(0.25);
        Assert.True(hand.ActiveSelf);
        Assert.True(animator.IsInState("hint"));

        animator.Play("stop");
        // The stop clip has a single key at zero, so one frame is enough to apply it.
        scene.Host.RunFrame();
        Assert.False(hand.ActiveSelf);

        // An unknown state leaves the current one in place and is only logged.
        animator.Play("missing");
        Assert.True(animator.IsInState("stop"));
        Assert.Contains(scene.Log.Lines, l => l.Contains("missing", StringComparison.Ordinal));
    }

    [Fact]
    public void Animator_MovesToTheNextStateWhenAClipEnds()
    {
        using var scene = new SceneFixture();
        GameObject door = scene.Create("door");
        Animator animator = door.AddComponent<Animator>();
        // The first state added is the one entered, and states without a clip are allowed. The
        // opening clip lasts 0.5 s, so a run of 0.6 s crosses into open, which has no clip and
        // leaves the height at 1.
        animator.AddState("closed").AddState("opening", Rise("opening", 1f, 0.5f), next: "open").AddState("open");
        Assert.True(animator.IsInState("closed"));
        animator.Play("opening");
        scene.Host.RunSeconds(0.6);
        Assert.True(animator.IsInState("open"));
        Assert.Equal(1f, door.Transform.LocalPosition.Y);
    }
}
