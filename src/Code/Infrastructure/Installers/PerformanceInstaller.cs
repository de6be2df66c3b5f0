using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.OptimizationUtils;
using Engine.Core;

namespace Code.Infrastructure.Installers;

/// <summary>
/// Starts the performance telemetry at the end of the installing frame; it registers nothing. The frames are
/// counted by each scene's <see cref="PerformanceMonitor"/>.
/// </summary>
public class PerformanceInstaller : Installer
{
    public override void Install(ServiceLocator serviceLocator) => StartCoroutine(StartAtFrameEnd());

    private static System.Collections.IEnumerator StartAtFrameEnd()
    {
        yield return new WaitForEndOfFrame();
        PerformanceMonitor.EnsureStarted();
    }
}
