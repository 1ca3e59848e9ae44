/*
 * Checks how calls by name, coroutines and frame updates behave when something ends or fails. Each
 * test adds small components to an EngineFixture, moves time on through its host, and then reads a
 * counter on the component or the lines in the fixture's log. Calls are cancelled, or their object
 * destroyed, before the host runs, so nothing is due yet at that point.
 */
using System.Collections;
using Vantorix.Engine.Timing;

namespace Vantorix.Engine.Tests.Timing;

public sealed class DelayedCallTests
{
    private sealed class Caller : Component
    {
        public int Calls { get; private set; }

        public void Ping() => Calls++;

        /// <summary>
        /// Counts once per resume and never ends by itself, so a count that stops rising shows that
        /// the engine stopped it.
        /// </summary>
        public IEnumerator Forever()
        {
            while (true)
            {
                Calls++;
                yield return null;
            }
        }
    }

    [Fact]
    public void ADelayedCall_IsDroppedWhenItsComponentIsDestroyed()
    {
        using var fixture = new EngineFixture();
        var caller = fixture.Add<Caller>();
        caller.Invoke(nameof(Caller.Ping), 0.1f);
        Assert.True(caller.IsInvoking(nameof(Caller.Ping)));

        fixture.Runtime.Destroy(caller.GameObject);
        fixture.Host.RunSeconds(1);

        Assert.Equal(0, caller.Calls);
    }

    [Fact]
    public void CancelInvoke_ByName_LeavesOtherCalls()
    {
        using var fixture = new EngineFixture();
        var caller = fixture.Add<Caller>();
        caller.Invoke(nameof(Caller.Ping), 0.1f);
        caller.Invoke(nameof(Caller.Ping), 0.2f);
        // This removes both pending calls, at 0.1 and 0.2 seconds; the one added afterwards is the
        // single call counted.
        caller.CancelInvoke(nameof(Caller.Ping));
        caller.Invoke(nameof(Caller.Ping), 0.3f);

        fixture.Host.RunSeconds(1);

        Assert.Equal(1, caller.Calls);
    }

    [Fact]
    public void InvokingAMissingMethod_LogsAndGoesOn()
    {
        using var fixture = new EngineFixture();
        var caller = fixture.Add<Caller>();

        caller.Invoke("NoSuchMethod", 0f);
        fixture.Host.RunFrames(2);

        Assert.Contains(fixture.Log.Lines, l => l.Contains("NoSuchMethod", StringComparison.Ordinal));
    }

    [Fact]
    public void ASequence_StopsWhenItsObjectIsDeactivated_AndByHandle()
    {
        using var fixture = new EngineFixture();
        var caller = fixture.Add<Caller>();
        Coroutine handle = caller.StartCoroutine(caller.Forever());
        fixture.Host.RunFrames(3);
        int running = caller.Calls;

        caller.GameObject.SetActive(false);
        fixture.Host.RunFrames(3);

        Assert.Equal(running, caller.Calls);
        Assert.True(handle.IsFinished);

        // If reactivation resumed the first sequence, the count would rise past afterStop. That
        // value is read after the stop, so a step run by StartCoroutine itself would not upset the
        // comparison.
        caller.GameObject.SetActive(true);
        Coroutine second = caller.StartCoroutine(caller.Forever());
        caller.StopCoroutine(second);
        int afterStop = caller.Calls;
        fixture.Host.RunFrames(3);
        Assert.Equal(afterStop, caller.Calls);
    }

    [Fact]
    public void AnExceptionInAFrameCall_IsLogged_AndOtherComponentsStillRun()
    {
        using var fixture = new EngineFixture();
        // The thrower is added first and fails on each update, yet the counter must still see all
        // three frames.
        fixture.Add<Thrower>("Broken");
        var counter = fixture.Add<FrameCounter>();

        fixture.Host.RunFrames(3);

        Assert.Equal(3, counter.Frames);
        Assert.Contains(fixture.Log.Lines, l => l.Contains("broken on purpose", StringComparison.Ordinal));
    }

    private sealed class Thrower : Component, IUpdate
    {
        public void Update() => throw new InvalidOperationException("broken on purpose");
    }

    private sealed class FrameCounter : Component, IUpdate
    {
        public int Frames { get; private set; }

        public void Update() => Frames++;
    }
}
