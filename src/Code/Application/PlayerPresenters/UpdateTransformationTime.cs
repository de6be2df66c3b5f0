using Code.Domain;

namespace Code.Application.PlayerPresenters;

/// <summary>Runs the beast time down every frame and turns the body human again when it is over.</summary>
public class UpdateTransformationTime
{
    private readonly Player player;
    private readonly PlayerTransformer transformer;
    private readonly PlayerTransformationEffects effects;
    private readonly PlayerAnimator animator;

    public UpdateTransformationTime(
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

    /// <summary>Counts <paramref name="timeInSeconds"/> off the beast time; the model ignores it while paused.</summary>
    public void Execute(float timeInSeconds)
    {
        if (player.CurrentState is Human)
        {
            return;
        }

        player.UpdateBeastTime(timeInSeconds);
        if (player.CurrentState is not Human)
        {
            return;
        }

        transformer.TransformIntoHuman();
        effects.StopTransformationVfx();
        animator.ChangeToHumanAnimator();
    }
}
