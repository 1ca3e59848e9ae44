using System.Numerics;

namespace Vantorix.Engine.Effects;

/// <summary>
/// Sprays particles from its object: a steady rate while playing, or bursts through <see cref="Emit"/>.
/// Stopping ends the emission only; particles already out live their life. The particles are
/// simulated here on scaled frame time, so tests see them; the window draws them as camera-facing discs.
/// </summary>
public sealed class ParticleSystem : Component, IUpdate
{
    private readonly List<Particle> _particles = new();
    private Random _random = new(1);
    private float _emitDebt;
    private float _playedFor;
    private int _seed = 1;

    /// <summary>Starts emitting when the object is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Keeps emitting after <see cref="Duration"/>; otherwise emission stops by itself then.</summary>
    public bool Loop { get; set; } = true;

    public float Duration { get; set; } = 1f;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 20f;

    public float Lifetime { get; set; } = 1f;

    public float StartSpeed { get; set; } = 2f;

    /// <summary>Half-angle in degrees of the cone, around the object's up axis, that particles leave along.</summary>
    public float SpreadAngle { get; set; } = 25f;

    /// <summary>Radius of the sphere particles are born in.</summary>
    public float ShapeRadius { get; set; }

    public float StartSize { get; set; } = 0.3f;

    public float EndSize { get; set; } = 0.6f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Multiplier of the world gravity (9.8 downward) acting on the particles.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Slows particles down, per second (0 none, 1 strong).</summary>
    public float Drag { get; set; }

    public int MaxParticles { get; set; } = 500;

    /// <summary>Seed of the random spread, so runs repeat exactly.</summary>
    public int Seed
    {
        get => _seed;
        set
        {
            _seed = value;
            _random = new Random(value);
        }
    }

    /// <summary>True while emitting.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsAlive => IsPlaying || _particles.Count > 0;

    public int ParticleCount => _particles.Count;

    public IReadOnlyList<Particle> Particles => _particles;

    public void Play()
    {
        if (!IsPlaying)
            _playedFor = 0f;
        IsPlaying = true;
    }

    /// <summary>Stops emitting; live particles fade out on their own.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _emitDebt = 0f;
    }

    /// <summary>Stops emitting and removes every particle at once.</summary>
    public void Clear()
    {
        Stop();
        _particles.Clear();
    }

    /// <summary>Sends out this many particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && _particles.Count < MaxParticles; i++)
            _particles.Add(NewParticle());
    }

    public float SizeAt(in Particle particle) => StartSize + (EndSize - StartSize) * particle.Progress;

    public Color ColorAt(in Particle particle) => Color.Lerp(StartColor, EndColor, particle.Progress);

    public void Update() => Simulate(Time.DeltaTime);

    /// <summary>Advances the particles and the emission by dt seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
            return;
        Vector3 gravity = new(0f, -9.8f * GravityModifier, 0f);
        float keep = Math.Clamp(1f - Drag * dt, 0f, 1f);
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            Particle p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            _particles[i] = p;
        }
        if (!IsPlaying)
            return;
        _playedFor += dt;
        _emitDebt += EmissionRate * dt;
        int due = (int)_emitDebt;
        _emitDebt -= due;
        Emit(due);
        if (!Loop && _playedFor >= Duration)
            Stop();
    }

    protected internal override void OnEngineEnable()
    {
        Runtime.Rendering.Add(this);
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnEngineDisable() => Runtime.Rendering.Remove(this);

    private Particle NewParticle()
    {
        float spread = SpreadAngle * MathF.PI / 180f;
        float angle = (float)_random.NextDouble() * MathF.PI * 2f;
        float tilt = MathF.Acos(1f - (float)_random.NextDouble() * (1f - MathF.Cos(spread)));
        var local = new Vector3(MathF.Sin(tilt) * MathF.Cos(angle), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(angle));
        Vector3 direction = Transform.TransformDirection(local);
        Vector3 offset = ShapeRadius > 0f ? RandomInSphere() * ShapeRadius : Vector3.Zero;
        return new Particle
        {
            Position = Transform.Position + offset,
            Velocity = direction * StartSpeed * (0.8f + 0.4f * (float)_random.NextDouble()),
            Lifetime = Lifetime * (0.85f + 0.3f * (float)_random.NextDouble()),
            Seed = (float)_random.NextDouble(),
        };
    }

    private Vector3 RandomInSphere()
    {
        while (true)
        {
            var v = new Vector3((float)_random.NextDouble() * 2f - 1f, (float)_random.NextDouble() * 2f - 1f, (float)_random.NextDouble() * 2f - 1f);
            if (v.LengthSquared() <= 1f)
                return v;
        }
    }
}
