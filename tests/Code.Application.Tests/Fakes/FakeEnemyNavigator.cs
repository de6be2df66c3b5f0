/*
 * Reports the position a test sets and keeps the last destination request, while both calls go
 * into the shared CallLog.
 */
using Code.Application.EnemyPresenters;
using WorldPositionDomain;

namespace Code.Application.Tests.Fakes;

/// <summary>Stands wherever the test puts it; records destinations with the instances it was given.</summary>
public sealed class FakeEnemyNavigator : EnemyNavigator
{
    private readonly CallLog log;

    public FakeEnemyNavigator(CallLog log)
    {
        this.log = log;
    }

    public WorldPosition ViewPosition { get; set; } = new(0f, 0f, 0f);

    /// <summary>
    /// Null until SetDestination runs; it holds the very reference passed in, so a test can check
    /// identity as well as value.
    /// </summary>
    public WorldPosition? LastDestination { get; private set; }

    public WorldPosition? LastCurrentPosition { get; private set; }

    public void SetDestination(WorldPosition destination, WorldPosition currentPosition)
    {
        LastDestination = destination;
        LastCurrentPosition = currentPosition;
        log.Add($"SetDestination({CallLog.Of(destination)}, {CallLog.Of(currentPosition)})");
    }

    /// <summary>
    /// The read is logged too, so an extra or missing position query changes the expected call
    /// list.
    /// </summary>
    public WorldPosition GetViewPosition()
    {
        log.Add("GetViewPosition");
        return ViewPosition;
    }
}
