namespace Game.Art.Pickups;

/// <summary>The six resources a pickup can carry, as the art tells them apart.</summary>
public enum PickupKind
{
    Gold,
    Wood,
    Rock,
    DarkOrb,
    Rune,
    Metal,
}
