namespace Engine.Input;

/// <summary>
/// Arrays of subscribers that are replaced, never changed in place: adding or removing one allocates
/// (rare), while a raise loops over the array it started with, so a handler that subscribes or
/// unsubscribes mid-raise changes the next raise, not this one. Finger events and UI events share it.
/// </summary>
internal static class CopyOnWriteArray
{
    /// <summary>A new array: <paramref name="items"/> with <paramref name="item"/> added at the end.</summary>
    public static T[] With<T>(T[] items, T item)
    {
        var grown = new T[items.Length + 1];
        items.CopyTo(grown, 0);
        grown[^1] = item;
        return grown;
    }

    /// <summary>A new array without the last occurrence of <paramref name="item"/>, or
    /// <paramref name="items"/> itself when it is not there.</summary>
    public static T[] Without<T>(T[] items, T item)
    {
        var at = Array.LastIndexOf(items, item);
        if (at < 0) return items;
        var shrunk = new T[items.Length - 1];
        Array.Copy(items, 0, shrunk, 0, at);
        Array.Copy(items, at + 1, shrunk, at, items.Length - at - 1);
        return shrunk;
    }
}
