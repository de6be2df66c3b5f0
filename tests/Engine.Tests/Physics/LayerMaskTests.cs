using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

public class LayerMaskTests
{
    public LayerMaskTests()
    {
        EngineLoop.Reset();
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("UI", 5)]
    [InlineData("Player", 8)]
    [InlineData("Enemy", 9)]
    [InlineData("Environment", 10)]
    [InlineData("Projectile", 11)]
    [InlineData("Pickup", 12)]
    [InlineData("Obstacle", 13)]
    [InlineData("Ground", 14)]
    [InlineData("Trigger", 15)]
    [InlineData("player", -1)]
    [InlineData("", -1)]
    [InlineData("Nowhere", -1)]
    public void NameToLayer_FindsTheGamesLayersByTheirExactNames(string name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        if (layer >= 0) Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    [Fact]
    public void GetMask_SetsTheBitsOfTheNamedLayers_AndSkipsUnknownNames()
    {
        Assert.Equal((1 << 8) | (1 << 10), LayerMask.GetMask("Player", "Environment", "Nowhere"));
        Assert.Equal(0, LayerMask.GetMask());

        LayerMask mask = LayerMask.GetMask("Enemy");
        int bits = mask;
        Assert.Equal(1 << 9, bits);
        Assert.True(mask.Contains(Layers.Enemy));
        Assert.False(mask.Contains(Layers.Player));
        Assert.False(mask.Contains(32));
        Assert.True(mask.With(Layers.Player).Contains(Layers.Player));
        Assert.False(mask.Without(Layers.Enemy).Contains(Layers.Enemy));
        Assert.True(LayerMask.Everything.Contains(31));
        Assert.True(((LayerMask)(-1)).Contains(new GameObject("Any") { layer = 31 }));
    }

    [Fact]
    public void TheGame_CanRenameAndAddLayers_AndAResetRestoresTheTable()
    {
        Layers.SetName(20, "Shrine");
        Layers.SetName(Layers.Pickup, "Loot");

        Assert.Equal(20, LayerMask.NameToLayer("Shrine"));
        Assert.Equal(-1, LayerMask.NameToLayer("Pickup"));
        Assert.Equal(1 << 12, LayerMask.GetMask("Loot"));

        EngineLoop.Reset();
        Assert.Equal(-1, LayerMask.NameToLayer("Shrine"));
        Assert.Equal("Pickup", LayerMask.LayerToName(12));
        Assert.Equal("", LayerMask.LayerToName(20));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.LayerToName(32));
    }

    [Fact]
    public void TheLayerMatrix_IsSymmetric_AndAResetTouchesEveryPairAgain()
    {
        Physics.IgnoreLayerCollision(Layers.Projectile, Layers.Pickup);

        Assert.True(Physics.GetIgnoreLayerCollision(Layers.Pickup, Layers.Projectile));
        Assert.Equal(0, Physics.GetLayerCollisionMask(Layers.Projectile) & (1 << Layers.Pickup));

        Physics.IgnoreLayerCollision(Layers.Pickup, Layers.Projectile, false);
        Assert.False(Physics.GetIgnoreLayerCollision(Layers.Projectile, Layers.Pickup));

        Physics.IgnoreLayerCollision(Layers.Player, Layers.Enemy);
        EngineLoop.Reset();
        Assert.False(Physics.GetIgnoreLayerCollision(Layers.Player, Layers.Enemy));
        Assert.Equal(-1, Physics.GetLayerCollisionMask(Layers.Player));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void ALayerNumberOutOfRange_IsRefusedEverywhereALayerIsNamed(int layer)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Bit(layer));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.LayerToName(layer));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.SetName(layer, "Nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.IgnoreLayerCollision(layer, Layers.Player));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.IgnoreLayerCollision(Layers.Player, layer));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.GetLayerCollisionMask(layer));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.GetIgnoreLayerCollision(Layers.Player, layer));
        Assert.Equal(-1, Physics.GetLayerCollisionMask(Layers.Player));
    }
}
