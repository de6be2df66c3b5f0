namespace Engine.Rendering;

/// <summary>The post-processing effects of a <see cref="Volume"/>, at most one of each kind.</summary>
public sealed class VolumeProfile
{
    private readonly List<VolumeComponent> components = new();

    public IReadOnlyList<VolumeComponent> Components => components;

    /// <summary>Adds an effect of kind <typeparamref name="T"/>, or returns the one already there.</summary>
    public T Add<T>() where T : VolumeComponent, new()
    {
        if (TryGet<T>(out var existing)) return existing;
        var added = new T();
        components.Add(added);
        return added;
    }

    public bool TryGet<T>(out T component) where T : VolumeComponent
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found)
            {
                component = found;
                return true;
            }
        }
        component = null!;
        return false;
    }

    public bool Has<T>() where T : VolumeComponent => TryGet<T>(out _);

    public void Remove<T>() where T : VolumeComponent
    {
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is T) components.RemoveAt(i);
        }
    }
}
