using Code.Infrastructure.DependencyContainers;
using Engine.Core;

namespace Code.Infrastructure.Installers;

/// <summary>
/// Composition root of a scene. On wake-up it collects every <see cref="Installer"/> on its object and its
/// active descendants (depth first, children in their order), runs them, then its own
/// <see cref="DoInstallDependencies"/>. The engine wakes every object of a scene before any starts, so
/// all wiring is done before the first Start of the scene; <see cref="DoStart"/> runs on the root's Start.
/// </summary>
public abstract class GeneralInstaller : Behaviour
{
    protected Installer[] installers = Array.Empty<Installer>();

    protected override void Awake()
    {
        installers = GetComponentsInChildren<Installer>(false);
        InstallDependencies();
    }

    protected override void Start()
    {
        DoStart();
    }

    protected abstract void DoStart();

    protected abstract void DoInstallDependencies();

    /// <summary>Runs the collected installers in order, then the root's own wiring.</summary>
    protected void InstallDependencies()
    {
        ServiceLocator serviceLocator = ServiceLocator.Instance;
        for (int i = 0; i < installers.Length; i++)
        {
            installers[i].Install(serviceLocator);
        }

        DoInstallDependencies();
    }
}
