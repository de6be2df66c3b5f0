using Code.Application;
using Engine.Core;
using Engine.Physics;

namespace Game.Training;

/// <summary>
/// The floor of the pit below the ledge: a trigger volume that kills whatever body falls into it through its
/// damage port (the player respawns), with the environment's damage source, and counts its kills for the
/// yard's tests. Only character controllers count, so a character's other colliders (its claw ball) do not
/// kill it twice, and the dummies, which keep to their paths, are none of its business.
/// </summary>
public sealed class TrainingKillZone : Behaviour
{
    public const string KillSource = "bug_fall_from_environment";

    /// <summary>Kills made so far.</summary>
    public int kills { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other is not CharacterController) return;
        var target = other.GetComponent<Damageable>();
        if (target is null) return;
        kills++;
        target.Kill(KillSource);
    }
}
