using Code.Domain;
using WorldPositionDomain;

namespace Code.Application.PlayerPresenters;

/// <summary>Records where the character went and hands its current speed to the navigation.</summary>
public class MovePlayer
{
    private readonly Player player;
    private readonly PlayerAnimator playerAnimator;
    private readonly PlayerNavigator navigator;

    // This frame's displacement: the animator reads it at once and keeps nothing, so one serves every frame.
    private readonly WorldPosition displacement = new(0f, 0f, 0f);

    public MovePlayer(Player player, PlayerAnimator playerAnimator, PlayerNavigator navigator)
    {
        this.player = player;
        this.playerAnimator = playerAnimator;
        this.navigator = navigator;
    }

    /// <summary>Whether the player keeps <paramref name="position"/> itself as its position or its facing.</summary>
    public bool Holds(WorldPosition position) =>
        ReferenceEquals(player.Position, position) || ReferenceEquals(player.ForwardPosition, position);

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
        var from = player.Position;
        displacement.X = newPosition.X - from.X;
        displacement.Y = newPosition.Y - from.Y;
        displacement.Z = newPosition.Z - from.Z;
        playerAnimator.AnimateMovement(displacement);
        navigator.NavigateWithSpeed(player.CurrentSpeed);
        player.Position = newPosition;
        player.ForwardPosition = forwardPosition;
    }
}
