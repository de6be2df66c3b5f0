using WorldPositionDomain;

namespace Code.Application.EnemyPresenters;

/// <summary>Walks an enemy body over the navigation grid.</summary>
public interface EnemyNavigator
{
    /// <summary>Heads for <paramref name="destination"/>; equal to <paramref name="currentPosition"/> means stand.</summary>
    void SetDestination(WorldPosition destination, WorldPosition currentPosition);

    /// <summary>
    /// Where the body stands now. It becomes the enemy's <c>Position</c>: return an instance the body owns
    /// (one refilled in place each call allocates nothing), never the spawn point the enemy was given, which
    /// other enemies share.
    /// </summary>
    WorldPosition GetViewPosition();
}
