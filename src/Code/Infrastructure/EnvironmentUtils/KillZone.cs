using Code.Application;
using Engine.Core;
using Engine.Physics;

namespace Code.Infrastructure.EnvironmentUtils;

/// <summary>
/// A trigger volume below or around the playable area: whatever can be damaged and falls in is killed at
/// once, the player and enemies alike, and once: a body that enters with two colliders in one physics step
/// (the character's controller and its claw ball) dies one death. An enemy needs a body (a kinematic one
/// will do) for its collider to be reported here; the character's controller is reported as it is.
/// </summary>
public class KillZone : Behaviour
{
    /// <summary>The source the kill reports.</summary>
    public const string DamageSource = "bug_fall_from_environment";

    // What this volume killed in the frame of killedFrame.
    private readonly List<Damageable> killed = new();
    private int killedFrame = -1;

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GetComponent<Damageable>();
        if (target is null || KilledThisFrame(target))
        {
            return;
        }

        killed.Add(target);
        target.Kill(DamageSource);
    }

    private bool KilledThisFrame(Damageable target)
    {
        if (killedFrame != Time.frameCount)
        {
            killedFrame = Time.frameCount;
            killed.Clear();
            return false;
        }

        for (var i = 0; i < killed.Count; i++)
        {
            if (ReferenceEquals(killed[i], target))
            {
                return true;
            }
        }

        return false;
    }
}
