/*
 * Raises the model's energy first, then reads the result back to decide what follows: a gauge
 * refresh in human form, and the change of form at full energy. The model changes form before the
 * body, effects and animations do.
 */
using Code.Domain;

namespace Code.Application.PlayerPresenters;

/// <summary>One step of the energy gauge for a kill; the step that fills it turns the player into a beast.</summary>
public class IncreasePlayerEnergy
{
    private readonly Player player;
    private readonly PlayerTransformer transformer;
    private readonly PlayerTransformationEffects effects;
    private readonly PlayerAnimator animator;

    public IncreasePlayerEnergy(
        Player player,
        PlayerTransformer transformer,
        PlayerTransformationEffects effects,
        PlayerAnimator animator)
    {
        this.player = player;
        this.transformer = transformer;
        this.effects = effects;
        this.animator = animator;
    }

    public void Execute()
    {
        player.IncreaseEnergy();
        if (player.CurrentState is Human)
        {
            effects.UpdateEnergyVfx(player.GetEnergyPercentage());
        }

        // An exact match, not a threshold: with a maximum of 10, a step to 9 stops here and a step
        // to 10 goes on.
        if (player.CurrentEnergy != player.MaximumEnergy)
        {
            return;
        }

        player.ChangeToBeastMode();
        transformer.TransformIntoBeast();
        effects.PlayTransformationVfx();
        effects.PlayBeastSfx();
        animator.ChangeToBeastAnimator();
    }
}
