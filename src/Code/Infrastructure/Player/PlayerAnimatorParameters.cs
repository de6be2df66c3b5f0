using Engine.Animation;

namespace Code.Infrastructure.Player;

/// <summary>
/// The names the character's animation state machines must use, with the kind each is set as: build the
/// human and beast controllers from these. Layer 1 is the upper body, which holds the "Aim" state (entered
/// through the "ImmediateAim" trigger) and the beast's "WW Attack Double" strike.
/// </summary>
public static class PlayerAnimatorParameters
{
    /// <summary>Float: 1 while walking, 0 standing.</summary>
    public const string MovementSpeed = "MovementSpeed";

    /// <summary>Float, −1 to 1: walking direction along the character's right.</summary>
    public const string MovementX = "MovementX";

    /// <summary>Float, −1 to 1: walking direction along the character's forward.</summary>
    public const string MovementZ = "MovementZ";

    /// <summary>Float: 1 holds a pistol's body pose.</summary>
    public const string BodyValue1 = "BodyValue1";

    /// <summary>Float: 1 holds a rifle's body pose.</summary>
    public const string BodyValue2 = "BodyValue2";

    /// <summary>Int: 1 pistol, 2 rifle.</summary>
    public const string GunType = "GunType";

    /// <summary>Float: 1 while a shot is aimed, 0 otherwise.</summary>
    public const string IdleToAim = "IdleToAim";

    /// <summary>Float: 1 once the character stands up from a crouch.</summary>
    public const string CrouchToStand = "CrouchToStand";

    /// <summary>Bool: true while a shot is running.</summary>
    public const string IsUsingWeapon = "IsUsingWeapon";

    /// <summary>Float: 1 lifts the arms to hold the gun.</summary>
    public const string ArmLift = "ArmLift";

    /// <summary>Trigger: snaps the upper body into "Aim".</summary>
    public const string ImmediateAim = "ImmediateAim";

    /// <summary>State on layer 1 while a shot is aimed.</summary>
    public const string AimState = "Aim";

    /// <summary>State on layer 1 of the beast's strike.</summary>
    public const string BeastAttackState = "WW Attack Double";

    /// <summary>The upper-body layer.</summary>
    public const int UpperBodyLayer = 1;

    internal static readonly int MovementSpeedId = Animator.StringToHash(MovementSpeed);
    internal static readonly int MovementXId = Animator.StringToHash(MovementX);
    internal static readonly int MovementZId = Animator.StringToHash(MovementZ);
}
