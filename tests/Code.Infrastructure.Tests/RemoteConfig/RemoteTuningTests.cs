using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.RemoteConfig;
using Engine.Core;
using static Code.Infrastructure.Tests.RemoteConfig.RemoteDocuments;

namespace Code.Infrastructure.Tests.RemoteConfig;

public sealed class RemoteTuningTests : RemoteTuningTest
{
    [Fact]
    public void TuningForThisVersion_UpdatesNamesAndLevels_AndLogsEachWeapon()
    {
        using var server = new TuningServer(Document(BothWeapons(Version)));

        Run(server.Url);

        Assert.Equal("Bog Pistol: 1/0.4/6/0, 3/0.3/9/250", Weapon("WeaponId_1"));
        // Fewer levels than the weapon has: only those change.
        Assert.Equal("Fen Rifle: 2/0.8/12/400, 2/0.5/4/100", Weapon("WeaponId_2"));
        Assert.True(log.Has(LogLevel.Info, "Weapon WeaponId_1 updated successfully."));
        Assert.True(log.Has(LogLevel.Info, "Weapon WeaponId_2 updated successfully."));
        Assert.Single(log.Containing(LogLevel.Info, "Remote data loaded and ready for use. Last fetch time "));
        Assert.IsAssignableFrom<FirebaseRemoteProvider>(ServiceLocator.Instance.GetService<IRemoteDataProvider>());
        Assert.True(File.Exists(folder.File(LastGoodDocument.FileName)));
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Theory]
    [InlineData("1.0")]
    [InlineData("1.0.0.0")]
    [InlineData("1.0.0 ")]
    [InlineData("")]
    public void TuningForAnotherVersion_ChangesNothing(string version)
    {
        using var server = new TuningServer(Document(BothWeapons(version)));

        Run(server.Url);

        Assert.Equal(BuiltIn("WeaponId_1"), Weapon("WeaponId_1"));
        Assert.Equal(BuiltIn("WeaponId_2"), Weapon("WeaponId_2"));
        Assert.True(log.Has(LogLevel.Warning, $"Remote Config version ({version}) is newer than app version ({Version}). Skipping update."));
        Assert.Empty(log.Containing(LogLevel.Info, "updated successfully"));
    }

    public static TheoryData<string, string> RefusedTunings => new()
    {
        { "{ \"version\": \"1.0.0\", \"weapons\": [ { \"weaponId\": ", "weapon_configurations: not a weapon tuning" },
        { "[1, 2]", "weapon_configurations: not a weapon tuning" },
        {
            Tuning(Version, Entry("WeaponId_1", "A", Level(1, 0.4f, 6, 0)), Entry("WeaponId_2", "B", Level(1, 0.4f, 6, 0)), Entry("WeaponId_1", "C", Level(1, 0.4f, 6, 0))),
            "weapon 3 ('WeaponId_1') has the id 'WeaponId_1' of weapon 1"
        },
        { Tuning(Version, Entry("WeaponId_1", "A", Level(1, 0.4f, 6, 0)), Entry("WeaponId_2", "B", Level(1, 0f, 6, 0))), "weapon 2 ('WeaponId_2') level 1 fireRateInSeconds is 0" },
        { Tuning(Version, Entry("WeaponId_1", "A", Level(1, 0.4f, 6, 0), Level(1, -0.1f, 6, 0))), "weapon 1 ('WeaponId_1') level 2 fireRateInSeconds is -0.1" },
        { Tuning(Version, Entry("WeaponId_1", "A", Level("1", "1e39", "6", "0"))), "$.weapons[0].config.levels[0].fireRateInSeconds" },
        { Tuning(Version, Entry("WeaponId_1", "A", Level(1, 0.4f, -6, 0))), "weapon 1 ('WeaponId_1') level 1 damage is -6" },
        { Tuning(Version, Entry("WeaponId_1", "A", Level(1, 0.4f, 6, -50))), "weapon 1 ('WeaponId_1') level 1 price is -50" },
        { Tuning(Version, Entry("WeaponId_1", "A", Level(6, 0.4f, 6, 0))), "weapon 1 ('WeaponId_1') level 1 requiredProgress is 6" },
        { Tuning(Version, Entry("WeaponId_1", "A", Level(-1, 0.4f, 6, 0))), "weapon 1 ('WeaponId_1') level 1 requiredProgress is -1" },
        { Tuning(Version, Entry("WeaponId_1", "A", Level(1, 0.4f, 6, 0)), Entry("WeaponId_2", " ")), "weapon 2 ('WeaponId_2') name is empty" },
        { Tuning(Version, Entry("", "A", Level(1, 0.4f, 6, 0))), "weapon 1 weaponId has no id" },
    };

    [Theory]
    [MemberData(nameof(RefusedTunings))]
    public void ARefusedTuning_LeavesTheCatalogueAsItWas_WithAnErrorNamingTheFault(string tuning, string named)
    {
        using var server = new TuningServer(Document(tuning, devices: DeviceId));

        Run(server.Url);

        Assert.Equal(BuiltIn("WeaponId_1"), Weapon("WeaponId_1"));
        Assert.Equal(BuiltIn("WeaponId_2"), Weapon("WeaponId_2"));
        var refusal = Assert.Single(log.Containing(LogLevel.Error, "The weapon tuning is refused and the catalogue stays as it was"));
        Assert.Contains(named, refusal, StringComparison.Ordinal);
        Assert.Empty(log.Containing(LogLevel.Info, "updated successfully"));
        // The device list of the same document still counts; the document is not kept as a good one.
        Assert.True(context.CommonContextData.isDevModeActive);
        Assert.False(File.Exists(folder.File(LastGoodDocument.FileName)));
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void LevelsPastTheWeaponsLast_AreIgnoredWithAWarning()
    {
        var tuning = Tuning(Version, Entry("WeaponId_2", "Fen Rifle", Level(1, 0.9f, 7, 20), Level(2, 0.8f, 8, 200), Level(3, 0.7f, 9, 900)));
        using var server = new TuningServer(Document(tuning));

        Run(server.Url);

        Assert.Equal("Fen Rifle: 1/0.9/7/20, 2/0.8/8/200", Weapon("WeaponId_2"));
        Assert.True(log.Has(LogLevel.Warning, "[RemoteConfig] Weapon 'WeaponId_2' is tuned with 3 levels but has 2: levels 3 to 3 are ignored."));
        Assert.True(log.Has(LogLevel.Info, "Weapon WeaponId_2 updated successfully."));
    }

    [Fact]
    public void AWeaponTheCatalogueLacks_IsReported_AndTheOthersAreStillUpdated()
    {
        var tuning = Tuning(Version, Entry("WeaponId_9", "Ghost", Level(1, 0.4f, 6, 0)), Entry("WeaponId_2", "Fen Rifle", Level(2, 0.8f, 12, 400)));
        using var server = new TuningServer(Document(tuning));

        Run(server.Url);

        Assert.True(log.Has(LogLevel.Error, "Weapon WeaponId_9 not found in the repository."));
        Assert.StartsWith("Fen Rifle: ", Weapon("WeaponId_2"), StringComparison.Ordinal);
        Assert.Equal(BuiltIn("WeaponId_1"), Weapon("WeaponId_1"));
    }

    [Fact]
    public void TheTuningMayBeWrittenAsAnObject_AndTheDevicesAsAList()
    {
        var document = "{ \"weapon_configurations\": " + BothWeapons(Version) + ", \"kolvane_advertising_ids\": [\"aaaa\", \"" + DeviceId + "\"] }";
        var file = folder.File("tuning.json");
        File.WriteAllText(file, document);

        Run(file);

        Assert.StartsWith("Bog Pistol: ", Weapon("WeaponId_1"), StringComparison.Ordinal);
        Assert.True(context.CommonContextData.isDevModeActive);
    }
}
