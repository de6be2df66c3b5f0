using Engine.Animation;
using P = Code.Infrastructure.Player.PlayerAnimatorParameters;

namespace Game.Art.Animation;

/// <summary>
/// The two state machines of the player's bodies. Both carry the same parameters, so the animation
/// component may set any of them on whichever body is current. The human walks on the base layer and
/// aims on layer 1 ("Aim", entered by the "ImmediateAim" trigger); the beast walks on the base layer and
/// strikes on layer 1 ("WW Attack Double", played by name), whose weight the animation component raises
/// for the strike and for the first second after turning. The names and kinds are the animation
/// component's (<see cref="P"/>); the states without a name there are this art's own.
/// </summary>
public static class PlayerAnimatorControllers
{
    public const string MovementSpeed = P.MovementSpeed;
    public const string MovementX = P.MovementX;
    public const string MovementZ = P.MovementZ;
    public const string BodyValue1 = P.BodyValue1;
    public const string BodyValue2 = P.BodyValue2;
    public const string GunType = P.GunType;
    public const string IdleToAim = P.IdleToAim;
    public const string CrouchToStand = P.CrouchToStand;
    public const string IsUsingWeapon = P.IsUsingWeapon;
    public const string ArmLift = P.ArmLift;
    public const string ImmediateAim = P.ImmediateAim;

    public const string HumanIdle = "Idle";
    public const string HumanLocomotion = "Locomotion";
    public const string HumanHold = "Hold";
    public const string Aim = P.AimState;

    public const string BeastIdle = "WW Idle";
    public const string BeastLocomotion = "WW Locomotion";
    public const string BeastUpperIdle = "WW Upper Idle";
    public const string BeastAttack = P.BeastAttackState;

    /// <summary>Seconds of one walk cycle (two steps) at the human's pace.</summary>
    public const float HumanStrideSeconds = 0.62f;

    /// <summary>Seconds of one walk cycle of the beast: longer, heavier strides.</summary>
    public const float BeastStrideSeconds = 0.7f;

    /// <summary>Seconds of the aim state that one shot plays; the recoil lives in its first part.</summary>
    public const float AimSeconds = 0.3f;

    /// <summary>Seconds of the beast's double strike (right claw, then left).</summary>
    public const float AttackSeconds = 0.7f;

    private static AnimatorController? human;
    private static AnimatorController? beast;

    /// <summary>The human's controller, built once and shared by every human body.</summary>
    public static AnimatorController Human => human ??= BuildHuman();

    /// <summary>The beast's controller, built once and shared by every beast body.</summary>
    public static AnimatorController Beast => beast ??= BuildBeast();

    private static AnimatorController BuildHuman()
    {
        var c = new AnimatorController("Player Human");
        AddParameters(c);
        var body = c.AddLayer("Base Layer");
        AddLocomotion(body, HumanIdle, HumanLocomotion, HumanStrideSeconds);
        var arms = c.AddLayer("Arms", 1f);
        var hold = arms.AddState(HumanHold, 1f, loop: true);
        var aim = arms.AddState(Aim, AimSeconds);
        // A shot during the recoil starts it again, so every shot kicks.
        arms.AddAnyStateTransition(aim).AddCondition(AnimatorConditionMode.If, 0f, ImmediateAim).canTransitionToSelf = true;
        aim.AddTransition(hold).WithExitTime(1f);
        c.Freeze();
        return c;
    }

    private static AnimatorController BuildBeast()
    {
        var c = new AnimatorController("Player Beast");
        AddParameters(c);
        var body = c.AddLayer("Base Layer");
        AddLocomotion(body, BeastIdle, BeastLocomotion, BeastStrideSeconds);
        var upper = c.AddLayer("Attack", 0f);
        var rest = upper.AddState(BeastUpperIdle, 1.2f, loop: true);
        var attack = upper.AddState(BeastAttack, AttackSeconds);
        attack.AddTransition(rest).WithExitTime(1f);
        c.Freeze();
        return c;
    }

    private static void AddParameters(AnimatorController c)
    {
        c.AddParameter(MovementSpeed, AnimatorControllerParameterType.Float);
        c.AddParameter(MovementX, AnimatorControllerParameterType.Float);
        c.AddParameter(MovementZ, AnimatorControllerParameterType.Float);
        c.AddParameter(BodyValue1, AnimatorControllerParameterType.Float).defaultFloat = 1f;
        c.AddParameter(BodyValue2, AnimatorControllerParameterType.Float);
        c.AddParameter(GunType, AnimatorControllerParameterType.Int).defaultInt = 1;
        c.AddParameter(IdleToAim, AnimatorControllerParameterType.Float);
        c.AddParameter(CrouchToStand, AnimatorControllerParameterType.Float).defaultFloat = 1f;
        c.AddParameter(IsUsingWeapon, AnimatorControllerParameterType.Bool);
        c.AddParameter(ArmLift, AnimatorControllerParameterType.Float).defaultFloat = 1f;
        c.AddParameter(ImmediateAim, AnimatorControllerParameterType.Trigger);
    }

    // Standing and walking, by the 0-or-1 "MovementSpeed"; the walk blends by "MovementX"/"MovementZ".
    private static void AddLocomotion(AnimatorControllerLayer layer, string idleName, string walkName, float strideSeconds)
    {
        var idle = layer.AddState(idleName, 2.4f, loop: true);
        var walk = layer.AddState(walkName, strideSeconds, loop: true).SetBlendParameters(MovementX, MovementZ);
        idle.AddTransition(walk).AddCondition(AnimatorConditionMode.Greater, 0.5f, MovementSpeed).duration = 0.15f;
        walk.AddTransition(idle).AddCondition(AnimatorConditionMode.Less, 0.5f, MovementSpeed).duration = 0.2f;
    }
}
