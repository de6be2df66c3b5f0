using Code.Application.PlayerPresenters;
using Code.Infrastructure.ExtensionMethods;
using Engine.Core;
using Engine.Physics;
using WorldPositionDomain;

namespace Code.Infrastructure.Player;

/// <summary>Puts the character down somewhere else at once, past whatever lies between.</summary>
public class PlayerRespawnPositioner : Behaviour, PlayerPositionChanger
{
    /// <summary>The character's controller, taken on wake-up from the same object.</summary>
    public CharacterController characterController = null!;

    public Transform myTransform = null!;

    public void ChangePlayerPosition(WorldPosition newPosition)
    {
        // Switched off around the jump, so the controller starts afresh from the new place instead of
        // sweeping there through the walls.
        characterController.enabled = false;
        myTransform.position = newPosition.ToVector3();
        characterController.enabled = true;
    }

    protected override void Awake()
    {
        characterController = GetComponent<CharacterController>()!;
        myTransform = transform;
    }
}
