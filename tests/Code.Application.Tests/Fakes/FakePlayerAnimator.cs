/*
 * Writes animation requests into the shared CallLog, so a test can check which animator or clip
 * was asked for, and when.
 */
using Code.Application.PlayerPresenters;
using Code.Domain;
using WorldPositionDomain;

namespace Code.Application.Tests.Fakes;

public sealed class FakePlayerAnimator : PlayerAnimator
{
    private readonly CallLog log;

    public FakePlayerAnimator(CallLog log)
    {
        this.log = log;
    }

    /// <summary>
    /// CallLog.Of brings its own parentheses for a position, so the entry reads like
    /// "AnimateMovement(0, 0, 6)" without adding a second pair.
    /// </summary>
    public void AnimateMovement(WorldPosition newPosition) => log.Add($"AnimateMovement{CallLog.Of(newPosition)}");

    public void AnimateBeastAttack() => log.Add("AnimateBeastAttack");

    public void ChangeToBeastAnimator() => log.Add("ChangeToBeastAnimator");

    public void ChangeToHumanAnimator() => log.Add("ChangeToHumanAnimator");

    public void PlayShootAnimation() => log.Add("PlayShootAnimation");

    public void ChangeWeaponAnimator(WeaponType type) => log.Add($"ChangeWeaponAnimator({type})");
}
