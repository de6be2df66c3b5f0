using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.UI;
using Engine.Core;

namespace Game.Tests.Fakes;

/// <summary>A backend that draws nothing but notes, at every frame's draw, the scene shown and how opaque the
/// run's loading screen stood over it: what a player would have seen.</summary>
internal sealed class CoverWatchingBackend : IBackend
{
    public List<(string scene, float cover)> Drawn { get; } = new();

    public bool ShouldClose => false;

    public void PollEvents()
    {
    }

    public void Render()
    {
        var cover = ServiceLocator.Instance.TryGetService<LoadingScreen>(out var screen) ? screen.Alpha : 0f;
        Drawn.Add((SceneManager.GetActiveScene().name, cover));
    }

    public void TakeScreenshot(string path)
    {
    }

    public float PaceFrame() => 0f;

    public void Shutdown()
    {
    }
}
