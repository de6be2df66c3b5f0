using Game.Tests.Support;

namespace Game.Tests.Arena;

/// <summary>
/// What the arena's window tests share: the real game, played by the bot with a fixed seed and frame time,
/// saving one frame and ending on the next (the headless twin in the test finds that frame), and the rock's
/// grey that both look for.
/// </summary>
internal static class ArenaScreenshot
{
    public static GameRun Take(int seed, int frame, string shot, string dataFolder) =>
        GameProcess.Run("--scene", "Arena", "--autoplay", "--seed", seed.ToString(), "--fixed-dt", (1f / 60f).ToString("R"),
            "--frames", (frame + 1).ToString(), "--screenshot", shot, "--screenshot-frame", frame.ToString(), "--data-dir", dataFolder, "--mute");

    // The rock #9AA0A6, lit or shaded: a light neutral grey.
    public static bool IsRock((byte R, byte G, byte B, byte A) p) => p.R > 85 && Math.Abs(p.R - p.G) < 16 && p.B >= p.G - 4 && p.B - p.R < 30;
}
