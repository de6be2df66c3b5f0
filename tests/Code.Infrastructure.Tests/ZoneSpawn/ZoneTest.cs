/*
 * Resets the static engine state and service registrations that stage tests depend on, so one test
 * cannot leak into the next. xUnit builds a new instance per test case, so the constructor runs
 * before each and Dispose after it. Services must be registered before a derived test loads its
 * stage.
 */
using Code.Application.Analytics;
using Code.Domain.FlexEvents;
using Code.Domain.SaveLoad;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Tests.Enemies.Fakes;
using Code.Infrastructure.Tests.Weapons;
using Engine.Core;
using Engine.Rendering;

namespace Code.Infrastructure.Tests.ZoneSpawn;

/// <summary>A fresh engine with a fixed seed and the services a stage reads (context, recording analytics).</summary>
public abstract class ZoneTest : IDisposable
{
    private protected readonly RecordingAnalytics analytics = new();
    private protected readonly GameContext context = new();

    protected ZoneTest()
    {
        EngineLoop.Reset();
        Rng.InitState(11);
        Screen.SetSize(1920, 1080);
        ProjectileRig.SetProjectileLayers();
        ServiceLocator.Instance.Clear();
        ServiceLocator.Instance.RegisterService(context);
        ServiceLocator.Instance.RegisterService<IAnalyticsProvider>(analytics);
    }

    public void Dispose()
    {
        ServiceLocator.Instance.Clear();
        Screen.ResetToDefault();
    }

    private protected string[] EventNames() => analytics.Events.ConvertAll(static e => e.EventName).ToArray();

    private protected List<FlexEvent> EventsNamed(string name) => analytics.Events.FindAll(e => e.EventName == name);

    /// <summary>
    /// Throws with the key's name when the parameter is absent, so the test fails there rather than
    /// on a later null.
    /// </summary>
    private protected static ParameterValue Parameter(FlexEvent flexEvent, string key) =>
        flexEvent.GetParameterValue(key) ?? throw new KeyNotFoundException(key);
}
