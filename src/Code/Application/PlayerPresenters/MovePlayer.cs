using Code.Domain;
using WorldPositionDomain;

namespace Code.Application.PlayerPresenters;

/// <summary>Records where the character went and hands its current speed to the navigation.</summary>
public class MovePlayer
{
    private readonly Player player;
    private readonly PlayerAnimator playerAnimator;
    private readonly PlayerNavigator navigator;

    public MovePlayer(Player player, PlayerAnimator playerAnimator, PlayerNavigator navigator)
    {
        this.player = player;
        this.playerAnimator = playerAnimator;
        this.navigator = navigator;
    }

    /// <summary>
    /// Keeps <paramref name="newPosition"/> and <paramref name="forwardPosition"/> themselves (not copies) as
    /// the player's position and facing; nothing while the player cannot move.
    /// </summary>
    public void Execute(WorldPosition newPosition, WorldPosition forwardPosition)
    {
        if (!player.CanMove())
        {
            return;
        }

        // The animator wants this frame's displacement.
        playerAnimator.AnimateMovement(newPosition - player.Position);
        navigator.NavigateWithSpeed(player.CurrentSpeed);
        player.Position = newPosition;
        player.ForwardPosition = forwardPosition;
    }
}
