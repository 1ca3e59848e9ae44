/*
 * Checks emission, aging and motion of particles by running a scene for set times and counting
 * what is alive. Smoke supplies a system that emits 60 particles a second, each living one second,
 * and the expected counts follow from those two numbers. Counts that depend on frame timing are
 * checked as ranges, while Emit acts at once and is checked exactly.
 */
using Vantorix.Engine.Effects;

namespace Vantorix.Engine.Tests.Effects;

public class ParticleSystemTests
{
    private static ParticleSystem Smoke(SceneFixture scene)
    {
        ParticleSystem smoke = scene.Create("exhaust").AddComponent<ParticleSystem>();
        smoke.EmissionRate = 60f;
        smoke.Lifetime = 1f;
        return smoke;
    }

    [Fact]
    public void Playing_EmitsAtItsRate()
    {
        using var scene = new SceneFixture();
        ParticleSystem smoke = Smoke(scene);
        smoke.Play();
        scene.Host.RunSeconds(0.5);
        Assert.True(smoke.IsPlaying);
        // 60 a second for 0.5 s is 30, and none has yet reached the end of its one second of life.
        Assert.InRange(smoke.ParticleCount, 25, 31);
    }

    [Fact]
    public void Stop_EndsEmission_ButLiveParticlesLiveOut()
    {
        using var scene = new SceneFixture();
        ParticleSystem smoke = Smoke(scene);
        smoke.Play();
        scene.Host.RunSeconds(0.5);
        int live = smoke.ParticleCount;
        smoke.Stop();
        Assert.False(smoke.IsPlaying);
        Assert.Equal(live, smoke.ParticleCount);
        scene.Host.RunSeconds(0.3);
        Assert.True(smoke.IsAlive);
        Assert.InRange(smoke.ParticleCount, 1, live);
        // Another 1.5 s takes even the youngest particle to about 1.8 s, past its lifetime of 1 s.
        scene.Host.RunSeconds(1.5);
        Assert.Equal(0, smoke.ParticleCount);
        Assert.False(smoke.IsAlive);
    }

    [Fact]
    public void Emit_SendsOutAtOnce_WithoutStartingEmission()
    {
        using var scene = new SceneFixture();
        ParticleSystem burst = Smoke(scene);
        burst.Emit(1);
        Assert.Equal(1, burst.ParticleCount);
        Assert.False(burst.IsPlaying);
        burst.Emit(5);
        Assert.Equal(6, burst.ParticleCount);
        burst.MaxParticles = 8;
        // 6 are alive and the cap is 8, so 2 of the 100 are added.
        burst.Emit(100);
        Assert.Equal(8, burst.ParticleCount);
    }

    [Fact]
    public void ANonLoopingSystem_StopsEmittingAfterItsDuration()
    {
        using var scene = new SceneFixture();
        ParticleSystem puff = Smoke(scene);
        puff.Loop = false;
        puff.Duration = 0.25f;
        puff.Play();
        scene.Host.RunSeconds(0.5);
        Assert.False(puff.IsPlaying);
        // Emission lasts 0.25 s, giving about 15 particles, and at 0.5 s they are still within
        // their lifetime.
        Assert.InRange(puff.ParticleCount, 12, 17);
    }

    [Fact]
    public void Particles_FollowGravity_AndTheTimeScale()
    {
        using var scene = new SceneFixture();
        ParticleSystem sparks = Smoke(scene);
        sparks.StartSpeed = 0f;
        sparks.GravityModifier = 1f;
        sparks.Emit(1);
        scene.Runtime.Time.TimeScale = 0f;
        scene.Host.RunSeconds(0.5);
        // A time scale of 0 freezes the particle, so it has not fallen at all.
        Assert.Equal(0f, sparks.Particles[0].Position.Y);
        scene.Runtime.Time.TimeScale = 1f;
        scene.Host.RunSeconds(0.5);
        // Free fall at 9.81 units per second squared would cover about 1.2 units in 0.5 s, well
        // past this bound.
        Assert.True(sparks.Particles[0].Position.Y < -0.5f);
    }

    [Fact]
    public void PlayOnAwake_StartsWhenEnabled()
    {
        using var scene = new SceneFixture();
        GameObject holder = scene.Create("frontflip particle");
        // The object is inactive first, so that PlayOnAwake is already set when activation enables
        // the system.
        holder.SetActive(false);
        ParticleSystem system = holder.AddComponent<ParticleSystem>();
        system.PlayOnAwake = true;
        Assert.False(system.IsPlaying);
        holder.SetActive(true);
        Assert.True(system.IsPlaying);
        Assert.Contains(system, scene.Runtime.Rendering.ParticleSystems);
    }
}
