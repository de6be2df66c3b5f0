using Game.CommandLine;

namespace Game.Runtime;

/// <summary>What this run was started with, for the game's scene builders and installers to read.</summary>
public static class GameSession
{
    public static GameOptions Options { get; internal set; } = new();

    /// <summary>The seed the random source was given.</summary>
    public static int Seed { get; internal set; } = GameOptions.DefaultHeadlessSeed;
}
