using Engine.Animation;

namespace Code.Infrastructure.Enemies;

/// <summary>
/// The names an enemy's animation state machine must use, with the kind each is set as: build every enemy
/// controller from these. The attack state (entered while "IsAttacking" is true) calls
/// <see cref="DoDamageEvent"/> on the frame of its hit and <see cref="StopAttackEvent"/> at its end; the
/// animator sits on the same object as the <see cref="EnemyDamageDealer"/>, which receives both.
/// </summary>
public static class EnemyAnimatorParameters
{
    /// <summary>Float: 1 while walking, 0 standing.</summary>
    public const string InputMagnitude = "InputMagnitude";

    /// <summary>Float, −1 to 1: walking direction along the body's right.</summary>
    public const string HorizontalInput = "HorizontalInput";

    /// <summary>Float, −1 to 1: walking direction along the body's forward.</summary>
    public const string VerticalInput = "VerticalInput";

    /// <summary>Bool: true from the death on.</summary>
    public const string IsDead = "IsDead";

    /// <summary>Bool: true while an attack runs.</summary>
    public const string IsAttacking = "IsAttacking";

    /// <summary>Trigger: a hit.</summary>
    public const string IsTakingDamage = "IsTakingDamage";

    /// <summary>Event method of the attack's hit.</summary>
    public const string DoDamageEvent = "DoDamage";

    /// <summary>Event method of the attack's end.</summary>
    public const string StopAttackEvent = "StopAttack";

    internal static readonly int InputMagnitudeId = Animator.StringToHash(InputMagnitude);
    internal static readonly int HorizontalInputId = Animator.StringToHash(HorizontalInput);
    internal static readonly int VerticalInputId = Animator.StringToHash(VerticalInput);
    internal static readonly int IsDeadId = Animator.StringToHash(IsDead);
    internal static readonly int IsAttackingId = Animator.StringToHash(IsAttacking);
    internal static readonly int IsTakingDamageId = Animator.StringToHash(IsTakingDamage);
}
