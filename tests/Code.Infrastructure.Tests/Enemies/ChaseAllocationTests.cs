using System.Numerics;
using Code.Infrastructure.EnvironmentUtils;
using Code.Infrastructure.Player;
using Code.Infrastructure.Tests.Enemies.Arena;
using Code.Infrastructure.Tests.LootResources;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using static Code.Infrastructure.Tests.Enemies.Arena.ArenaIds;

namespace Code.Infrastructure.Tests.Enemies;

// The player's own parts that answer with new positions each frame (its radar with enemies in sight,
// its walk, its shots) are switched off: this is about the enemies, the spawner, the pickups and the
// view fading around a player who stands in the spawner's area.
public sealed class ChaseAllocationTests : ArenaTest
{
    [Fact]
    public void ChasingEnemies_AWaitingSpawner_SpinningPickups_AndTheViewCheck_AllocateNothingPerFrame()
    {
        ArenaData.Register(batch: 2, limit: 3f, interval: 30f);
        var stage = ArenaStage.Load(extras: _ =>
        {
            var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            camera.transform.position = InSpawnerArea + new Vector3(0f, 2f, 13f);
        });
        var fader = stage.Player.Body.AddComponent<FadeObstructingObjects>();
        fader.blockingObjectsLayer = LayerMask.Bit(TestLayers.Environment);
        fader.raySize = 0.25f;
        fader.dissolveAmount = 0.3f;
        stage.Player.Part<PlayerWeaponShooter>().enabled = false;
        stage.Player.Part<PlayerRadar>().enabled = false;
        for (var i = 0; i < 8; i++)
        {
            LootRig.Drop(i % 2 == 0 ? GoldPickup : RockPickup, 1, new Vector3(-15f + i, 1f, -15f));
        }

        stage.MovePlayer(InSpawnerArea);
        Assert.True(ArenaStage.Until(() => ArenaStage.Enemies().Length == 2, 1f));
        stage.Player.Part<PlayerNavigatorAndRotator>().CanMove = false;
        ArenaStage.Seconds(0.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        ArenaStage.Frames(40);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(ArenaStage.Enemies(), e => Assert.True(e.model.CanMove()));
        Assert.Single(fader.fadedObjects);
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }
}
