/*
 * Looks up a respawn point from the player's recorded position, then writes it to both the model
 * and the character's body.
 */
using Code.Domain;

namespace Code.Application.PlayerPresenters;

/// <summary>Moves the player to the respawn point nearest to where it stands.</summary>
public class RespawnPlayer
{
    private readonly Player player;
    private readonly PlayerRespawner respawner;
    private readonly PlayerPositionChanger positionChanger;

    public RespawnPlayer(Player player, PlayerRespawner respawner, PlayerPositionChanger positionChanger)
    {
        this.player = player;
        this.respawner = respawner;
        this.positionChanger = positionChanger;
    }

    public void Execute()
    {
        var newPosition = respawner.GetRespawnPosition(player.Position);
        // Overwrites the position the lookup needed, so it must come after it; model and body
        // receive the same object.
        player.Position = newPosition;
        positionChanger.ChangePlayerPosition(newPosition);
    }
}
