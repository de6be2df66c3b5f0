using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.RemoteConfig;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using static Code.Infrastructure.Tests.RemoteConfig.RemoteDocuments;

namespace Code.Infrastructure.Tests.RemoteConfig;

public sealed class RemoteFetchFailureTests : RemoteTuningTest
{
    public enum Fault
    {
        Answers500,
        Hangs,
        TooLarge,
        NotAnObject,
    }

    [Theory]
    [InlineData(Fault.Answers500)]
    [InlineData(Fault.Hangs)]
    [InlineData(Fault.TooLarge)]
    [InlineData(Fault.NotAnObject)]
    public void ASourceThatFails_LeavesTheBuiltInValues_AndTheFramesGoOn(Fault fault)
    {
        context.CommonContextData.isDevModeActive = true;
        using var server = Failing(fault);

        var installer = Load(server.Url, maxBytes: 2048);
        StepUntil(() => installer.Provider is not null);
        // The fetch is under way and the frames still come.
        for (var frame = 0; frame < 3; frame++) EngineLoop.Step(1f / 60f);
        if (fault == Fault.Hangs) Assert.False(installer.Fetched.IsCompleted);
        StepUntil(installer.Fetched);

        Assert.Equal(BuiltIn("WeaponId_1"), Weapon("WeaponId_1"));
        Assert.Equal(BuiltIn("WeaponId_2"), Weapon("WeaponId_2"));
        Assert.True(log.Has(LogLevel.Error, "FetchComplete was unsuccessful\nLastFetchStatus: Failure"));
        Assert.Single(log.Containing(LogLevel.Warning, "could not be read: "));
        // The flag keeps the value stored in the context.
        Assert.True(context.CommonContextData.isDevModeActive);
        Assert.False(File.Exists(folder.File(LastGoodDocument.FileName)));
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Theory]
    [InlineData(Fault.Answers500)]
    [InlineData(Fault.Hangs)]
    public void ASourceThatFails_AfterAGoodRun_LeavesTheLastGoodValues(Fault fault)
    {
        using (var good = new TuningServer(Document(BothWeapons(Version), devices: DeviceId)))
        {
            Run(good.Url);
        }
        ResetRun();
        using var server = Failing(fault);

        Run(server.Url);

        Assert.Equal("Bog Pistol: 1/0.4/6/0, 3/0.3/9/250", Weapon("WeaponId_1"));
        Assert.True(context.CommonContextData.isDevModeActive);
        Assert.True(log.Has(LogLevel.Error, "FetchComplete was unsuccessful\nLastFetchStatus: Failure"));
        Assert.Single(log.Containing(LogLevel.Info, "[RemoteConfig] Using the last good remote configuration, fetched "));
    }

    [Fact]
    public void AKeptDocumentThatCannotBeRead_IsPassedOver()
    {
        File.WriteAllText(folder.File(LastGoodDocument.FileName), "{ \"weapon_configurations\": ");
        using var server = Failing(Fault.Answers500);

        Run(server.Url);

        Assert.Equal(BuiltIn("WeaponId_1"), Weapon("WeaponId_1"));
        Assert.True(log.Has(LogLevel.Info, "[RemoteConfig] No earlier remote configuration is kept: the built-in weapon values stay in use."));
    }

    [Fact]
    public void WithNoSource_OnlyTheBuiltInValuesAreUsed_AndTheLogSaysSo()
    {
        var frames = Run("");

        Assert.Equal(BuiltIn("WeaponId_1"), Weapon("WeaponId_1"));
        Assert.Single(log.Containing(LogLevel.Info, "No remote configuration source is set"));
        Assert.Empty(log.Containing(LogLevel.Info, "Fetching data..."));
        Assert.True(log.Has(LogLevel.Info, "Firebase SDK installed correctly"));
        Assert.InRange(frames, 1, 3);
    }

    [Fact]
    public void ARefusedSource_IsReportedByTheStart_AndOnlyTheBuiltInValuesAreUsed()
    {
        Run("http://192.0.2.1/config.json");

        Assert.Single(log.Containing(LogLevel.Warning, "The remote configuration source from the settings is refused"));
        Assert.True(log.Has(LogLevel.Error, "Could not resolve all Firebase dependencies: UnavailableInvalidSource"));
        Assert.Equal(BuiltIn("WeaponId_1"), Weapon("WeaponId_1"));
    }

    private static TuningServer Failing(Fault fault) => fault switch
    {
        Fault.Answers500 => new TuningServer(Document(BothWeapons(Version)), status: 500),
        Fault.Hangs => new TuningServer(Document(BothWeapons(Version)), hang: true),
        Fault.TooLarge => new TuningServer(Document(BothWeapons(Version), devices: new string('x', 4096))),
        _ => new TuningServer("[\"weapon_configurations\"]"),
    };

    // The next start of the game over the same data folder: a fresh engine, catalogue and registry.
    private void ResetRun()
    {
        EngineLoop.Reset();
        ServiceLocator.Instance.Clear();
        ServiceLocator.Instance.RegisterService(context);
        ServiceLocator.Instance.RegisterService(WeaponCatalogue.Load());
        context.CommonContextData.isDevModeActive = false;
    }
}
