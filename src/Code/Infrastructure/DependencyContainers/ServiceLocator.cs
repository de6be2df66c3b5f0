using System.Globalization;

namespace Code.Infrastructure.DependencyContainers;

/// <summary>
/// Process-wide registry of the services that outlive a scene, keyed by the type argument used at
/// registration (not the instance's own class). Main thread only: there is no lock.
/// </summary>
public class ServiceLocator
{
    private const string NotFoundMessage = "[ServiceLocator]: GetService {0} not found";

    private static ServiceLocator? _instance;
    private static Dictionary<Type, object> _services = new();

    // Private: a second instance would empty the registry everyone else relies on.
    private ServiceLocator()
    {
        _services = new Dictionary<Type, object>();
    }

    /// <summary>The single instance, created (with an empty registry) on first access.</summary>
    public static ServiceLocator Instance => _instance ??= new ServiceLocator();

    /// <summary>
    /// Registers <paramref name="newInstance"/> under <typeparamref name="T"/>. A second registration of the
    /// same key fails with the map's duplicate-key error and leaves the first instance in place.
    /// </summary>
    public void RegisterService<T>(T newInstance)
    {
        ArgumentNullException.ThrowIfNull(newInstance);
        _services.Add(typeof(T), newInstance);
    }

    /// <summary>
    /// The instance registered under exactly <typeparamref name="T"/>; fails with
    /// "[ServiceLocator]: GetService {0} not found" naming the full type when there is none.
    /// </summary>
    public T GetService<T>()
    {
        if (!_services.TryGetValue(typeof(T), out object? service))
        {
            throw new KeyNotFoundException(
                string.Format(CultureInfo.InvariantCulture, NotFoundMessage, typeof(T).FullName));
        }

        return (T)service;
    }

    /// <summary>Removes the entry of <typeparamref name="T"/>; does nothing when there is none.</summary>
    public void UnregisterService<T>()
    {
        _services.Remove(typeof(T));
    }

    /// <summary>Removes every entry.</summary>
    public void Clear()
    {
        _services.Clear();
    }
}
