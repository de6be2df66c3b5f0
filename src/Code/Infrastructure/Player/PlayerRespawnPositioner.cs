using Code.Application.PlayerPresenters;
using Code.Infrastructure.ExtensionMethods;
using Engine.Core;
using Engine.Physics;
using WorldPositionDomain;

namespace Code.Infrastructure.Player;

/// <summary>
/// Puts the character down somewhere else at once, past whatever lies between, and holds it there for a
/// moment: a stick still held from before the jump would otherwise walk it straight on from the respawn
/// point, and the terrace's point over the training pit faces the edge it fell from, so one fall ran on
/// into a second before the player had let go.
/// </summary>
public class PlayerRespawnPositioner : Behaviour, PlayerPositionChanger
{
    /// <summary>Seconds of game time the character stands still where it was put.</summary>
    public const float StillSeconds = 1f;

    /// <summary>The character's controller, taken on wake-up from the same object.</summary>
    public CharacterController characterController = null!;

    public Transform myTransform = null!;

    private PlayerNavigatorAndRotator? navigator;

    public void ChangePlayerPosition(WorldPosition newPosition)
    {
        // Switched off around the jump, so the controller starts afresh from the new place instead of
        // sweeping there through the walls.
        characterController.enabled = false;
        myTransform.position = newPosition.ToVector3();
        characterController.enabled = true;
        navigator?.HoldStill(StillSeconds);
    }

    protected override void Awake()
    {
        characterController = GetComponent<CharacterController>()!;
        navigator = GetComponent<PlayerNavigatorAndRotator>();
        myTransform = transform;
    }
}
