namespace Code.Application.PlayerPresenters;

/// <summary>Swaps the character's body between its two forms.</summary>
public interface PlayerTransformer
{
    /// <summary>Shows the beast model and sets the beast's collider radius.</summary>
    void TransformIntoBeast();

    /// <summary>Shows the human model and restores the human collider radius.</summary>
    void TransformIntoHuman();
}
