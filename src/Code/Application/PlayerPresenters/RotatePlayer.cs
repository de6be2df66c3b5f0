using Code.Domain;
using WorldPositionDomain;

namespace Code.Application.PlayerPresenters;

/// <summary>Decides which way the character should face this frame.</summary>
public class RotatePlayer
{
    private readonly Player player;
    private readonly PlayerDirectionInput input;

    public RotatePlayer(Player player, PlayerDirectionInput input)
    {
        this.player = player;
        this.input = input;
    }

    /// <summary>
    /// Zero (no turn) while the player cannot move; the joystick direction in beast form or with no enemy
    /// in view; otherwise the unnormalised way to the nearest enemy, height difference included.
    /// </summary>
    public WorldPosition Execute()
    {
        if (!player.CanMove())
        {
            return WorldPosition.Zero;
        }

        if (!player.CanAutoRotate || !player.HasDetectedEnemies)
        {
            return input.GetDirection();
        }

        return player.GetNearestDetectedEnemy() - player.Position;
    }
}
