using Code.Infrastructure.DependencyContainers;

namespace Game.Tests.Support;

/// <summary>A test's own data folder with the engine prepared over it for a run from the start scene
/// (<see cref="StartRun.Prepare"/>); disposing empties the service locator and deletes the folder.</summary>
internal sealed class StartRunFolder : IDisposable
{
    private readonly TempFolder folder = new();

    public StartRunFolder() => StartRun.Prepare(folder.Path);

    public string Path => folder.Path;

    public string File(string name) => folder.File(name);

    public void Dispose()
    {
        ServiceLocator.Instance.Clear();
        folder.Dispose();
    }
}
