/*
 * Runs 30 kill trials in a temporary folder with a fixed seed, and passes only if the tally
 * reports no torn and no lost record; otherwise the message carries the first problem.
 */
using SaveWriterHost;

namespace Code.Infrastructure.Tests.SaveLoad;

public sealed class SaveKillTests : IDisposable
{
    // The bench's "savekill" runs a thousand of these.
    private const int Kills = 30;
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void KillingASaverAtRandomMoments_AlwaysLeavesAWholeRecord()
    {
        var tally = KillTrials.Run(folder.Path, Kills, seed: 20250105);

        Assert.True(tally.Torn == 0 && tally.Lost == 0, $"{tally.Torn} torn, {tally.Lost} lost of {tally.Kills}: {tally.FirstProblem}");
    }
}
