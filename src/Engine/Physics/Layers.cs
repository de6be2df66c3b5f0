namespace Engine.Physics;

/// <summary>
/// The 32 physics layers and their names. The engine reserves five, named as it names them: 0 "Default",
/// 1 "TransparentFX", 2 "Ignore Raycast", 4 "Water" and 5 "UI". The game names the others it uses with
/// <see cref="SetName"/> at start-up; <see cref="LayerMask.NameToLayer"/> and <see cref="LayerMask.GetMask"/>
/// then find them. The names outlive an engine reset, as templates do: they are content, not scene state.
/// Names are matched exactly (case-sensitive).
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    /// <summary>How many layers there are (0 to 31).</summary>
    public const int Count = 32;

    private static readonly string[] names = CreateNames();

    /// <summary>True for the layers the engine names itself, which the game cannot rename.</summary>
    public static bool IsReserved(int layer) => layer is Default or TransparentFX or IgnoreRaycast or Water or UI;

    /// <summary>Names a layer the engine does not reserve; an empty name leaves it unnamed again. A name
    /// another layer has is refused, so every name finds one layer.</summary>
    public static void SetName(int layer, string name)
    {
        Check(layer);
        ArgumentNullException.ThrowIfNull(name);
        if (IsReserved(layer)) throw new ArgumentException($"Layer {layer} is the engine's '{names[layer]}' and keeps its name.", nameof(layer));
        var holder = Find(name);
        if (holder >= 0 && holder != layer) throw new ArgumentException($"Layer {holder} is already named '{name}'.", nameof(name));
        names[layer] = name;
    }

    /// <summary>The layer's name, "" when unnamed.</summary>
    public static string GetName(int layer)
    {
        Check(layer);
        return names[layer];
    }

    /// <summary>The number of the layer with that exact name, or −1.</summary>
    public static int Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (var i = 0; i < Count; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    /// <summary>Throws unless <paramref name="layer"/> is a layer number, 0 to 31.</summary>
    internal static void Check(int layer)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer runs from 0 to 31.");
    }

    private static string[] CreateNames()
    {
        var all = new string[Count];
        Array.Fill(all, "");
        all[Default] = "Default";
        all[TransparentFX] = "TransparentFX";
        all[IgnoreRaycast] = "Ignore Raycast";
        all[Water] = "Water";
        all[UI] = "UI";
        return all;
    }
}
