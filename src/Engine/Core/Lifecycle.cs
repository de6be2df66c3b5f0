namespace Engine.Core;

/// <summary>
/// Keeps each component's callbacks in step with its state: Awake once when its object is first active,
/// OnEnable/OnDisable as "active and enabled" flips, OnDestroy at the end. While a scene or a template is
/// being built, waking waits until the build ends, so every Awake of the build runs after all of its
/// objects exist, in hierarchy order.
/// </summary>
internal static class Lifecycle
{
    private static readonly List<GameObject> built = new();
    private static int buildDepth;

    public static bool Building => buildDepth > 0;

    public static void Guard(Component c, Action<Component> callback)
    {
        try { callback(c); }
        catch (Exception e) { EngineLoop.ReportException(e, c); }
    }

    public static void NoteCreated(GameObject go)
    {
        if (buildDepth > 0) built.Add(go);
    }

    public static void ComponentAdded(Component c)
    {
        if (c is Behaviour b) EngineLoop.Register(b);
        if (buildDepth == 0) Refresh(c);
    }

    /// <summary>Runs <paramref name="build"/> with waking held back, then wakes what it made.</summary>
    public static T Build<T>(Func<T> build)
    {
        buildDepth++;
        T result;
        try { result = build(); }
        finally { buildDepth--; }
        if (buildDepth == 0) WakeBuilt();
        return result;
    }

    public static void BuildScene(Scene scene, Action<Scene> build)
    {
        buildDepth++;
        try { build(scene); }
        catch (Exception e) { FailBuild(scene, e); }
        finally { buildDepth--; }
        if (buildDepth == 0)
        {
            built.Clear();
            // Hierarchy order over the whole scene, depth first.
            var roots = scene.GetRootGameObjects();
            foreach (var root in roots) RefreshHierarchy(root);
        }
    }

    // Half a scene would wake installers that miss their parts and show an empty world: what the builder made
    // goes at once, unwoken, and the scene keeps only the reason.
    private static void FailBuild(Scene scene, Exception e)
    {
        EngineLoop.ReportSceneFailure(scene, e);
        var roots = scene.Roots;
        for (var i = roots.Count - 1; i >= 0; i--) EngineLoop.DestroyNow(roots[i]);
        roots.Clear();
    }

    private static void WakeBuilt()
    {
        var made = built.ToArray();
        built.Clear();
        foreach (var go in made)
        {
            if (go.transform.parent is null || !Contains(made, go.transform.root.gameObject)) RefreshHierarchy(go.transform.root.gameObject);
        }
    }

    private static bool Contains(GameObject[] set, GameObject go) => Array.IndexOf(set, go) >= 0;

    /// <summary>Every behaviour of the object and its descendants starts again before its next update.</summary>
    public static void ForgetStarts(GameObject go)
    {
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b) b.started = false;
        }
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) ForgetStarts(children[i].gameObject);
    }

    /// <summary>Brings every component of the object and its descendants in step, depth first.</summary>
    public static void RefreshHierarchy(GameObject go)
    {
        if (buildDepth > 0 || go.IsDestroyed) return;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++) Refresh(comps[i]);
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) RefreshHierarchy(children[i].gameObject);
    }

    public static void Refresh(Component c)
    {
        if (buildDepth > 0 || c.IsDestroyed) return;
        var go = c.gameObject;
        var activeObject = go.activeInHierarchy;
        if (activeObject && !c.awoken)
        {
            c.awoken = true;
            c.CallAwake();
            if (c.IsDestroyed) return;
        }
        var shouldLive = activeObject && c.enabled && !c.IsDestroyed;
        if (shouldLive && !c.live)
        {
            c.live = true;
            if (c is Behaviour b) EngineLoop.QueueStart(b);
            c.CallOnEnable();
        }
        else if (!shouldLive && c.live)
        {
            c.live = false;
            c.CallOnDisable();
        }
        if (!activeObject && c is Behaviour owner) Coroutines.StopAll(owner);
    }

    /// <summary>Disables and destroys one component now.</summary>
    public static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.live)
        {
            c.live = false;
            c.CallOnDisable();
        }
        if (c.awoken) c.CallOnDestroy();
        c.IsDestroyed = true;
        if (c is Behaviour b)
        {
            Coroutines.StopAll(b);
            EngineLoop.Unregister(b);
        }
    }

    public static void Reset()
    {
        built.Clear();
        buildDepth = 0;
    }
}
