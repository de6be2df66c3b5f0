using Engine.Animation;

namespace Game.Art.Enemies;

/// <summary>
/// The enemies' state machines. Every kind has the six parameters its animation component sets
/// ("InputMagnitude", "HorizontalInput", "VerticalInput", "IsDead", "IsAttacking", "IsTakingDamage") and one
/// base layer: "Idle" and "Walk" by "InputMagnitude" (the walk blends by the two inputs), "Attack" while
/// "IsAttacking" (its hit calls <see cref="DoDamageEvent"/>, its end <see cref="StopAttackEvent"/>), a short
/// "Hit" flinch on "IsTakingDamage", and "Death" on "IsDead", which nothing leaves. Death is checked before
/// the flinch, so a killing hit goes straight to the fall.
/// </summary>
public static class EnemyAnimatorControllers
{
    public const string InputMagnitude = "InputMagnitude";
    public const string HorizontalInput = "HorizontalInput";
    public const string VerticalInput = "VerticalInput";
    public const string IsDead = "IsDead";
    public const string IsAttacking = "IsAttacking";
    public const string IsTakingDamage = "IsTakingDamage";

    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Attack = "Attack";
    public const string Hit = "Hit";
    public const string Death = "Death";

    /// <summary>The damage dealer's methods the attack calls, at its hit and at its end.</summary>
    public const string DoDamageEvent = "DoDamage";
    public const string StopAttackEvent = "StopAttack";

    /// <summary>Where in the attack the blow lands (normalised time); the poses strike there too.</summary>
    public const float HitTime = 0.5f;

    /// <summary>Seconds of the flinch and of the fall (the body is removed 1.5 s after death).</summary>
    public const float HitSeconds = 0.3f;
    public const float DeathSeconds = 1.2f;

    private static AnimatorController? skeleton;
    private static AnimatorController? putridZombie;
    private static AnimatorController? metalZombie;

    /// <summary>Quick bony strides and a 1 s chop.</summary>
    public static AnimatorController Skeleton => skeleton ??= Build("Skeleton", strideSeconds: 0.7f, attackSeconds: 1.0f);

    /// <summary>A slow shuffle and a 1.2 s lunge.</summary>
    public static AnimatorController PutridZombie => putridZombie ??= Build("Putrid Zombie", strideSeconds: 1.05f, attackSeconds: 1.2f);

    /// <summary>Heavy steps and a 1.3 s two-fisted slam.</summary>
    public static AnimatorController MetalZombie => metalZombie ??= Build("Metal Zombie", strideSeconds: 0.9f, attackSeconds: 1.3f);

    private static AnimatorController Build(string name, float strideSeconds, float attackSeconds)
    {
        var c = new AnimatorController(name);
        c.AddParameter(InputMagnitude, AnimatorControllerParameterType.Float);
        c.AddParameter(HorizontalInput, AnimatorControllerParameterType.Float);
        c.AddParameter(VerticalInput, AnimatorControllerParameterType.Float);
        c.AddParameter(IsDead, AnimatorControllerParameterType.Bool);
        c.AddParameter(IsAttacking, AnimatorControllerParameterType.Bool);
        c.AddParameter(IsTakingDamage, AnimatorControllerParameterType.Trigger);
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState(Idle, 2.2f, loop: true);
        var walk = layer.AddState(Walk, strideSeconds, loop: true).SetBlendParameters(HorizontalInput, VerticalInput);
        var attack = layer.AddState(Attack, attackSeconds);
        attack.AddEvent(HitTime, DoDamageEvent);
        attack.AddEvent(1f, StopAttackEvent);
        var hit = layer.AddState(Hit, HitSeconds);
        var death = layer.AddState(Death, DeathSeconds);
        layer.defaultState = idle;

        // Order matters: the first transition whose conditions hold is taken, so death comes first everywhere.
        AnimatorState[] living = [idle, walk, attack, hit];
        foreach (var state in living) state.AddTransition(death).AddCondition(AnimatorConditionMode.If, 0f, IsDead);
        foreach (var state in living) state.AddTransition(hit).AddCondition(AnimatorConditionMode.If, 0f, IsTakingDamage).canTransitionToSelf = true;
        idle.AddTransition(attack).AddCondition(AnimatorConditionMode.If, 0f, IsAttacking);
        walk.AddTransition(attack).AddCondition(AnimatorConditionMode.If, 0f, IsAttacking);
        idle.AddTransition(walk).AddCondition(AnimatorConditionMode.Greater, 0.5f, InputMagnitude).duration = 0.15f;
        walk.AddTransition(idle).AddCondition(AnimatorConditionMode.Less, 0.5f, InputMagnitude).duration = 0.2f;
        attack.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, 0f, IsAttacking);
        hit.AddTransition(idle).WithExitTime(1f);
        c.Freeze();
        return c;
    }
}
