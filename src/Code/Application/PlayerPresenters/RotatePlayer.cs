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

    /// <summary>Writes what <see cref="Execute()"/> answers into <paramref name="direction"/>: the same turn,
    /// with no new position made (the character's walker asks every frame).</summary>
    public void Execute(WorldPosition direction)
    {
        if (!player.CanMove())
        {
            Set(direction, 0f, 0f, 0f);
        }
        else if (!player.CanAutoRotate || !player.HasDetectedEnemies)
        {
            input.GetDirection(direction);
        }
        else
        {
            var enemy = player.GetNearestDetectedEnemy();
            var from = player.Position;
            Set(direction, enemy.X - from.X, enemy.Y - from.Y, enemy.Z - from.Z);
        }
    }

    private static void Set(WorldPosition position, float x, float y, float z)
    {
        position.X = x;
        position.Y = y;
        position.Z = z;
    }
}
