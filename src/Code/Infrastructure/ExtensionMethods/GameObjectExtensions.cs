using Engine.Core;

namespace Code.Infrastructure.ExtensionMethods;

/// <summary>Short forms for switching a scene object (and with it its children and components).</summary>
public static class GameObjectExtensions
{
    public static void SetActive(this GameObject gameObject) => gameObject.SetActive(true);

    public static void SetInactive(this GameObject gameObject) => gameObject.SetActive(false);
}
