/*
 * Checks that a PerRuntime value belongs to whichever GameRuntime is current. Creating a fixture
 * makes its runtime current, running a frame does so for the runtime that owns it, and MakeCurrent
 * does it by hand. The tests write through one static counter and read it back after such
 * switches, on one thread and on several.
 */
namespace Vantorix.Engine.Tests.Core;

/// <summary>A class-wide value lives in the game that is current: games side by side never share it.</summary>
public sealed class PerRuntimeTests
{
    /// <summary>
    /// Shared by all tests here, so each relies on its own runtime or thread starting again from 7.
    /// </summary>
    private static readonly PerRuntime<int> Counter = new(7);

    /// <summary>Adds one to the class-wide counter every frame, as a game component bumping a static would.</summary>
    private sealed class Bumper : Component, IUpdate
    {
        public int LastSeen { get; private set; }

        /// <summary>
        /// Takes no runtime, so it counts in the right game only if that game is current during its
        /// frame.
        /// </summary>
        public void Update() => LastSeen = ++Counter.Value;
    }

    [Fact]
    public void NewRuntime_StartsFromTheInitialValue_WhateverAnEarlierOneLeft()
    {
        using (var first = new EngineFixture())
        {
            Counter.Value = 100;
            Assert.Equal(100, Counter.Value);
        }

        using var second = new EngineFixture();

        Assert.Equal(7, Counter.Value);
    }

    [Fact]
    public void TwoRuntimesOnOneThread_EachFrameSeesItsOwnValue()
    {
        using var a = new EngineFixture();
        using var b = new EngineFixture();
        Bumper inA = a.Add<Bumper>();
        Bumper inB = b.Add<Bumper>();

        a.Host.RunFrames(5);
        b.Host.RunFrames(2);
        // Game a has now run 6 frames and b 2, which gives 13 and 9. As a ran last, the counter
        // read outside a frame is a's 13, although b was created later.
        a.Host.RunFrame();

        Assert.Equal(7 + 6, inA.LastSeen);
        Assert.Equal(7 + 2, inB.LastSeen);
        Assert.Equal(7 + 6, Counter.Value);
    }

    [Fact]
    public void RuntimesOnParallelThreads_NeverSeeEachOthersCounts()
    {
        const int Frames = 400;
        int[] seen = new int[4];

        // Each game runs a different number of frames, so a shared count would show: slot 3 must
        // end at 7 + 403 = 410. Each pass writes only its own slot.
        Parallel.For(0, seen.Length, new ParallelOptions { MaxDegreeOfParallelism = seen.Length }, i =>
        {
            using var game = new EngineFixture();
            Bumper bumper = game.Add<Bumper>();
            game.Host.RunFrames(Frames + i);
            seen[i] = bumper.LastSeen;
        });

        Assert.Equal(new[] { 7 + Frames, 7 + Frames + 1, 7 + Frames + 2, 7 + Frames + 3 }, seen);
    }

    [Fact]
    public void RuntimeMadeAndDisposedInsideAnother_HandsTheOuterOneBack()
    {
        using var outer = new EngineFixture();
        Counter.Value = 1;

        // Disposing the inner game must make the outer one current again, with its 1 untouched by
        // the 50.
        using (var inner = new EngineFixture())
        {
            Assert.Same(inner.Runtime, GameRuntime.Current);
            Counter.Value = 50;
        }

        Assert.Same(outer.Runtime, GameRuntime.Current);
        Assert.Equal(1, Counter.Value);
    }

    [Fact]
    public void MakeCurrent_PicksWhichGameBetweenFramesCodeReads()
    {
        using var a = new EngineFixture();
        Counter.Value = 11;
        using var b = new EngineFixture();
        Counter.Value = 22;

        a.Runtime.MakeCurrent();

        Assert.Equal(11, Counter.Value);
    }

    [Fact]
    public void WithoutRuntime_EachThreadKeepsItsOwnStandIn()
    {
        int seenOnOtherThread = 0;
        var thread = new Thread(() =>
        {
            // Written with no runtime on this new thread. The nested thread must still read the
            // initial 7, and the joins make sure it has done so before the check.
            Counter.Value = 3;
            var other = new Thread(() => seenOnOtherThread = Counter.Value);
            other.Start();
            other.Join();
        });

        thread.Start();
        thread.Join();

        Assert.Equal(7, seenOnOtherThread);
    }
}
