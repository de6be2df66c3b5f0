/*
 * Labels one activity at a time, with Waiting as the default value.
 */
namespace Game.Autoplay;

/// <summary>What the bot is about.</summary>
public enum BotIntent
{
    Waiting,
    Travelling,
    Fighting,
    BackingOff,
    Looting,
    Mauling,
    Paying,
    Trading,
    /// <summary>
    /// Covers the walk to the store too.
    /// </summary>
    Shopping,
    TakingUpgrade,
    Leaving,
    ClosingPrompt,
    Ending,
}
