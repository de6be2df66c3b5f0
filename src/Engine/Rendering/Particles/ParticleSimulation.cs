using Engine.Core;

namespace Engine.Rendering;

/// <summary>Moves every playing particle system on by the frame's game time, after Update and the tweens.</summary>
internal sealed class ParticleSimulation : EngineSystem
{
    public static readonly ParticleSimulation Instance = new();

    /// <summary>After tweens, so an effect moved by a tween emits from where it now stands.</summary>
    public override int Order => SystemOrder.Particles;

    public override void AfterUpdate()
    {
        var dt = Time.deltaTime;
        var systems = RenderWorld.ParticleSystems;
        // Index loop over the live list: a callback never runs inside, so the list cannot change here.
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            try { system.Simulate(dt); }
            catch (Exception e) { EngineLoop.ReportException(e, system); }
        }
    }
}
