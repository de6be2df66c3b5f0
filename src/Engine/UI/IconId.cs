namespace Engine.UI;

/// <summary>
/// The shapes the backend draws for a <see cref="Sprite"/>, all made in code. Plain shapes take the
/// image's colour; pictures (coin, log, rock, orb, rune, ingot, heart, weapons) have their own palette,
/// multiplied by the image's colour.
/// </summary>
public enum IconId
{
    None = 0,
    Circle,
    Ring,
    RoundedRect,
    Coin,
    Log,
    Rock,
    Orb,
    Rune,
    Ingot,
    Gear,
    Heart,
    Arrow,
    Chevron,
    Star,
    StarOutline,
    Cross,
    Check,
    Bolt,
    Pistol,
    Shotgun,
    Rifle,
    Skull,
    Pause,
}
