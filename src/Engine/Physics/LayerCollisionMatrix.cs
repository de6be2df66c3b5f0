/*
 * Answers whether two layers collide by testing one bit in the first layer's mask, which suffices
 * because every change is written to both layers' masks.
 */
namespace Engine.Physics;

/// <summary>Which pairs of layers touch: 32 masks, one per layer, kept symmetric. All pairs touch at first.</summary>
internal static class LayerCollisionMatrix
{
    private static readonly int[] masks = new int[Layers.Count];

    static LayerCollisionMatrix() => Reset();

    public static void Set(int a, int b, bool ignore)
    {
        Layers.Check(a);
        Layers.Check(b);
        if (ignore)
        {
            // Ignoring 4 and 5 clears bit 5 of mask 4 and bit 4 of mask 5.
            masks[a] &= ~(1 << b);
            masks[b] &= ~(1 << a);
        }
        else
        {
            masks[a] |= 1 << b;
            masks[b] |= 1 << a;
        }
    }

    public static bool Collides(int a, int b) => (masks[a] & (1 << b)) != 0;

    public static int MaskOf(int layer)
    {
        Layers.Check(layer);
        return masks[layer];
    }

    public static void Reset()
    {
        // -1 has all 32 bits set.
        for (var i = 0; i < masks.Length; i++) masks[i] = -1;
    }
}
