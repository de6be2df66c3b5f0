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

    /// <summary>
    /// The scene's first <typeparamref name="T"/>, inactive objects included unless <paramref name="includeInactive"/>
    /// is false. A scene without one fails naming the installer and the part: "[PlayerInstaller] The scene has no
    /// PlayerRadar.".
    /// </summary>
    protected T Require<T>(bool includeInactive = true) where T : Component =>
        FindObjectOfType<T>(includeInactive)
        ?? throw new InvalidOperationException($"[{GetType().Name}] The scene has no {typeof(T).Name}.");
}
