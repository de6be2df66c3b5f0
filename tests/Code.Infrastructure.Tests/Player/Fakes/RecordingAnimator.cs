/*
 * Takes the place of the character's animator in tests: movements go to one list and the other
 * requests to another by name, so their order can be checked.
 */
using Code.Application.PlayerPresenters;
using Code.Domain;
using WorldPositionDomain;

namespace Code.Infrastructure.Tests.Player.Fakes;

/// <summary>Records what the character's animations were asked to do.</summary>
internal sealed class RecordingAnimator : PlayerAnimator
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Holds the instances it was handed, not copies, so a position its caller reuses changes here
    /// too.
    /// </summary>
    public List<WorldPosition> Movements { get; } = new();

    public void AnimateMovement(WorldPosition newPosition) => Movements.Add(newPosition);

    public void AnimateBeastAttack() => Calls.Add(nameof(AnimateBeastAttack));

    public void ChangeToBeastAnimator() => Calls.Add(nameof(ChangeToBeastAnimator));

    public void ChangeToHumanAnimator() => Calls.Add(nameof(ChangeToHumanAnimator));

    public void PlayShootAnimation() => Calls.Add(nameof(PlayShootAnimation));

    /// <summary>
    /// Adds the weapon to the name, as in "ChangeWeaponAnimator:Rifle".
    /// </summary>
    public void ChangeWeaponAnimator(WeaponType type) => Calls.Add($"{nameof(ChangeWeaponAnimator)}:{type}");
}
