namespace Code.Infrastructure.DependencyContainers;

/// <summary>Asking for a service that may not be there: runs that start at a stage, scenes that lack a part.</summary>
public static class ServiceLookup
{
    /// <summary>The service registered under exactly <typeparamref name="T"/>, or false when there is none.</summary>
    public static bool TryGetService<T>(this ServiceLocator services, out T service)
    {
        try
        {
            service = services.GetService<T>();
            return true;
        }
        catch (KeyNotFoundException)
        {
            service = default!;
            return false;
        }
    }
}
