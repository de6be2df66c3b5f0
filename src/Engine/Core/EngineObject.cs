namespace Engine.Core;

/// <summary>
/// Base of everything that lives in a scene (game objects and their components). A destroyed object
/// compares equal to null with == and !=, so components can test a stale reference the usual way.
/// Use <c>is null</c> to test the reference itself.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been destroyed (the deferred destroy has run).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The object's name.</summary>
    public abstract string name { get; set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNull = a is null || a.IsDestroyed;
        var bNull = b is null || b.IsDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => name;

    /// <summary>Destroys a game object (with its children) or a component at the end of this frame,
    /// or <paramref name="seconds"/> of game time later.</summary>
    public static void Destroy(EngineObject? obj, float seconds = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        EngineLoop.ScheduleDestroy(obj, seconds);
    }

    /// <summary>Destroys at once, outside the frame's deferred pass. Meant for tests and tools.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        EngineLoop.DestroyNow(obj);
    }

    /// <summary>Keeps a root game object (or the object of a component) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null) return;
        SceneManager.MoveToPersistent(go.transform.root.gameObject);
    }

    /// <summary>The first component of type <typeparamref name="T"/> (interfaces too) in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        SceneSearch.FindFirst<T>(includeInactive);

    /// <summary>Every component of type <typeparamref name="T"/> (interfaces too) in the loaded scenes,
    /// in hierarchy order.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        SceneSearch.FindAll<T>(includeInactive);

    /// <summary>Builds a fresh copy of a registered template in the active scene.</summary>
    public static GameObject Instantiate(Template template, System.Numerics.Vector3 position,
        System.Numerics.Quaternion rotation, Transform? parent = null) =>
        template.Instantiate(position, rotation, parent);
}
