using System.Text.Json.Serialization;

namespace Code.Infrastructure.Enemies.Creation;

/// <summary>
/// How much an enemy kind drops: gold pickups, a range of resource pickups and the worth of each. The kind of
/// bag only labels which resource it is meant for. In the enemy repository it is written inline, with its
/// <c>"kind"</c> first ("Bones", "DarkOrb", "Metal" or "RottenMeat") and a <c>"name"</c> for messages.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(BonesBagData), "Bones")]
[JsonDerivedType(typeof(DarkOrbBagData), "DarkOrb")]
[JsonDerivedType(typeof(MetalBagData), "Metal")]
[JsonDerivedType(typeof(RottenMeatBagData), "RottenMeat")]
public abstract class BagData
{
    /// <summary>The asset's name, used in load errors.</summary>
    public string name = "";

    /// <summary>Gold pickups per enemy.</summary>
    public int GoldUnits;

    /// <summary>Lower bound (inclusive) of resource pickups per enemy.</summary>
    public int MinLootUnits;

    /// <summary>Upper bound (exclusive) of resource pickups per enemy; equal bounds give exactly that many.</summary>
    public int MaxLootUnits;

    /// <summary>Worth of each gold pickup and of each resource pickup.</summary>
    public int UnitWorth;
}
