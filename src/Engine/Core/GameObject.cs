namespace Engine.Core;

/// <summary>
/// A node of a scene: a name, a tag, a physics layer (0–31), an active flag and a list of components,
/// the first of which is always its <see cref="Transform"/>.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private string objectName;
    private int objectLayer;

    /// <summary>Creates an active object in the active scene. Components added afterwards wake at once,
    /// unless the object is being built by a scene or a template (then they wake when the build ends).</summary>
    public GameObject(string name = "GameObject")
    {
        objectName = name;
        transform = new Transform { gameObject = this };
        components.Add(transform);
        scene = SceneManager.GetActiveScene();
        scene.AddRoot(this);
        Lifecycle.NoteCreated(this);
    }

    public override string name
    {
        get => objectName;
        set => objectName = value;
    }

    public Transform transform { get; }

    public string tag { get; set; } = "Untagged";

    /// <summary>The physics layer, 0 to 31.</summary>
    public int layer
    {
        get => objectLayer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer runs from 0 to 31.");
            objectLayer = value;
        }
    }

    /// <summary>The scene the object belongs to (its root's scene).</summary>
    public Scene scene { get; internal set; }

    public bool activeSelf { get; private set; } = true;

    // Waits in the destroy queue to be switched off rather than destroyed.
    internal bool deactivatePending;

    public bool activeInHierarchy => activeSelf && !IsDestroyed && (transform.parent is null || transform.parent.gameObject.activeInHierarchy);

    internal List<Component> Components => components;

    public bool CompareTag(string otherTag) => string.Equals(tag, otherTag, StringComparison.Ordinal);

    /// <summary>Activates or deactivates the object and with it its children and components.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        Lifecycle.RefreshHierarchy(this);
    }

    /// <summary>
    /// Deactivates the object at the end of this frame, in the pass where deferred destroys take effect: until
    /// then it stays in the world as an object being destroyed would (its colliders still report contacts), and
    /// then it leaves it the same way, kept for reuse.
    /// </summary>
    public void DeactivateAtEndOfFrame() => EngineLoop.ScheduleDeactivate(this);

    /// <summary>
    /// Switches a kept, switched-off object on again as a new one wakes: each behaviour under it gets its
    /// <c>Start</c> again before its next update, and no update before that. Its awake is not repeated.
    /// </summary>
    public void ActivateAsNew()
    {
        if (activeSelf) return;
        Lifecycle.ForgetStarts(this);
        SetActive(true);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component built elsewhere (useful when it takes constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        if (component.gameObject is not null) throw new InvalidOperationException("The component already belongs to an object.");
        component.gameObject = this;
        components.Add(component);
        Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && !components[i].IsDestroyed) return found;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && !components[i].IsDestroyed) results.Add(found);
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>The first match on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every match on this object and its descendants, depth first, children in their order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(list);
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first active object with this name in the loaded scenes.</summary>
    public static GameObject? Find(string name) => SceneSearch.FindByName(name);

    /// <summary>The first active object with this tag in the loaded scenes.</summary>
    public static GameObject? FindWithTag(string tag) => SceneSearch.FindByTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => SceneSearch.FindAllByTag(tag);

    internal void RemoveComponent(Component component) => components.Remove(component);
}
