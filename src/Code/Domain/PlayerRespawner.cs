using WorldPositionDomain;

namespace Code.Domain;

/// <summary>The fixed respawn points of a stage and the choice of the nearest one.</summary>
public class PlayerRespawner
{
    public PlayerRespawner()
    {
        RespawnPositions = Array.Empty<WorldPosition>();
    }

    public PlayerRespawner(WorldPosition[] respawnPositions)
    {
        RespawnPositions = respawnPositions;
    }

    public WorldPosition[] RespawnPositions { get; set; }

    /// <summary>
    /// The respawn point nearest to <paramref name="worldPosition"/> (the array element itself); of equally
    /// near points the earlier one wins. A stage without respawn points is a scene error and throws.
    /// </summary>
    public WorldPosition GetRespawnPosition(WorldPosition worldPosition)
    {
        if (RespawnPositions.Length == 0)
        {
            throw new InvalidOperationException("Sequence contains no elements");
        }

        // Only a point that orders strictly before the best replaces it: the pick a stable sort by distance
        // makes, NaN distances included (they order first).
        var best = RespawnPositions[0];
        var bestDistance = worldPosition.DistanceTo(best);
        for (var i = 1; i < RespawnPositions.Length; i++)
        {
            var distance = worldPosition.DistanceTo(RespawnPositions[i]);
            if (distance.CompareTo(bestDistance) < 0)
            {
                best = RespawnPositions[i];
                bestDistance = distance;
            }
        }

        return best;
    }
}
