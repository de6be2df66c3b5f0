using Code.Domain;
using WorldPositionDomain;

namespace Code.Application.PlayerPresenters;

/// <summary>Hands the radar's findings to the player.</summary>
public class DetectEnemiesForPlayer
{
    private readonly Player player;

    public DetectEnemiesForPlayer(Player player)
    {
        this.player = player;
    }

    /// <summary>The positions of the enemies the radar sees this frame.</summary>
    public void Execute(List<WorldPosition> enemies) => player.DetectEnemies(enemies);
}
