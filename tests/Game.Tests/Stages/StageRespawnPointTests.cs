using System.Numerics;
using Code.Domain;
using Game.Scenes;
using Game.Stages;
using WorldPositionDomain;

namespace Game.Tests.Stages;

/// <summary>
/// Where a death puts the character back on each shipped stage: the nearest respawn point, which must never
/// lie in a room still closed when the character fell (a room further on in the stage's chain) nor by a boss.
/// </summary>
public class StageRespawnPointTests
{
    // Metres: twice the reach of the longest boss attack, so a boss risen at its point cannot strike there.
    private const float BossClearance = 5f;

    public static TheoryData<string> Stages() => new(StageScenes.Names);

    [Theory]
    [MemberData(nameof(Stages))]
    public void ADeathAnywhereOnAFloor_RespawnsInItsOwnRoomOrOneBefore_NeverInARoomFurtherOn(string stage)
    {
        var layout = StageLayoutReader.Load(stage);
        var respawner = new PlayerRespawner(Array.ConvertAll(layout.respawnPoints, p => new WorldPosition(p[0], p[1], p[2])));

        for (var room = 0; room < layout.rooms.Length; room++)
        {
            foreach (var floor in layout.rooms[room].floors)
            {
                for (var x = floor.min[0] + 0.25f; x < floor.max[0]; x += 0.5f)
                {
                    for (var z = floor.min[1] + 0.25f; z < floor.max[1]; z += 0.5f)
                    {
                        var point = respawner.GetRespawnPosition(new WorldPosition(x, 0f, z));
                        var at = RoomOf(layout, point.X, point.Z);
                        Assert.True(at >= 0 && at <= room, $"{stage}: a death at ({x}, {z}) in {layout.rooms[room].id} respawns at ({point.X}, {point.Z}), room {at}");
                    }
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void EveryRespawnPoint_StandsOnAFloor_AndClearOfEveryBossesRisingPoint(string stage)
    {
        var layout = StageLayoutReader.Load(stage);
        var bosses = layout.rooms.SelectMany(r => r.spawners).Where(s => s.boss).SelectMany(s => s.points).ToArray();

        foreach (var p in layout.respawnPoints)
        {
            Assert.True(RoomOf(layout, p[0], p[2]) >= 0, $"{stage}: respawn point ({p[0]}, {p[2]}) stands on no floor");
            foreach (var boss in bosses)
            {
                var apart = Vector2.Distance(new Vector2(p[0], p[2]), new Vector2(boss[0], boss[2]));
                Assert.True(apart >= BossClearance, $"{stage}: respawn point ({p[0]}, {p[2]}) is {apart:0.0} m from a boss");
            }
        }
        Assert.NotEmpty(bosses);
    }

    // The index of the first room whose floor holds (x, z), or -1.
    private static int RoomOf(StageLayout layout, float x, float z)
    {
        for (var i = 0; i < layout.rooms.Length; i++)
        {
            foreach (var f in layout.rooms[i].floors)
            {
                if (x >= f.min[0] && x <= f.max[0] && z >= f.min[1] && z <= f.max[1]) return i;
            }
        }
        return -1;
    }
}
