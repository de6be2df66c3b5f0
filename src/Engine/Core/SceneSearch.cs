/*
 * Finds components and objects across the active scene, then the persistent one, starting from the
 * combined list that Roots builds. Component searches hand each root to CollectInChildren; name
 * and tag searches filter the depth-first walk of AllObjects, passing over objects inactive in the
 * hierarchy.
 */
namespace Engine.Core;

/// <summary>Searches over the loaded scenes, in hierarchy order. Not for per-frame use: they allocate.</summary>
internal static class SceneSearch
{
    public static T? FindFirst<T>(bool includeInactive) where T : class
    {
        // Collects every match before taking the first, so it costs as much as FindAll.
        var all = FindAll<T>(includeInactive);
        return all.Length > 0 ? all[0] : null;
    }

    public static T[] FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var root in Roots())
        {
            root.CollectInChildren(list, includeInactive);
        }
        // Disabled components of active objects count as found; only inactive objects are skipped.
        return list.ToArray();
    }

    public static GameObject? FindByName(string name)
    {
        foreach (var go in AllObjects())
        {
            if (go.activeInHierarchy && go.name == name) return go;
        }
        return null;
    }

    public static GameObject? FindByTag(string tag)
    {
        foreach (var go in AllObjects())
        {
            if (go.activeInHierarchy && go.CompareTag(tag)) return go;
        }
        return null;
    }

    public static GameObject[] FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in AllObjects())
        {
            if (go.activeInHierarchy && go.CompareTag(tag)) list.Add(go);
        }
        return list.ToArray();
    }

    private static List<GameObject> Roots()
    {
        var scenes = new List<Scene>(2);
        SceneManager.GetLoadedScenes(scenes);
        var roots = new List<GameObject>();
        // Copied into a new list, so a change to a scene's roots during a search does not disturb
        // the loop.
        foreach (var s in scenes) roots.AddRange(s.Roots);
        return roots;
    }

    private static IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        var roots = Roots();
        // Pushed in reverse so the first root is popped, and its whole subtree visited, before the
        // second.
        for (var i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i].transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.gameObject;
            // Runs only when the caller asks for the next object, so a match that ends the search
            // leaves the children unread.
            for (var i = t.Children.Count - 1; i >= 0; i--) stack.Push(t.Children[i]);
        }
    }
}
