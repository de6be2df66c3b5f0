using Code.Infrastructure.DependencyContainers;
using Engine.Core;

namespace Code.Infrastructure.Installers;

/// <summary>
/// Wires one area of a scene: builds its model objects and actions and hands them to the scene's
/// components. Run by the <see cref="GeneralInstaller"/> above it when that root wakes up.
/// </summary>
public abstract class Installer : Behaviour
{
    public abstract void Install(ServiceLocator serviceLocator);
}
