using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>Stands in for a brawler's damage dealer: the attack animation calls its hit and its end.</summary>
public class AttackReceiver : Behaviour
{
    public Animator animator = null!;

    public int Hits { get; private set; }

    public int Stops { get; private set; }

    /// <summary>Normalised times of the attack state read inside each call. Room for every hit of a
    /// test, so recording them allocates nothing while the allocation test measures.</summary>
    public List<float> HitTimes { get; } = new(256);

    public Action? OnHit { get; set; }

    // Private on purpose: events reach non-public methods too.
    private void DoDamage()
    {
        Hits++;
        HitTimes.Add(animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        OnHit?.Invoke();
    }

    public void StopAttack()
    {
        Stops++;
        animator.SetBool("IsAttacking", false);
    }
}
