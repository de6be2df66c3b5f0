using WorldPositionDomain;

namespace Code.Application.EnemyPresenters;

/// <summary>Walks an enemy body over the navigation grid.</summary>
public interface EnemyNavigator
{
    /// <summary>Heads for <paramref name="destination"/>; equal to <paramref name="currentPosition"/> means stand.</summary>
    void SetDestination(WorldPosition destination, WorldPosition currentPosition);

    /// <summary>Where the body stands now, as a new position.</summary>
    WorldPosition GetViewPosition();
}
