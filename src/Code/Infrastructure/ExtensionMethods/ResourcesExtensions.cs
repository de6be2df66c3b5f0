using Engine.Core;

namespace Code.Infrastructure.ExtensionMethods;

/// <summary>Loading data assets so that run-time changes never reach the stored asset.</summary>
public static class ResourcesExtensions
{
    /// <summary>
    /// A fresh copy of the asset stored at <paramref name="path"/> (for example
    /// "Repositories/WeaponItemRepository"); each call gives a new one. A missing asset is an error here,
    /// so that nobody goes on to register or configure from nothing.
    /// </summary>
    public static T LoadNewInstance<T>(string path) where T : class =>
        Resources.LoadNew<T>(path)
        ?? throw new InvalidOperationException($"No data asset of type {typeof(T).FullName} at \"{path}\".");
}
