/*
 * Checks which parts of the engine follow scaled time and which follow real time. Counter begins a
 * delayed call and two waits of half a second in Start, and counts its fixed steps. The tests
 * change the time scale or frame length, run the host and compare. The zero-scale test runs one
 * frame first, so that Start has begun the waits before time is stopped.
 */
using System.Collections;
using Vantorix.Engine.Timing;

namespace Vantorix.Engine.Tests.Timing;

public sealed class TimeScaleTests
{
    private sealed class Counter : Component, IFixedUpdate, IStart
    {
        public int Steps { get; private set; }

        public bool DelayedRan { get; private set; }

        public bool ScaledWaitDone { get; private set; }

        public bool RealWaitDone { get; private set; }

        public void Start()
        {
            Invoke(nameof(Delayed), 0.5f);
            StartCoroutine(Scaled());
            StartCoroutine(Real());
        }

        public void FixedUpdate() => Steps++;

        /// <summary>
        /// Invoke finds this by name, so it can be private, but its signature must stay callable
        /// that way.
        /// </summary>
        private void Delayed() => DelayedRan = true;

        private IEnumerator Scaled()
        {
            yield return new WaitForSeconds(0.5f);
            ScaledWaitDone = true;
        }

        private IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            RealWaitDone = true;
        }
    }

    [Fact]
    public void TimeScaleZero_StopsDelaysSequencesAndPhysicsSteps_WhileRealTimeWaitsGoOn()
    {
        using var fixture = new EngineFixture(frameSeconds: 1f / 60f);
        var counter = fixture.Add<Counter>();
        fixture.Host.RunFrame();
        int stepsBefore = counter.Steps;
        fixture.Runtime.Time.TimeScale = 0f;

        fixture.Host.RunSeconds(2);

        Assert.Equal(stepsBefore, counter.Steps);
        Assert.False(counter.DelayedRan);
        Assert.False(counter.ScaledWaitDone);
        Assert.True(counter.RealWaitDone);
        Assert.Equal(0f, fixture.Runtime.Time.DeltaTime);

        fixture.Runtime.Time.TimeScale = 1f;
        // 0.6 seconds is enough for the 0.5 second delay and scaled wait, neither of which could
        // finish at scale zero.
        fixture.Host.RunSeconds(0.6);

        Assert.True(counter.DelayedRan);
        Assert.True(counter.ScaledWaitDone);
        Assert.True(counter.Steps > stepsBefore);
    }

    [Theory]
    [InlineData(1f / 60f, 1.0, 50)]
    [InlineData(1f / 30f, 1.0, 50)]
    [InlineData(1f / 144f, 1.0, 50)]
    public void FixedSteps_FollowScaledTime_AtAnyFrameRate(float frameSeconds, double seconds, int expectedSteps)
    {
        using var fixture = new EngineFixture(frameSeconds);
        var counter = fixture.Add<Counter>();

        fixture.Host.RunSeconds(seconds);

        // 50 steps a second means 0.02 seconds per step. One step either way is allowed, since
        // frames such as 1/144 second do not divide evenly into steps.
        Assert.InRange(counter.Steps, expectedSteps - 1, expectedSteps + 1);
    }

    [Fact]
    public void ALongStall_RunsAtMostFiveStepsAndDropsTheDebt()
    {
        using var fixture = new EngineFixture(frameSeconds: 0.02f);
        var counter = fixture.Add<Counter>();
        fixture.Host.RunFrame();
        int before = counter.Steps;

        // Twenty steps are owed after this frame; only five run and the rest is forgiven.
        fixture.Runtime.Time.TimeScale = 4f;
        fixture.Runtime.Tick(3f);
        Assert.Equal(GameRuntime.MaxFixedStepsPerFrame, counter.Steps - before);

        fixture.Runtime.Time.TimeScale = 1f;
        fixture.Host.RunFrame();
        // A 0.02 second frame owes one step, so the total is 5 + 1 = 6; debt carried over from the
        // stall would make it larger.
        Assert.Equal(GameRuntime.MaxFixedStepsPerFrame + 1, counter.Steps - before);
    }
}
