/*
 * Logs a forced player position and keeps the instance received.
 */
using Code.Application.PlayerPresenters;
using WorldPositionDomain;

namespace Code.Application.Tests.Fakes;

public sealed class FakePlayerPositionChanger : PlayerPositionChanger
{
    private readonly CallLog log;

    public FakePlayerPositionChanger(CallLog log)
    {
        this.log = log;
    }

    /// <summary>
    /// Null until the first change; tests compare it by reference, which the text entry
    /// "ChangePlayerPosition(0, 0, 6)" cannot do.
    /// </summary>
    public WorldPosition? LastPosition { get; private set; }

    public void ChangePlayerPosition(WorldPosition newPosition)
    {
        LastPosition = newPosition;
        log.Add($"ChangePlayerPosition{CallLog.Of(newPosition)}");
    }
}
