/*
 * Reads the player's current form afresh on each touch and, for a beast, kills first and then
 * plays the sound and the strike.
 */
using Code.Domain;

namespace Code.Application.PlayerPresenters;

/// <summary>The beast kills whatever enemy it touches; in human form a touch does nothing.</summary>
public class AttackAsBeast
{
    private const string BeastSource = "Beast";

    private readonly Player player;
    private readonly PlayerAnimator animator;
    private readonly PlayerTransformationEffects effects;

    public AttackAsBeast(Player player, PlayerAnimator animator, PlayerTransformationEffects effects)
    {
        this.player = player;
        this.animator = animator;
        this.effects = effects;
    }

    public void Execute(Damageable target)
    {
        if (player.CurrentState is not Beast)
        {
            return;
        }

        // Kill takes a source label, not a damage amount, and sound and strike follow without
        // checking its outcome.
        target.Kill(BeastSource);
        effects.PlayBeastSfx();
        animator.AnimateBeastAttack();
    }
}
