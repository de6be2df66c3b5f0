using WorldPositionDomain;

namespace Code.Application.PlayerPresenters;

/// <summary>Puts the character somewhere else at once (a respawn).</summary>
public interface PlayerPositionChanger
{
    /// <summary>Moves the character's body to <paramref name="newPosition"/>.</summary>
    void ChangePlayerPosition(WorldPosition newPosition);
}
