using Code.Application.Analytics;
using Code.Domain.Enemies.Spawn;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Tests.Enemies.Fakes;
using Code.Infrastructure.Tests.Weapons;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Code.Infrastructure.Tests.Enemies.Arena;

/// <summary>
/// Puts a fresh engine, the services a stage reads (context, analytics), the arena's data assets and
/// templates in place before each test, and takes them away after it.
/// </summary>
public abstract class ArenaTest : IDisposable
{
    private protected readonly RecordingAnalytics analytics = new();
    private protected readonly GameContext context = new();

    protected ArenaTest()
    {
        EngineLoop.Reset();
        Resources.Unload();
        Rng.InitState(7);
        Screen.SetSize(1920, 1080);
        ProjectileRig.SetProjectileLayers();

        // Shots fly through the stage's trigger areas and the pickups, as the game's layers have them.
        Physics.IgnoreLayerCollision(TestLayers.Projectile, TestLayers.Trigger);
        Physics.IgnoreLayerCollision(TestLayers.Projectile, TestLayers.Pickup);
        ServiceLocator.Instance.Clear();
        ServiceLocator.Instance.RegisterService(context);
        ServiceLocator.Instance.RegisterService<IAnalyticsProvider>(analytics);
        ArenaData.Register();
        EnemyBodies.Register();
    }

    public void Dispose()
    {
        ServiceLocator.Instance.Clear();
        Resources.Unload();
        Screen.ResetToDefault();
        SpawnerLog.ErrorSink = null;
    }
}
