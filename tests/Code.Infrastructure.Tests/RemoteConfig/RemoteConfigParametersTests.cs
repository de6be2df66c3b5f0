using Code.Infrastructure.ExtensionMethods;
using Code.Infrastructure.RemoteConfig;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using static Code.Infrastructure.Tests.WeaponsStore.WeaponCatalogueJson;

namespace Code.Infrastructure.Tests.RemoteConfig;

public sealed class RemoteConfigParametersTests : IDisposable
{
    public RemoteConfigParametersTests() => Resources.Unload();

    public void Dispose() => Resources.Unload();

    [Fact]
    public void TheDefaultTuning_ListsEveryWeaponWithAllItsLevels_InCatalogueOrder_ForNoVersion()
    {
        Resources.Register(WeaponItemRepository.AssetPath, Of(
            Weapon("WeaponId_2", 2, false, "Rifle", 1, (1, 0.75f, 9, 120)),
            Weapon("WeaponId_1", 1, true, "Pistol", 1, (1, 0.5f, 3, 0), (2, 0.45f, 4, 50))));
        var catalogue = ResourcesExtensions.LoadNewInstance<WeaponItemRepository>(WeaponItemRepository.AssetPath);

        var defaults = RemoteConfigParameters.InitializeParameters(catalogue);

        Assert.Equal(
            "{\"version\":\"\",\"weapons\":[" +
            "{\"weaponId\":\"WeaponId_2\",\"config\":{\"name\":\"Gun WeaponId_2\",\"levels\":[{\"requiredProgress\":1,\"fireRateInSeconds\":0.75,\"damage\":9,\"price\":120}]}}," +
            "{\"weaponId\":\"WeaponId_1\",\"config\":{\"name\":\"Gun WeaponId_1\",\"levels\":[" +
            "{\"requiredProgress\":1,\"fireRateInSeconds\":0.5,\"damage\":3,\"price\":0},{\"requiredProgress\":2,\"fireRateInSeconds\":0.45,\"damage\":4,\"price\":50}]}}]}",
            defaults[RemoteConfigParameters.WEAPON_CONFIGURATIONS]);
        Assert.Equal(Array.Empty<string>(), defaults[RemoteConfigParameters.KOLVANE_ADVERTISING_IDS]);
        Assert.Equal("", RemoteConfigParameters.GetMasterDeviceIds());
    }

    [Fact]
    public void TheFetchedDeviceText_IsKeptUnderItsKey()
    {
        Resources.Register(WeaponItemRepository.AssetPath, Of(Plain("WeaponId_1", 1, true)));
        RemoteConfigParameters.InitializeParameters(ResourcesExtensions.LoadNewInstance<WeaponItemRepository>(WeaponItemRepository.AssetPath));

        RemoteConfigParameters.UpdateKolvaneAdvertisingIds("a,b");

        Assert.Equal("a,b", RemoteConfigParameters.GetMasterDeviceIds());
    }
}
