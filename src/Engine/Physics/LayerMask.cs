namespace Engine.Physics;

/// <summary>
/// A set of layers as 32 bits (bit n set: layer n included). Converts to and from int both ways, so masks
/// can be written as <c>1 &lt;&lt; layer</c> or built from names with <see cref="GetMask"/>.
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    /// <summary>The bits of the mask.</summary>
    public int value;

    public LayerMask(int value) => this.value = value;

    /// <summary>Every layer.</summary>
    public static LayerMask Everything => new(-1);

    /// <summary>No layer.</summary>
    public static LayerMask Nothing => new(0);

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int bits) => new(bits);

    /// <summary>True when the bit of <paramref name="layer"/> (0–31) is set; false for a number out of range.</summary>
    public readonly bool Contains(int layer) => layer is >= 0 and < Layers.Count && (value & (1 << layer)) != 0;

    /// <summary>True when the bit of the object's layer is set.</summary>
    public readonly bool Contains(Engine.Core.GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        return Contains(gameObject.layer);
    }

    /// <summary>This mask with <paramref name="layer"/> added.</summary>
    public readonly LayerMask With(int layer) => new(value | Bit(layer));

    /// <summary>This mask with <paramref name="layer"/> taken out.</summary>
    public readonly LayerMask Without(int layer) => new(value & ~Bit(layer));

    /// <summary>The layer number of that exact name, or −1.</summary>
    public static int NameToLayer(string layerName) => Layers.Find(layerName);

    /// <summary>The name of a layer, "" when it has none.</summary>
    public static string LayerToName(int layer) => Layers.GetName(layer);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        var bits = 0;
        for (var i = 0; i < layerNames.Length; i++)
        {
            var layer = Layers.Find(layerNames[i]);
            if (layer >= 0) bits |= 1 << layer;
        }
        return bits;
    }

    /// <summary>The mask holding only <paramref name="layer"/>.</summary>
    public static int Bit(int layer)
    {
        Layers.Check(layer);
        return 1 << layer;
    }

    public readonly bool Equals(LayerMask other) => value == other.value;

    public override readonly bool Equals(object? obj) => obj is LayerMask m && Equals(m);

    public override readonly int GetHashCode() => value;

    public static bool operator ==(LayerMask a, LayerMask b) => a.value == b.value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.value != b.value;

    public override readonly string ToString() => $"LayerMask(0x{value:X8})";
}
