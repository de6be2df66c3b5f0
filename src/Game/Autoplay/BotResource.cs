namespace Game.Autoplay;

/// <summary>The resource kinds a door's silos can ask for, in the order a door lists its silos.</summary>
public enum BotResource
{
    Rocks,
    Wood,
    DarkOrbs,
    Runes,
    Metal,
}
