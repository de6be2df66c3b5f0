namespace Code.Application.PlayerPresenters;

/// <summary>The player's own sounds.</summary>
public interface IPlayerSFX
{
    /// <summary>The player was hurt.</summary>
    void PlayDamageSFX();
}
