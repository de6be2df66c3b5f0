/*
 * Runs particle systems through EngineLoop in fixed steps of a sixtieth of a second and checks
 * their life cycle, emission limits, motion and allocations. Every test first resets the loop,
 * whose state is shared, then builds its system with Burst and advances time with Step or Steps.
 * Burst restarts the system, but particles appear only on the next step, so a test can still
 * change settings between the two.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private const float Dt = 1f / 60f;

    [Fact]
    public void NonLoopingBurst_EndsAfterItsDurationAndTheLastParticlesLife()
    {
        EngineLoop.Reset();
        var sparks = Burst(duration: 0.5f, lifetime: 0.4f, count: 30);
        EngineLoop.Step(Dt);
        Assert.True(sparks.isPlaying);
        Assert.Equal(30, sparks.particleCount);
        // Still playing past the cycle's end while particles live; done once they died (0.5 + 0.4 s).
        Steps(0.45f);
        Assert.True(sparks.isPlaying);
        // That makes 1 + 27 + 30 = 58 frames, about 0.97 s, which is past the 0.9 s when the last
        // particle can still live.
        Steps(0.5f);
        Assert.False(sparks.isPlaying);
        Assert.True(sparks.isStopped);
        Assert.Equal(0, sparks.particleCount);
    }

    [Fact]
    public void LoopingSystem_FiresItsBurstEveryCycleAndKeepsPlaying()
    {
        EngineLoop.Reset();
        var sparks = Burst(duration: 0.5f, lifetime: 0.1f, count: 10);
        sparks.main.loop = true;
        var seen = 0;
        var previous = 0;
        for (var frame = 0; frame < 110; frame++)
        {
            EngineLoop.Step(Dt);
            // Adding up only the rises counts emitted particles correctly because a life of 0.1 s
            // ends well before the next burst, so the count is back at zero by then. Overlapping
            // bursts would hide births behind deaths.
            if (sparks.particleCount > previous) seen += sparks.particleCount - previous;
            previous = sparks.particleCount;
        }
        // 1.83 seconds of 0.5 s cycles: bursts at 0, 0.5, 1 and 1.5 s.
        Assert.Equal(40, seen);
        Assert.True(sparks.isPlaying);
    }

    [Fact]
    public void Stop_EndsEmissionAndLetsLiveParticlesFinish()
    {
        EngineLoop.Reset();
        var smoke = Burst(duration: 5f, lifetime: 0.3f, count: 0);
        smoke.emission.rateOverTime = 60f;
        Steps(1f);
        var alive = smoke.particleCount;
        // A steady rate of 60 a second with lives of 0.3 s keeps about 18 alive; the range leaves
        // room for frame rounding at birth and death.
        Assert.InRange(alive, 15, 20);
        smoke.Stop();
        // isPlaying turns false at once, though particles are still alive; isStopped is checked
        // only after the last has gone.
        Assert.False(smoke.isPlaying);
        EngineLoop.Step(Dt);
        Assert.InRange(smoke.particleCount, 1, alive);
        Steps(0.4f);
        Assert.Equal(0, smoke.particleCount);
        Assert.True(smoke.isStopped);
    }

    [Fact]
    public void Particles_FallWithGravityAndFadeWithTheirColourOverLife()
    {
        EngineLoop.Reset();
        var drop = Burst(duration: 1f, lifetime: 1f, count: 1);
        // Burst has already called Play, yet these settings and the position still reach the
        // single particle, since it is born on the first step.
        drop.main.startSpeed = 0f;
        drop.main.gravityModifier = 1f;
        drop.colorOverLifetime.enabled = true;
        drop.colorOverLifetime.end = Color.White.WithAlpha(0f);
        drop.transform.position = new Vector3(2f, 5f, 0f);
        Steps(0.5f);
        drop.GetParticle(0, out var at, out _, out var colour);
        // With gravity of 9.81 a fall of 0.5 s covers about 1.2 units, so a limit of 0.9 tolerates
        // the error of stepping.
        Assert.True(at.Y < 5f - 0.9f, $"fell only to {at.Y}");
        Assert.Equal(2f, at.X, 3);
        // Half of a one-second life has passed, so the alpha is about half way to its end value of
        // 0.
        Assert.InRange(colour.a, 0.4f, 0.6f);
    }

    [Fact]
    public void Emission_StopsAtMaxParticles()
    {
        EngineLoop.Reset();
        var many = Burst(duration: 1f, lifetime: 5f, count: 500);
        many.main.maxParticles = 64;
        EngineLoop.Step(Dt);
        Assert.Equal(64, many.particleCount);
    }

    [Fact]
    public void RunningSystems_AllocateNothingPerFrame()
    {
        EngineLoop.Reset();
        for (var i = 0; i < 20; i++)
        {
            var system = Burst(duration: 0.7f, lifetime: new MinMax(0.2f, 0.6f), count: 15);
            system.main.loop = true;
            system.emission.rateOverTime = 30f;
        }
        // Two seconds of warm-up let buffers reach their working size and first-use costs pass, so
        // that the measured span holds only the steady state.
        Steps(2f);
        // This counter covers the calling thread alone, so the test speaks for work that Step does
        // on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Steps(2f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void DisabledSystem_IsNotSimulatedAndRestartsWhenEnabledAgain()
    {
        EngineLoop.Reset();
        var glow = Burst(duration: 1f, lifetime: 1f, count: 5);
        EngineLoop.Step(Dt);
        glow.gameObject.SetActive(false);
        Assert.Equal(0, glow.particleCount);
        Assert.DoesNotContain(glow, RenderWorld.ParticleSystems.Span.ToArray());
        glow.gameObject.SetActive(true);
        EngineLoop.Step(Dt);
        Assert.True(glow.isPlaying);
        // Five again shows that the cycle began anew at time 0, where the burst sits; a system
        // that merely resumed would be past it and stay empty.
        Assert.Equal(5, glow.particleCount);
    }

    /// <summary>
    /// With the rate at zero the burst at time 0 is the only source of particles, so tests can
    /// predict exact counts. A count of 0 gives a silent system for tests that set their own rate.
    /// </summary>
    private static ParticleSystem Burst(float duration, MinMax lifetime, int count)
    {
        var go = new GameObject("Effect");
        var system = go.AddComponent<ParticleSystem>();
        system.main.duration = duration;
        system.main.loop = false;
        system.main.startLifetime = lifetime;
        system.main.startSpeed = 1f;
        system.emission.rateOverTime = 0f;
        system.emission.SetBursts(new ParticleBurst(0f, count));
        // Settings changed after the object woke: start the cycle again with them.
        system.Stop(clear: true);
        system.Play();
        return system;
    }

    private static void Steps(float seconds)
    {
        // Rounded rather than cut off, because the division can land just under a whole number and
        // lose a frame.
        var frames = (int)MathF.Round(seconds / Dt);
        for (var i = 0; i < frames; i++) EngineLoop.Step(Dt);
    }
}
