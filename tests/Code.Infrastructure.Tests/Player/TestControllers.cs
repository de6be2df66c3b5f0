using Engine.Animation;
using static Code.Infrastructure.Player.PlayerAnimatorParameters;

namespace Code.Infrastructure.Tests.Player;

/// <summary>
/// Small human and beast state machines with the character's parameter and state names: a base layer
/// that walks, and an upper-body layer with a 0.25 s "Aim" (entered on "ImmediateAim") and a 0.5 s
/// "WW Attack Double", both going back to "Idle" at their end.
/// </summary>
internal static class TestControllers
{
    public const float AimSeconds = 0.25f;
    public const float AttackSeconds = 0.5f;

    public static AnimatorController Human() => Build("Human");

    public static AnimatorController Beast() => Build("Beast");

    private static AnimatorController Build(string name)
    {
        var c = new AnimatorController(name);
        foreach (var parameter in new[] { MovementSpeed, MovementX, MovementZ, BodyValue1, BodyValue2, IdleToAim, CrouchToStand, ArmLift })
        {
            c.AddParameter(parameter, AnimatorControllerParameterType.Float);
        }

        c.AddParameter(GunType, AnimatorControllerParameterType.Int);
        c.AddParameter(IsUsingWeapon, AnimatorControllerParameterType.Bool);
        c.AddParameter(ImmediateAim, AnimatorControllerParameterType.Trigger);
        c.AddLayer("Base Layer").AddState("Locomotion", 1f, loop: true).SetBlendParameters(MovementX, MovementZ);
        var upper = c.AddLayer("Upper Body", 0f);
        var idle = upper.AddState("Idle", 1f, loop: true);
        var aim = upper.AddState(AimState, AimSeconds);
        var attack = upper.AddState(BeastAttackState, AttackSeconds);
        upper.AddAnyStateTransition(aim).AddCondition(AnimatorConditionMode.If, 0f, ImmediateAim);
        aim.AddTransition(idle).WithExitTime(1f);
        attack.AddTransition(idle).WithExitTime(1f);
        return c;
    }
}
