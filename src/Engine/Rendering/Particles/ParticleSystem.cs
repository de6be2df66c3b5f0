using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Emits, moves and ages small camera-facing sprites: a burst of sparks, a trail of dust, a healing glow.
/// <see cref="Play"/> starts a cycle of <c>main.duration</c> seconds (repeated when looping) with the
/// emission's rate and bursts; <see cref="Stop"/> ends emission and lets live particles finish. It stays
/// <see cref="isPlaying"/> until a non-looping cycle has ended and its last particle has died. Particles
/// live in a buffer sized once (up to <c>main.maxParticles</c>), so a running system allocates nothing.
/// </summary>
public sealed class ParticleSystem : Component
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private Particle[] particles = [];
    private ParticleRandom random;
    private bool seeded;
    private bool emitting;
    private float emitDebt;

    public ParticleMainModule main { get; } = new();

    public ParticleEmissionModule emission { get; } = new();

    public ParticleShapeModule shape { get; } = new();

    public ParticleColorOverLifetime colorOverLifetime { get; } = new();

    public ParticleSizeOverLifetime sizeOverLifetime { get; } = new();

    public ParticleBlend blend { get; set; } = ParticleBlend.Alpha;

    /// <summary>Playing: emitting, or a finished cycle's particles still alive. False after <see cref="Stop"/>.</summary>
    public bool isPlaying { get; private set; }

    public bool isEmitting => emitting;

    /// <summary>Not playing and no particle left.</summary>
    public bool isStopped => !isPlaying && particleCount == 0;

    public int particleCount { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float time { get; private set; }

    /// <summary>Starts a cycle from the beginning; does nothing while already playing.</summary>
    public void Play()
    {
        if (isPlaying) return;
        isPlaying = true;
        emitting = true;
        time = 0f;
        emitDebt = 0f;
        EnsureCapacity(Estimate());
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        isPlaying = false;
        emitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => particleCount = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureCapacity(particleCount + count);
        for (var i = 0; i < count; i++) Spawn();
    }

    /// <summary>A live particle in world space: centre, size in metres and colour.</summary>
    public void GetParticle(int index, out Vector3 worldPosition, out float size, out Color color)
    {
        ref var p = ref particles[index];
        var life = p.lifetime > 0f ? Math.Clamp(p.age / p.lifetime, 0f, 1f) : 1f;
        worldPosition = main.simulationSpace == ParticleSimulationSpace.Local ? transform.TransformPoint(p.position) : p.position;
        size = p.size * sizeOverLifetime.At(life);
        color = p.color * colorOverLifetime.At(life);
    }

    /// <summary>Advances by <paramref name="deltaTime"/> game seconds: emit, then move and age.</summary>
    internal void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        if (emitting) Advance(deltaTime);
        Age(deltaTime);
        if (isPlaying && !emitting && particleCount == 0) isPlaying = false;
    }

    /// <summary>Draws a new seed from the game's random numbers, as waking does: an effect shown again takes one
    /// draw and a fresh seed, just as a new one would.</summary>
    public void Reseed()
    {
        random = new ParticleRandom((uint)Rng.Range(1, int.MaxValue));
        seeded = true;
    }

    protected override void Awake() => Reseed();

    protected override void OnEnable()
    {
        RenderWorld.ParticleSystems.Add(this);
        if (main.playOnAwake) Play();
    }

    protected override void OnDisable()
    {
        RenderWorld.ParticleSystems.Remove(this);
        Stop(clear: true);
    }

    private void Advance(float dt)
    {
        var from = time;
        var to = time + dt;
        var duration = MathF.Max(1e-4f, main.duration);
        if (emission.enabled) EmitRate(dt);
        if (to < duration)
        {
            EmitBursts(from, to);
            time = to;
            return;
        }
        EmitBursts(from, duration);
        if (!main.loop)
        {
            time = duration;
            emitting = false;
            return;
        }
        // A new cycle: its bursts fire again, also when one long frame spans several cycles.
        to -= duration;
        while (to >= duration)
        {
            EmitBursts(0f, duration);
            to -= duration;
        }
        EmitBursts(0f, to);
        time = to;
    }

    private void EmitRate(float dt)
    {
        emitDebt += MathF.Max(0f, emission.rateOverTime) * dt;
        var whole = (int)emitDebt;
        emitDebt -= whole;
        for (var i = 0; i < whole; i++) Spawn();
    }

    // Bursts whose time lies in [from, to) of the cycle.
    private void EmitBursts(float from, float to)
    {
        if (!emission.enabled) return;
        for (var b = 0; b < emission.burstCount; b++)
        {
            var burst = emission.GetBurst(b);
            if (burst.time < from || burst.time >= to) continue;
            for (var i = 0; i < burst.count; i++) Spawn();
        }
    }

    private void Spawn()
    {
        if (particleCount >= main.maxParticles) return;
        if (particleCount == particles.Length) EnsureCapacity(Math.Max(8, particles.Length * 2));
        if (!seeded) Awake();
        ParticleEmitter.Start(this, ref random, ref particles[particleCount]);
        particleCount++;
    }

    private void Age(float dt)
    {
        var gravity = Gravity * main.gravityModifier * dt;
        if (main.simulationSpace == ParticleSimulationSpace.Local && gravity != Vector3.Zero) gravity = transform.InverseTransformDirection(gravity);
        var i = 0;
        while (i < particleCount)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // Swap the last live particle into the hole; order does not matter for drawing.
                particles[i] = particles[--particleCount];
                continue;
            }
            p.velocity += gravity;
            p.position += p.velocity * dt;
            i++;
        }
    }

    // The most particles the settings can keep alive at once, so the buffer is sized once at Play.
    private int Estimate()
    {
        var lifetime = main.startLifetime.Max;
        var window = main.loop ? lifetime : MathF.Min(lifetime, main.duration);
        var steady = (int)MathF.Ceiling(MathF.Max(0f, emission.rateOverTime) * window);
        // Bursts of several cycles overlap while their particles outlive a cycle.
        var cycles = main.loop ? (int)MathF.Ceiling(lifetime / MathF.Max(1e-3f, main.duration)) + 1 : 1;
        return Math.Min(main.maxParticles, emission.BurstTotal() * cycles + steady + 8);
    }

    private void EnsureCapacity(int wanted)
    {
        wanted = Math.Min(Math.Max(wanted, 0), Math.Max(1, main.maxParticles));
        if (particles.Length >= wanted) return;
        Array.Resize(ref particles, wanted);
    }
}
