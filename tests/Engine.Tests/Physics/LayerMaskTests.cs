/*
 * Pins down how layer names, layer masks and the table of layer pairs that ignore each other
 * behave, with the edges of the 0 to 31 range. The layer names and the pair table are shared by
 * the whole process, so the constructor resets the engine and then names the test layers before
 * each test. Names outlive that reset while ignored pairs do not, which is why only the test that
 * adds a name has to clean up by hand.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

public class LayerMaskTests
{
    public LayerMaskTests()
    {
        EngineLoop.Reset();
        TestLayers.Name();
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("Walkers", 8)]
    [InlineData("Targets", 9)]
    [InlineData("Walls", 10)]
    [InlineData("Movers", 11)]
    [InlineData("Items", 12)]
    [InlineData("Props", 13)]
    [InlineData("Floor", 14)]
    [InlineData("Areas", 15)]
    [InlineData("walkers", -1)]
    [InlineData("", -1)]
    [InlineData("Nowhere", -1)]
    public void NameToLayer_FindsTheEnginesAndTheNamedLayersByTheirExactNames(string name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        // The way back is asked only for a layer that was found, since LayerToName throws on -1.
        if (layer >= 0) Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    [Fact]
    public void GetMask_SetsTheBitsOfTheNamedLayers_AndSkipsUnknownNames()
    {
        // Bits 8 and 10 give 256 + 1024 = 1280; the unknown name adds no bit and raises nothing.
        Assert.Equal((1 << 8) | (1 << 10), LayerMask.GetMask("Walkers", "Walls", "Nowhere"));
        Assert.Equal(0, LayerMask.GetMask());

        LayerMask mask = LayerMask.GetMask("Targets");
        int bits = mask;
        Assert.Equal(1 << 9, bits);
        Assert.True(mask.Contains(TestLayers.Targets));
        Assert.False(mask.Contains(TestLayers.Walkers));
        // Contains answers false to a number out of range, where LayerMask.Bit throws.
        Assert.False(mask.Contains(32));
        Assert.True(mask.With(TestLayers.Walkers).Contains(TestLayers.Walkers));
        Assert.False(mask.Without(TestLayers.Targets).Contains(TestLayers.Targets));
        Assert.True(LayerMask.Everything.Contains(31));
        // Layer 31 is the sign bit of the int, so a membership test must compare with != 0; with >
        // 0 it would fail here.
        Assert.True(((LayerMask)(-1)).Contains(new GameObject("Any") { layer = 31 }));
    }

    [Fact]
    public void TheGame_NamesTheFreeLayers_WhoseNamesOutliveAReset_ButNotTheEnginesOrANameTaken()
    {
        try
        {
            Layers.SetName(20, "Shrine");

            Assert.Equal(20, LayerMask.NameToLayer("Shrine"));
            Assert.Equal(1 << 20, LayerMask.GetMask("Shrine"));
            Assert.Throws<ArgumentException>(() => Layers.SetName(Layers.UI, "Menus"));
            // Layer 20 holds this name already, and a name must lead back to a single layer.
            Assert.Throws<ArgumentException>(() => Layers.SetName(3, "Shrine"));
            Assert.Throws<ArgumentException>(() => Layers.SetName(3, "Water"));
            Assert.True(Layers.IsReserved(Layers.Water) && !Layers.IsReserved(3));

            EngineLoop.Reset();
            Assert.Equal(20, LayerMask.NameToLayer("Shrine"));
            Assert.Equal("UI", LayerMask.LayerToName(5));
            Assert.Equal("", LayerMask.LayerToName(3));
        }
        finally
        {
            // The reset does not clear names, so without this the name would leak into other
            // tests; an empty name frees the layer.
            Layers.SetName(20, "");
        }
        Assert.Equal(-1, LayerMask.NameToLayer("Shrine"));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.LayerToName(32));
    }

    [Fact]
    public void TheLayerMatrix_IsSymmetric_AndAResetTouchesEveryPairAgain()
    {
        Physics.IgnoreLayerCollision(TestLayers.Movers, TestLayers.Items);

        // Set in one order and read in the other, so both halves of the table must have been
        // written.
        Assert.True(Physics.GetIgnoreLayerCollision(TestLayers.Items, TestLayers.Movers));
        Assert.Equal(0, Physics.GetLayerCollisionMask(TestLayers.Movers) & (1 << TestLayers.Items));

        Physics.IgnoreLayerCollision(TestLayers.Items, TestLayers.Movers, false);
        Assert.False(Physics.GetIgnoreLayerCollision(TestLayers.Movers, TestLayers.Items));

        Physics.IgnoreLayerCollision(TestLayers.Walkers, TestLayers.Targets);
        EngineLoop.Reset();
        Assert.False(Physics.GetIgnoreLayerCollision(TestLayers.Walkers, TestLayers.Targets));
        // -1 has all 32 bits set: the layer collides with every layer again.
        Assert.Equal(-1, Physics.GetLayerCollisionMask(TestLayers.Walkers));
    }

    /// <summary>
    /// C# shifts an int by the low five bits of the count, so 1 &lt;&lt; 32 is bit 0 and 1 &lt;&lt;
    /// -1 is bit 31. An unchecked number would silently mean another layer.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void ALayerNumberOutOfRange_IsRefusedEverywhereALayerIsNamed(int layer)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Bit(layer));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.LayerToName(layer));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.SetName(layer, "Nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.IgnoreLayerCollision(layer, TestLayers.Walkers));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.IgnoreLayerCollision(TestLayers.Walkers, layer));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.GetLayerCollisionMask(layer));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.GetIgnoreLayerCollision(TestLayers.Walkers, layer));
        // The refused calls must not have changed the table before throwing.
        Assert.Equal(-1, Physics.GetLayerCollisionMask(TestLayers.Walkers));
    }
}
