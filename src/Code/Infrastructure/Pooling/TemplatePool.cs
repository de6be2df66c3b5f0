using Engine.Core;

namespace Code.Infrastructure.Pooling;

/// <summary>
/// Objects made from templates and switched off once done with, kept per template to be switched on again
/// instead of made anew. The kept objects belong to the scene they were made in: the first look-up in another
/// scene forgets them all, and one destroyed meanwhile (with its scene) is passed over.
/// </summary>
public sealed class TemplatePool<T> where T : Component
{
    private readonly Dictionary<Template, Stack<T>> hidden = new();
    private Scene? scene;

    /// <summary>A kept, switched-off object of <paramref name="template"/>, or null when none is left.</summary>
    public T? TakeHidden(Template template)
    {
        ForgetOtherScenes();
        if (!hidden.TryGetValue(template, out var kept)) return null;
        while (kept.Count > 0)
        {
            var item = kept.Pop();
            if (!item.IsDestroyed && !item.gameObject.activeSelf) return item;
        }

        return null;
    }

    /// <summary>Keeps <paramref name="item"/>, switched off by its owner, for the next look-up of <paramref name="template"/>.</summary>
    public void Keep(Template template, T item)
    {
        ForgetOtherScenes();
        if (!hidden.TryGetValue(template, out var kept)) hidden[template] = kept = new Stack<T>();
        kept.Push(item);
    }

    // A new scene holds none of the objects kept so far.
    private void ForgetOtherScenes()
    {
        var active = SceneManager.GetActiveScene();
        if (ReferenceEquals(active, scene)) return;
        scene = active;
        hidden.Clear();
    }
}
