/*
 * Checks that IsInLayerMask tests the single bit at the object's layer index.
 */
using Code.Infrastructure.ExtensionMethods;
using Engine.Core;

namespace Code.Infrastructure.Tests.ExtensionMethods;

public class LayerMaskExtensionsTests
{
    public LayerMaskExtensionsTests()
    {
        EngineLoop.Reset();
    }

    /// <summary>
    /// The mask 0b101 holds layers 0 and 2 but not 1. Layer 31 is the sign bit, so negative masks
    /// must count as containing it and int.MaxValue must not.
    /// </summary>
    [Theory]
    [InlineData(1 << 8, 8, true)]
    [InlineData(1 << 8, 9, false)]
    [InlineData(1 << 8, 0, false)]
    [InlineData(0b101, 0, true)]
    [InlineData(0b101, 1, false)]
    [InlineData(0b101, 2, true)]
    [InlineData(0, 0, false)]
    [InlineData(-1, 31, true)]
    [InlineData(int.MinValue, 31, true)]
    [InlineData(int.MaxValue, 31, false)]
    public void IsInLayerMask_TellsWhetherTheObjectsLayerBitIsSet(int mask, int layer, bool expected)
    {
        var gameObject = new GameObject("Body") { layer = layer };

        Assert.Equal(expected, mask.IsInLayerMask(gameObject));
    }
}
