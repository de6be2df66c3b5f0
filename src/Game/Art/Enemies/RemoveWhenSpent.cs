using Engine.Core;
using Engine.Rendering;

namespace Game.Art.Enemies;

/// <summary>
/// Removes its object once its particles have played and the last one has faded: the ash of a death is
/// played by the body's effects and nobody else removes it, so a long fight would pile up spent objects.
/// </summary>
public sealed class RemoveWhenSpent : Behaviour
{
    public ParticleSystem particles = null!;

    private bool started;

    protected override void Update()
    {
        if (particles is null) return;
        if (particles.isPlaying) started = true;
        else if (started && particles.isStopped) Destroy(gameObject);
    }
}
