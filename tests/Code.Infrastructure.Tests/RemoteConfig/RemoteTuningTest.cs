using System.Diagnostics;
using Code.Domain.SaveLoad;
using Code.Infrastructure.ContextInfrastructure;
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Installers.FirebaseInstallers;
using Code.Infrastructure.RemoteConfig;
using Code.Infrastructure.Tests.Fakes;
using Code.Infrastructure.Tests.SaveLoad;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using static Code.Infrastructure.Tests.WeaponsStore.WeaponCatalogueJson;

namespace Code.Infrastructure.Tests.RemoteConfig;

/// <summary>
/// A start scene with the remote configuration installer under a root, over a temporary data folder, the
/// registered context and a two-weapon catalogue (two levels each: stages 1 and 2, 0.5 s, damage 3 and 4,
/// prices 10 and 100), on application version <see cref="Version"/> with the device id <see cref="DeviceId"/>.
/// </summary>
public abstract class RemoteTuningTest : IDisposable
{
    protected const string Version = "1.0.0";
    protected const string DeviceId = "5f2c0d7a9b1e4c3d8a6f0e2b7c9d1a4e";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private protected readonly TempDataFolder folder = new();
    private protected readonly LogLines log = new();
    private protected readonly GameContext context = new();

    protected RemoteTuningTest()
    {
        EngineLoop.Reset();
        Resources.Unload();
        Resources.Register(WeaponItemRepository.AssetPath, Of(Plain("WeaponId_1", 1, true), Plain("WeaponId_2", 2)));
        ServiceLocator.Instance.Clear();
        ServiceLocator.Instance.RegisterService(context);
        ServiceLocator.Instance.RegisterService(WeaponCatalogue.Load());
    }

    protected static WeaponItemRepository Catalogue => ServiceLocator.Instance.GetService<WeaponItemRepository>();

    public void Dispose()
    {
        log.Dispose();
        ServiceLocator.Instance.Clear();
        Resources.Unload();
        folder.Dispose();
    }

    /// <summary>Loads the scene and steps frames until the first fetch was handled; returns the frames run.</summary>
    private protected int Run(string source, Func<Task<string>>? advertisingId = null, int maxBytes = 1024 * 1024)
    {
        var installer = Load(source, advertisingId, maxBytes);
        return StepUntil(installer.Fetched);
    }

    private protected FirebaseInstaller Load(string source, Func<Task<string>>? advertisingId = null, int maxBytes = 1024 * 1024)
    {
        FirebaseInstaller? installer = null;
        SceneManager.LoadScene("Start", _ =>
        {
            var root = new GameObject("GlobalRoot");
            root.AddComponent(new RecordingRoot(new List<string>()));
            installer = root.AddComponent(new FirebaseInstaller
            {
                settingsSource = source,
                applicationVersion = Version,
                options = new RemoteConfigOptions { DataFolder = folder.Path, Timeout = TimeSpan.FromMilliseconds(400), MaxDocumentBytes = maxBytes },
                masterDeviceChecker = new MasterDeviceChecker(advertisingId ?? (() => Task.FromResult(DeviceId))),
                loadCatalogue = WeaponCatalogue.Load,
            });
        });
        return installer!;
    }

    private protected static int StepUntil(Task task) => StepUntil(() => task.IsCompleted);

    private protected static int StepUntil(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (!done())
        {
            Assert.True(clock.Elapsed < Patience, "The remote configuration never got there.");
            EngineLoop.Step(1f / 60f);
            frames++;
            Thread.Sleep(2);
        }
        return frames;
    }

    /// <summary>A catalogue weapon as "name: stage/seconds/damage/price, …".</summary>
    private protected static string Weapon(string id)
    {
        var item = Catalogue.GetWeaponItemById(id);
        var levels = new string[item.GetLevelCount()];
        for (var i = 0; i < levels.Length; i++)
        {
            var level = item.GetLevelConfiguration(i);
            levels[i] = FormattableString.Invariant($"{level.requiredProgress}/{level.fireRateInSeconds}/{level.damage}/{level.price}");
        }
        return item.Name + ": " + string.Join(", ", levels);
    }

    private protected static string BuiltIn(string id) => "Gun " + id + ": 1/0.5/3/10, 2/0.5/4/100";
}
