namespace Engine.UI;

/// <summary>
/// The canvases or controls awake in the UI, in the order they registered: adding and removing cost the
/// same however many there are (hundreds of health bars come and go). A removal leaves a hole that the
/// next read closes, so a walk over <see cref="Items"/> may meet nulls for what left during the walk.
/// </summary>
internal sealed class UiRegistry<T> where T : class
{
    private readonly List<T?> items = new();
    private readonly Dictionary<T, int> index = new(ReferenceEqualityComparer.Instance);
    private bool holes;

    public int Count => index.Count;

    /// <summary>Everything registered, in order, without holes (until the next removal).</summary>
    public List<T?> Items
    {
        get
        {
            if (holes) Compact();
            return items;
        }
    }

    /// <summary>Adds <paramref name="item"/> at the end; nothing when it is in already.</summary>
    public void Add(T item)
    {
        if (!index.TryAdd(item, items.Count)) return;
        items.Add(item);
    }

    public void Remove(T item)
    {
        if (!index.Remove(item, out var at)) return;
        items[at] = null;
        holes = true;
    }

    public bool Contains(T item) => index.ContainsKey(item);

    public void Clear()
    {
        items.Clear();
        index.Clear();
        holes = false;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            var item = items[read];
            if (item is null) continue;
            if (write != read) index[item] = write;
            items[write++] = item;
        }
        items.RemoveRange(write, items.Count - write);
        holes = false;
    }
}
