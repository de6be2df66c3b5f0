namespace Engine.Core;

/// <summary>
/// The build list and the loaded scenes. Loading is single-mode: every object goes except those marked to
/// survive loads. A load asked during a frame happens at the end of that frame.
/// </summary>
public static class SceneManager
{
    private static readonly List<SceneEntry> buildList = new();
    private static Scene active = new("Untitled", -1, "");
    private static Scene persistent = new("DontDestroyOnLoad", -1, "");
    private static SceneEntry? pendingEntry;
    private static AsyncOperation? pendingOperation;

    /// <summary>Raised after a scene is built and awake; not for a scene whose build failed (see <see cref="Scene.buildError"/>).</summary>
    public static event Action<Scene>? sceneLoaded;

    public static int sceneCountInBuildSettings => buildList.Count;

    public static IReadOnlyList<SceneEntry> BuildList => buildList;

    public static Scene GetActiveScene() => active;

    internal static Scene Persistent => persistent;

    /// <summary>Replaces the build list.</summary>
    public static void SetBuildList(IEnumerable<SceneEntry> entries)
    {
        buildList.Clear();
        buildList.AddRange(entries);
    }

    public static SceneEntry? GetEntry(string name)
    {
        foreach (var e in buildList)
        {
            if (string.Equals(e.name, name, StringComparison.Ordinal)) return e;
        }
        return null;
    }

    /// <summary>Asks for the scene of that name; it replaces the active scene at the end of the frame.</summary>
    public static AsyncOperation LoadSceneAsync(string name) => Request(RequireEntry(name));

    public static AsyncOperation LoadSceneAsync(int buildIndex)
    {
        foreach (var e in buildList)
        {
            if (e.buildIndex == buildIndex) return Request(e);
        }
        throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene at that build index.");
    }

    /// <summary>Loads at once, outside the frame. For start-up and tests.</summary>
    public static Scene LoadSceneNow(string name)
    {
        Switch(RequireEntry(name));
        return active;
    }

    /// <summary>Replaces the active scene with an empty one built by <paramref name="build"/> (tests and tools).</summary>
    public static Scene LoadScene(string name, Action<Scene> build)
    {
        Switch(new SceneEntry(-1, name, name, build));
        return active;
    }

    private static SceneEntry RequireEntry(string name) =>
        GetEntry(name) ?? throw new ArgumentException($"Scene '{name}' is not in the build list.", nameof(name));

    private static AsyncOperation Request(SceneEntry entry)
    {
        pendingEntry = entry;
        pendingOperation = new AsyncOperation();
        return pendingOperation;
    }

    internal static void RunPendingSwitch()
    {
        if (pendingEntry is null) return;
        var entry = pendingEntry;
        var operation = pendingOperation!;
        pendingEntry = null;
        pendingOperation = null;
        Switch(entry);
        operation.Complete();
    }

    internal static void MoveToPersistent(GameObject root)
    {
        if (ReferenceEquals(root.scene, persistent)) return;
        root.scene.RemoveRoot(root);
        persistent.AddRoot(root);
    }

    private static void Switch(SceneEntry entry)
    {
        var old = active;
        // Unload: everything of the old scene goes now, deepest first, before the new one is built.
        for (var i = old.Roots.Count - 1; i >= 0; i--) EngineLoop.DestroyNow(old.Roots[i]);
        old.Roots.Clear();
        old.isLoaded = false;
        EngineLoop.NotifySceneUnloaded(old);
        active = new Scene(entry.name, entry.buildIndex, entry.path);
        Lifecycle.BuildScene(active, entry.build);
        if (active.buildError is not null) return;
        try { sceneLoaded?.Invoke(active); }
        catch (Exception e) { EngineLoop.ReportException(e, null); }
    }

    internal static void Reset()
    {
        active = new Scene("Untitled", -1, "");
        persistent = new Scene("DontDestroyOnLoad", -1, "");
        pendingEntry = null;
        pendingOperation = null;
        sceneLoaded = null;
        buildList.Clear();
    }

    /// <summary>Every loaded scene: the active one, then the one of survivors.</summary>
    internal static void GetLoadedScenes(List<Scene> into)
    {
        into.Add(active);
        into.Add(persistent);
    }
}
