using Code.Domain;
using WorldPositionDomain;

namespace Code.Application.PlayerPresenters;

/// <summary>The character's animations.</summary>
public interface PlayerAnimator
{
    /// <summary>Walk animation from this frame's displacement (not a position, despite the name).</summary>
    void AnimateMovement(WorldPosition newPosition);

    /// <summary>One strike of the beast.</summary>
    void AnimateBeastAttack();

    /// <summary>Switches to the beast model's animations.</summary>
    void ChangeToBeastAnimator();

    /// <summary>Switches back to the human model's animations.</summary>
    void ChangeToHumanAnimator();

    /// <summary>One shot's recoil.</summary>
    void PlayShootAnimation();

    /// <summary>Aims and shoots the way <paramref name="type"/> is held.</summary>
    void ChangeWeaponAnimator(WeaponType type);
}
