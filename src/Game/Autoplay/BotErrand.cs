namespace Game.Autoplay;

/// <summary>What the bot means to spend on now.</summary>
public enum BotErrand
{
    /// <summary>Nothing worth a walk: fight and collect.</summary>
    None,

    /// <summary>Stand in a door's area until it opens.</summary>
    PayDoor,

    /// <summary>Stand at the trader post turning spare rocks into runes.</summary>
    Trade,
}
