namespace Engine.Core;

/// <summary>A loaded scene: its name, build index and path, and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name, int buildIndex, string path)
    {
        this.name = name;
        this.buildIndex = buildIndex;
        this.path = path;
    }

    public string name { get; }

    /// <summary>The index in the build list; −1 for a scene made at run time.</summary>
    public int buildIndex { get; }

    public string path { get; }

    public bool isLoaded { get; internal set; } = true;

    /// <summary>Why the scene could not be built (its builder threw), or null. Such a scene is left empty.</summary>
    public string? buildError { get; internal set; }

    public int rootCount => roots.Count;

    internal List<GameObject> Roots => roots;

    public GameObject[] GetRootGameObjects() => roots.ToArray();

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
        go.transform.SetSceneRecursive(this);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    public override string ToString() => name;
}
