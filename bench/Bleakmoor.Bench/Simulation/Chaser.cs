using Engine.Core;
using Engine.Navigation;

namespace Bleakmoor.Bench.Simulation;

/// <summary>Sets its agent's destination to the target every frame, as the game's enemy movement does.</summary>
internal sealed class Chaser : Behaviour
{
    private NavMeshAgent agent = null!;
    private Transform target = null!;

    public void Configure(NavMeshAgent chasing, Transform chased)
    {
        agent = chasing;
        target = chased;
    }

    protected override void Update() => agent.SetDestination(target.position);
}
