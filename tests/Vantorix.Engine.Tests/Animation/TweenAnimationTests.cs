/*
 * Tests TweenAnimation components, which move a property of their object from a start to an end
 * value over time. Tweens are configured right after being added and before the host runs a frame,
 * so the first update sees the finished settings. Restarting goes through extension-style calls on
 * the object, which pick tweens by id or take all of them and return how many were restarted. The
 * remaining tests cover the captured start value, yoyo loops, delay and time scale.
 */
using System.Numerics;
using Vantorix.Engine.Animation;

namespace Vantorix.Engine.Tests.Animation;

public class TweenAnimationTests
{
    /// <summary>
    /// Linear easing over 1 s makes the expected X simply the target times the elapsed seconds, for
    /// example 5 after half a second with a target of 10. Tweens stay idle unless autoPlay is set.
    /// </summary>
    private static TweenAnimation Tween(GameObject target, string id, float toX, bool autoPlay = false)
    {
        TweenAnimation tween = target.AddComponent<TweenAnimation>();
        tween.Id = id;
        tween.Property = TweenProperty.LocalPosition;
        tween.From = Vector4.Zero;
        tween.To = new Vector4(toX, 0f, 0f, 0f);
        tween.Duration = 1f;
        tween.Ease = Ease.Linear;
        tween.AutoPlay = autoPlay;
        return tween;
    }

    [Fact]
    public void ATween_MovesFromStartToEnd_OverItsDuration()
    {
        using var scene = new SceneFixture();
        GameObject door = scene.Create("door");
        TweenAnimation tween = Tween(door, "open", 10f, autoPlay: true);
        scene.Host.RunSeconds(0.5);
        Assert.InRange(door.Transform.LocalPosition.X, 4.5f, 5.5f);
        scene.Host.RunSeconds(0.6);
        Assert.Equal(10f, door.Transform.LocalPosition.X);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void RestartById_RestartsOnlyTheTweensWithThatId()
    {
        using var scene = new SceneFixture();
        GameObject lift = scene.Create("lift");
        TweenAnimation up = Tween(lift, "up", 1f);
        TweenAnimation down = Tween(lift, "down", -1f);
        TweenAnimation unnamed = Tween(lift, "", 2f);
        // With autoplay off, a frame must leave all three idle; only then does a restart by id
        // show which ones it reached. The tween with an empty id must not answer to a name.
        scene.Host.RunFrame();

        Assert.Equal(1, lift.RestartTweens("up"));
        Assert.True(up.IsPlaying);
        Assert.False(down.IsPlaying);
        Assert.False(unnamed.IsPlaying);
        Assert.Equal(0, lift.RestartTweens("sideways"));
    }

    [Fact]
    public void RestartAll_RestartsEveryTweenOfTheObject_FromTheStart()
    {
        using var scene = new SceneFixture();
        GameObject sign = scene.Create("sign");
        TweenAnimation a = Tween(sign, "a", 4f, autoPlay: true);
        TweenAnimation b = Tween(sign, "b", 4f, autoPlay: true);
        scene.Host.RunSeconds(2);
        Assert.True(a.IsComplete && b.IsComplete);

        // Restarting takes effect immediately: elapsed time and position are back at zero before
        // another frame runs.
        Assert.Equal(2, sign.RestartTweens());
        Assert.True(a.IsPlaying && b.IsPlaying);
        Assert.Equal(0f, a.Elapsed);
        Assert.Equal(0f, sign.Transform.LocalPosition.X);
    }

    [Fact]
    public void WithoutAStartValue_TheTweenStartsFromWhereTheTargetIs()
    {
        using var scene = new SceneFixture();
        GameObject button = scene.Create("button");
        button.Transform.LocalScale = new Vector3(0.5f);
        TweenAnimation pop = button.AddComponent<TweenAnimation>();
        // From is left unset, so the tween takes the scale of 0.5 it finds as its start. That
        // value is remembered: Restart goes back to 0.5, not to the 1 reached at the end.
        pop.To = Vector4.One;
        pop.Duration = 0.2f;
        scene.Host.RunSeconds(0.5);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        pop.Restart();
        Assert.Equal(new Vector3(0.5f), button.Transform.LocalScale);
    }

    [Fact]
    public void YoyoLoops_RunForthAndBack()
    {
        using var scene = new SceneFixture();
        GameObject bob = scene.Create("bob");
        TweenAnimation tween = Tween(bob, "", 1f, autoPlay: true);
        // A negative count loops without end, and Yoyo runs each second pass backwards. At 1.5 s
        // the tween is halfway back, near 0.5; at 1.95 s it is near 0.05 and still playing.
        tween.Loops = -1;
        tween.LoopType = TweenLoopType.Yoyo;
        scene.Host.RunSeconds(1.5);
        Assert.InRange(bob.Transform.LocalPosition.X, 0.4f, 0.6f);
        scene.Host.RunSeconds(0.45);
        Assert.True(bob.Transform.LocalPosition.X < 0.1f);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void ADelay_HoldsTheTween_AndTimeScaleZeroStopsIt_UnlessItIgnoresTimeScale()
    {
        using var scene = new SceneFixture();
        GameObject a = scene.Create("a");
        GameObject b = scene.Create("b");
        TweenAnimation scaled = Tween(a, "", 1f, autoPlay: true);
        TweenAnimation unscaled = Tween(b, "", 1f, autoPlay: true);
        scaled.Delay = 0.5f;
        unscaled.IgnoreTimeScale = true;
        // Still inside the 0.5 s delay, so the first object has not moved.
        scene.Host.RunSeconds(0.4);
        Assert.Equal(0f, a.Transform.LocalPosition.X);
        // Stops the scaled tween with 0.1 s of its delay left, so it stays at zero through two
        // more seconds. The other ignores the time scale and finishes its 1 s run.
        scene.Runtime.Time.TimeScale = 0f;
        scene.Host.RunSeconds(2);
        Assert.Equal(0f, a.Transform.LocalPosition.X);
        Assert.Equal(1f, b.Transform.LocalPosition.X);
    }
}
