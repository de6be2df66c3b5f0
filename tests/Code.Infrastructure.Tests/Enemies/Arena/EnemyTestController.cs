/*
 * Assembles the animator controller that EnemyBodies gives to its enemies, using the parameter
 * names the enemy code sets. Booleans drive attack and death, a trigger drives the hit, and the
 * floats steer the walk blend. Timings are short and round so that tests can wait for a state or a
 * hit by the clock.
 */
using Engine.Animation;
using static Code.Infrastructure.Enemies.EnemyAnimatorParameters;

namespace Code.Infrastructure.Tests.Enemies.Arena;

/// <summary>
/// A small enemy state machine with the enemy's parameter names: a walk, a one-second attack that hits at
/// its middle and ends itself, a short hit and the death, which nothing leaves.
/// </summary>
internal static class EnemyTestController
{
    public const float AttackSeconds = 1f;
    /// <summary>
    /// Half of the one-second attack, which leaves a test half a second to move the player away
    /// before the hit lands.
    /// </summary>
    public const float HitTime = 0.5f;
    public const string AttackState = "Attack";
    public const string DeathState = "Death";

    public static AnimatorController Build()
    {
        var c = new AnimatorController("Test Enemy");
        foreach (var parameter in new[] { InputMagnitude, HorizontalInput, VerticalInput })
        {
            c.AddParameter(parameter, AnimatorControllerParameterType.Float);
        }

        c.AddParameter(IsDead, AnimatorControllerParameterType.Bool);
        c.AddParameter(IsAttacking, AnimatorControllerParameterType.Bool);
        c.AddParameter(IsTakingDamage, AnimatorControllerParameterType.Trigger);
        var layer = c.AddLayer("Base Layer");
        var walk = layer.AddState("Locomotion", 1f, loop: true).SetBlendParameters(HorizontalInput, VerticalInput);
        var attack = layer.AddState(AttackState, AttackSeconds);
        var hit = layer.AddState("Hit", 0.3f);
        var death = layer.AddState(DeathState, 1f);
        attack.AddEvent(HitTime, DoDamageEvent);
        attack.AddEvent(1f, StopAttackEvent);
        layer.AddAnyStateTransition(death).AddCondition(AnimatorConditionMode.If, 0f, IsDead);
        // Without the second condition a hit trigger on a dead enemy would pull it out of the
        // death state.
        layer.AddAnyStateTransition(hit)
            .AddCondition(AnimatorConditionMode.If, 0f, IsTakingDamage)
            .AddCondition(AnimatorConditionMode.IfNot, 0f, IsDead);
        walk.AddTransition(attack).AddCondition(AnimatorConditionMode.If, 0f, IsAttacking);
        // The way back to walking hangs on IsAttacking being cleared, so the flag has to go down
        // for the attack to end.
        attack.AddTransition(walk).AddCondition(AnimatorConditionMode.IfNot, 0f, IsAttacking);
        // Exit time 1 is the end of the clip, so the hit plays its 0.3 seconds and returns with no
        // parameter involved.
        hit.AddTransition(walk).WithExitTime(1f);
        return c;
    }
}
