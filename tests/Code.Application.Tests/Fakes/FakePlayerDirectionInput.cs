/*
 * Feeds a test-chosen direction to the code under test and logs the query; until a test sets
 * Direction, it is zero on all axes.
 */
using Code.Application.PlayerPresenters;
using WorldPositionDomain;

namespace Code.Application.Tests.Fakes;

public sealed class FakePlayerDirectionInput : PlayerDirectionInput
{
    private readonly CallLog log;

    public FakePlayerDirectionInput(CallLog log)
    {
        this.log = log;
    }

    public WorldPosition Direction { get; set; } = new(0f, 0f, 0f);

    public WorldPosition GetDirection()
    {
        log.Add("GetDirection");
        return Direction;
    }
}
