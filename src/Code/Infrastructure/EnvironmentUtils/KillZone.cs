using Code.Application;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.EnvironmentUtils;

/// <summary>
/// A trigger volume below or around the playable area: whatever can be damaged and falls in is killed at
/// once, the player and enemies alike. An enemy needs a body (a kinematic one will do) for its collider to
/// be reported here; the character's controller is reported as it is.
/// </summary>
public class KillZone : Behaviour
{
    /// <summary>The source the kill reports.</summary>
    public const string DamageSource = "bug_fall_from_environment";

    protected override void OnTriggerEnter(Collider other)
    {
        other.GetComponent<Damageable>()?.Kill(DamageSource);
    }
}
