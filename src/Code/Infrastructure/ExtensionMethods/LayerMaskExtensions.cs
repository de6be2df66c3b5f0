using Engine.Core;

namespace Code.Infrastructure.ExtensionMethods;

/// <summary>Layer tests for trigger volumes that react only to some layers (the player, the environment).</summary>
public static class LayerMaskExtensions
{
    /// <summary>True when the bit of the object's layer (0 to 31) is set in <paramref name="mask"/>.</summary>
    public static bool IsInLayerMask(this int mask, GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        return mask == (mask | (1 << gameObject.layer));
    }
}
