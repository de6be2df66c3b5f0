namespace Engine.Core;

/// <summary>
/// A part of a game object. The engine calls, in this order over its life: <see cref="Awake"/> once when
/// its object is first active, <see cref="OnEnable"/> each time it becomes active and enabled,
/// <see cref="OnDisable"/> each time it stops being so, and <see cref="OnDestroy"/> once at the end.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabledSelf = true;
    internal bool awoken;
    internal bool live;

    /// <summary>The object this component belongs to.</summary>
    public GameObject gameObject { get; internal set; } = null!;

    /// <summary>The transform of the owning object.</summary>
    public Transform transform => gameObject.transform;

    public override string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>A disabled component gets no frame callbacks; switching it calls OnEnable/OnDisable.</summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (gameObject is not null) Lifecycle.Refresh(this);
        }
    }

    /// <summary>True while the component is enabled and its object is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => live;

    public bool CompareTag(string otherTag) => gameObject.CompareTag(otherTag);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void CallAwake() => Lifecycle.Guard(this, static c => c.Awake());

    internal void CallOnEnable() => Lifecycle.Guard(this, static c => c.OnEnable());

    internal void CallOnDisable() => Lifecycle.Guard(this, static c => c.OnDisable());

    internal void CallOnDestroy() => Lifecycle.Guard(this, static c => c.OnDestroy());
}
