/*
 * Stands in for a real installer so that tests can see when Install ran and with which locator.
 */
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Installers;

namespace Code.Infrastructure.Tests.Fakes;

/// <summary>Writes "name:Install" to a shared log, keeps the locator it got and runs an optional action.</summary>
public class RecordingInstaller : Installer
{
    private readonly string installerName;
    private readonly List<string> log;
    private readonly Action<ServiceLocator>? install;

    public RecordingInstaller(string installerName, List<string> log, Action<ServiceLocator>? install = null)
    {
        this.installerName = installerName;
        this.log = log;
        this.install = install;
    }

    /// <summary>
    /// Null until Install runs; a repeated call replaces it.
    /// </summary>
    public ServiceLocator? ReceivedLocator { get; private set; }

    public override void Install(ServiceLocator serviceLocator)
    {
        ReceivedLocator = serviceLocator;
        // Logged before the optional action, so lines the action writes to the same log come after
        // it.
        log.Add($"{installerName}:Install");
        install?.Invoke(serviceLocator);
    }
}
