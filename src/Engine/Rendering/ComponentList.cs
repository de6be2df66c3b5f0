using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>The live components of one kind that the backend draws, in the order they were enabled.</summary>
public sealed class ComponentList<T> where T : class
{
    private readonly List<T> items = new();

    public int Count => items.Count;

    /// <summary>A view for index loops; do not keep it across frames (enabling or disabling changes it).</summary>
    public ReadOnlySpan<T> Span => CollectionsMarshal.AsSpan(items);

    public T this[int index] => items[index];

    internal void Add(T item)
    {
        // The first drawable that arrives brings the rendering system into the frame loop.
        RenderWorld.EnsureSystem();
        if (!items.Contains(item)) items.Add(item);
    }

    internal void Remove(T item) => items.Remove(item);

    internal void Clear() => items.Clear();
}
