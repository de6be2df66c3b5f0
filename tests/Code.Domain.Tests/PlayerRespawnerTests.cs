/*
 * Checks that a respawner returns the stored point nearest to a position, as the same instance,
 * and throws when it has no points.
 */
using WorldPositionDomain;

namespace Code.Domain.Tests;

public class PlayerRespawnerTests
{
    [Fact]
    public void GetRespawnPosition_GivesTheNearestPointItself()
    {
        var near = new WorldPosition(-3f, 0f, 1f);
        var respawner = new PlayerRespawner(new[] { new WorldPosition(10f, 0f, 0f), near, new WorldPosition(0f, 0f, 20f) });

        Assert.Same(near, respawner.GetRespawnPosition(new WorldPosition(-1f, 0f, 0f)));
    }

    [Fact]
    public void GetRespawnPosition_OfTwoEquallyNearPoints_GivesTheEarlier()
    {
        var earlier = new WorldPosition(0f, 0f, 4f);
        var later = new WorldPosition(4f, 0f, 0f);
        // Both candidates are 4 units from the origin. The earlier wins here, the opposite of
        // GetNearestDetectedEnemy, where the last of equals is taken.
        var respawner = new PlayerRespawner(new[] { new WorldPosition(9f, 0f, 9f), earlier, later });

        Assert.Same(earlier, respawner.GetRespawnPosition(new WorldPosition(0f, 0f, 0f)));
    }

    [Fact]
    public void GetRespawnPosition_WithoutRespawnPoints_Throws()
    {
        var respawner = new PlayerRespawner();

        Assert.Empty(respawner.RespawnPositions);
        Assert.Throws<InvalidOperationException>(() => respawner.GetRespawnPosition(new WorldPosition(0f, 0f, 0f)));
    }
}
