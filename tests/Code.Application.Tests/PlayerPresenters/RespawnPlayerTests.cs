/*
 * Checks that RespawnPlayer picks the point nearest to the player and hands that same instance to
 * both the player and the position changer, with a single call to the latter.
 */
using Code.Application.PlayerPresenters;
using Code.Application.Tests.Fakes;
using Code.Domain;
using WorldPositionDomain;

namespace Code.Application.Tests.PlayerPresenters;

public class RespawnPlayerTests
{
    /// <summary>
    /// From -1 the points at 0 and 8 are 1 and 9 away, from 9 they are 9 and 1 away, and from 4
    /// both are 4 away.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(9f, 1)]
    [InlineData(4f, 0)]
    public void Execute_MovesThePlayerAndItsBodyToTheNearestPointTiesToTheEarlier(float x, int expectedIndex)
    {
        var log = new CallLog();
        var points = new[] { new WorldPosition(0f, 0f, 0f), new WorldPosition(8f, 0f, 0f) };
        var player = new Player { Position = new WorldPosition(x, 0f, 0f) };
        var changer = new FakePlayerPositionChanger(log);

        new RespawnPlayer(player, new PlayerRespawner(points), changer).Execute();

        Assert.Same(points[expectedIndex], player.Position);
        Assert.Same(points[expectedIndex], changer.LastPosition);
        Assert.Single(log.Calls);
    }
}
