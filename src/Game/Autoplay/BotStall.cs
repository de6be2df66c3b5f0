namespace Game.Autoplay;

/// <summary>Where the bot gave up on a stage: the stage, what held it (a door's id, or the exit) and the game
/// seconds it had spent there.</summary>
public sealed record BotStall(string stage, string stuckAt, float seconds)
{
    /// <summary>What the log and the console say of it.</summary>
    public string Message => $"Autoplay: could not finish {stage} within {seconds:0} s of game time: stuck at {stuckAt}.";
}
