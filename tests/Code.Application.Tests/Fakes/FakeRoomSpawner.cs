/*
 * Logs the zone request with empty parentheses, which an expected call list must include:
 * "SpawnZone()".
 */
using Code.Application.ResourcesSiloPresenters;

namespace Code.Application.Tests.Fakes;

public sealed class FakeRoomSpawner : RoomSpawner
{
    private readonly CallLog log;

    public FakeRoomSpawner(CallLog log)
    {
        this.log = log;
    }

    public void SpawnZone() => log.Add("SpawnZone()");
}
