using Code.Infrastructure.ContextInfrastructure;
using Engine.Core;
using Engine.Platform;
using static Code.Infrastructure.Tests.RemoteConfig.RemoteDocuments;

namespace Code.Infrastructure.Tests.RemoteConfig;

public sealed class DeveloperDeviceTests : RemoteTuningTest
{
    [Theory]
    [InlineData("0a1b2c3d4e5f," + DeviceId, true)]
    [InlineData("0a1b2c3d4e5f; " + DeviceId + "\n", true)]
    [InlineData("0a1b2c3d4e5f,5f2c0d7a9b1e4c3d", false)]
    [InlineData("0a1b2c3d4e5f," + DeviceId + "ff", false)]
    [InlineData("x" + DeviceId, false)]
    [InlineData("", false)]
    public void TheDeviceIsADevelopersOnlyWhenTheListHoldsItsWholeId(string devices, bool expected)
    {
        using var server = new TuningServer(Document(BothWeapons(Version), devices));
        context.CommonContextData.isDevModeActive = !expected;

        Run(server.Url);

        Assert.Equal(expected, context.CommonContextData.isDevModeActive);
        Assert.True(log.Has(LogLevel.Info, "Advertising ID: " + DeviceId));
        Assert.True(log.Has(LogLevel.Info, "Is Master Device: " + (expected ? "True" : "False")));
    }

    [Fact]
    public void AnEmptyAdvertisingId_IsNoDevelopersDevice_WithTheWarning()
    {
        using var server = new TuningServer(Document(BothWeapons(Version), devices: "," + DeviceId));
        context.CommonContextData.isDevModeActive = true;

        Run(server.Url, advertisingId: () => Task.FromResult(""));

        Assert.False(context.CommonContextData.isDevModeActive);
        Assert.True(log.Has(LogLevel.Warning, "No se pudo obtener el Advertising ID."));
        Assert.Empty(log.Containing(LogLevel.Info, "Is Master Device"));
    }

    [Fact]
    public void AnIdThatCannotBeHad_IsEmpty_WithItsWarning()
    {
        var id = AdvertisingId.Read(() => throw new UnauthorizedAccessException("no data folder"));

        Assert.Equal("", id);
        Assert.True(log.Has(LogLevel.Warning, "Error getting advertising ID"));
    }

    [Fact]
    public async Task TheAdvertisingId_IsTheDataFoldersStableId()
    {
        AppPlatform.Configure(folder.Path);
        try
        {
            var first = AdvertisingId.GetAndroidAdvertisingId();
            Assert.True(first.IsCompleted);
            // As the next start of the game over the same folder finds it.
            AppPlatform.Configure(folder.Path);
            Assert.Equal(await first, await AdvertisingId.GetAndroidAdvertisingId());
            Assert.Matches("^[0-9a-f]{32}$", await first);
        }
        finally
        {
            AppPlatform.Configure(null);
        }
    }
}
