using Code.Domain.SaveLoad;
using Code.Infrastructure.SaveLoad.Persistance;
using SaveWriterHost;

namespace Code.Infrastructure.Tests.SaveLoad;

public sealed class SaveKillTests : IDisposable
{
    private const int Kills = 30;
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void KillingASaverAtRandomMoments_AlwaysLeavesAWholeRecord()
    {
        var random = new Random(20250105);
        var lastCounter = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            using (var child = SaveWriterProcess.Start(folder.Path, "GameData"))
            {
                Thread.Sleep(random.Next(0, 30));
                child.Kill();
            }

            var record = new FileDataStorage(new JsonRecordSerializer(), folder.Path).GetData<GameData>("GameData");

            Assert.NotNull(record);
            Assert.True(KillTestRecord.IsWhole(record), $"Kill {kill}: a mixed record with counter {record.CoinsAmount}");
            Assert.True(record.CoinsAmount > lastCounter, $"Kill {kill}: counter went from {lastCounter} to {record.CoinsAmount}");
            lastCounter = record.CoinsAmount;
        }

        // Nothing was ever unreadable: no file was kept aside, no backup had to stand in.
        Assert.DoesNotContain(folder.FileNames(), n => n.Contains("corrupt", StringComparison.Ordinal));
    }
}
