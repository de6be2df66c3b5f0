using System.Numerics;

namespace Engine.Core;

/// <summary>
/// A named recipe for an object (a prefab): the builder makes the object with its components and children,
/// and <see cref="Instantiate"/> wakes them together once it is built and placed.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    public string name { get; }

    public GameObject Instantiate() => Instantiate(Vector3.Zero, Quaternion.Identity);

    public GameObject Instantiate(Transform parent) =>
        Probed(() =>
        {
            var go = build();
            go.transform.SetParent(parent, false);
            return go;
        });

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Probed(() =>
        {
            var go = build();
            if (parent is not null) go.transform.SetParent(parent, false);
            go.transform.SetPositionAndRotation(position, rotation);
            return go;
        });

    /// <summary>Instantiates and returns the root's component of type <typeparamref name="T"/>.</summary>
    public T Instantiate<T>(Vector3 position, Quaternion rotation, Transform? parent = null) where T : class =>
        Instantiate(position, rotation, parent).GetComponent<T>()
        ?? throw new InvalidOperationException($"Template '{name}' has no {typeof(T).Name} on its root.");

    // A benchmark's probe hears each instantiation as a callee of its own (see EngineLoop.Probe).
    private GameObject Probed(Func<GameObject> instantiate)
    {
        var probe = EngineLoop.Probe;
        probe?.Enter(this);
        try { return Lifecycle.Build(instantiate); }
        finally { probe?.Leave(this); }
    }
}
