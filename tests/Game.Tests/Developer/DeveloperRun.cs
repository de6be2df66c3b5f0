using System.Diagnostics;
using System.Text.Json;
using Code.Domain.SaveLoad;
using Code.Infrastructure.Installers.FirebaseInstallers;
using Code.Infrastructure.RemoteConfig;
using Code.Infrastructure.Tools;
using Engine.Core;
using Engine.Platform;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Developer;

/// <summary>
/// A launch of the real game, headless, on a data folder of the test's own that holds a game saved in the
/// arena, with the remote configuration read from a file named by the environment, as a developer would set
/// it. The file's developer list is made from this install's id, so a test can name it, part of it, or not.
/// The start goes straight to the arena; the remote fetch is handled frames later, in the stage.
/// </summary>
internal sealed class DeveloperRun : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly string? environmentBefore = Environment.GetEnvironmentVariable(RemoteConfigSource.EnvironmentVariable);

    public DeveloperRun()
    {
        StartRun.Prepare(folder.Path);
        // The id the game names this install by, kept in the data folder from now on.
        InstallId = AppPlatform.DeviceUniqueIdentifier;
        StartRun.Store(folder.Path, "GameData", new GameData { CurrentWorldId = StageScenes.Stage01 });
    }

    public TempFolder folder { get; } = new();

    public string InstallId { get; }

    public FirebaseInstaller? installer { get; private set; }

    /// <summary>The stage's developer tools, once the arena has loaded.</summary>
    public MasterToolToggler Toggler => EngineObject.FindObjectOfType<MasterToolToggler>(true)
        ?? throw new InvalidOperationException("The stage has no developer tools.");

    public DeveloperPanel Panel => EngineObject.FindObjectOfType<DeveloperPanel>(true)!;

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(RemoteConfigSource.EnvironmentVariable, environmentBefore);
        folder.Dispose();
    }

    /// <summary>Launches with the developer list <paramref name="developerIds"/> and steps into the arena.</summary>
    public void LaunchIntoStage(params string[] developerIds)
    {
        var document = folder.File("remote-config.json");
        File.WriteAllText(document, JsonSerializer.Serialize(new Dictionary<string, string[]>
        {
            [RemoteConfigParameters.KOLVANE_ADVERTISING_IDS] = developerIds,
        }));
        Environment.SetEnvironmentVariable(RemoteConfigSource.EnvironmentVariable, document);
        StartRun.Launch(folder.Path);
        installer = EngineObject.FindObjectOfType<FirebaseInstaller>()!;
        Assert.True(StartRun.StepUntil(() => StartRun.ActiveScene == StageScenes.Stage01, 30) > 0, "the saved stage never loaded");
    }

    /// <summary>Steps frames until the remote fetch was handled, then one more for the stage to see it.</summary>
    public void WaitForFetch()
    {
        var clock = Stopwatch.StartNew();
        while (!installer!.Fetched.IsCompleted)
        {
            Assert.True(clock.Elapsed < Patience, "the remote configuration was never fetched");
            StartRun.Step(1);
            Thread.Sleep(2);
        }
        StartRun.Step(1);
    }
}
