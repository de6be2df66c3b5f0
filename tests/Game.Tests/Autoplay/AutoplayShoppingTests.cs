using System.Numerics;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using Game.Autoplay;
using Game.Tests.Arena;

namespace Game.Tests.Autoplay;

/// <summary>
/// The bot at the arena's store, with a small catalogue of its own and the spawners held (no gold but the
/// test's): near the store with gold that pays for something better than the weapon in hand, it walks in and
/// buys the best damage per second it can pay, and holds what it bought; with too little it stays away.
/// </summary>
public sealed class AutoplayShoppingTests : IDisposable
{
    // The pistol's level 2 is 8 damage a second for 50; a new gun gives 10 for 90, a dear one 18 for 400.
    private const string Catalogue = """
        { "weaponConfigurations": [
          { "id": { "value": "WeaponId_1" }, "orderInStore": 1, "_name": "Pistol", "isUnlocked": true, "type": "Pistol",
            "weaponTemplate": "Weapon_Pistol", "icon": "Pistol",
            "_statsConfiguration": [{ "_requiredProgress": 1, "_fireRateInSeconds": 0.5, "_damage": 3, "_price": 0 },
                                    { "_requiredProgress": 1, "_fireRateInSeconds": 0.5, "_damage": 4, "_price": 50 }] },
          { "id": { "value": "Gun_Fast" }, "orderInStore": 2, "_name": "Fast", "isUnlocked": false, "type": "Pistol",
            "weaponTemplate": "Weapon_Pistol", "icon": "Pistol",
            "_statsConfiguration": [{ "_requiredProgress": 1, "_fireRateInSeconds": 0.5, "_damage": 5, "_price": 90 }] },
          { "id": { "value": "Gun_Dear" }, "orderInStore": 3, "_name": "Dear", "isUnlocked": false, "type": "Rifle",
            "weaponTemplate": "Weapon_Rifle", "icon": "Rifle",
            "_statsConfiguration": [{ "_requiredProgress": 1, "_fireRateInSeconds": 0.5, "_damage": 9, "_price": 400 }] }
        ] }
        """;

    // The middle of the hall, a dozen metres from the store in its north-west corner.
    private static readonly Vector3 InTheHall = new(1f, 0f, 5f);

    public AutoplayShoppingTests() => Resources.Register(WeaponItemRepository.AssetPath, Catalogue);

    public void Dispose() => Resources.Unload();

    [Theory]
    [InlineData(95, "Gun_Fast", "Gun_Fast", 5)]
    [InlineData(60, "WeaponId_1", "WeaponId_1", 10)]
    [InlineData(40, null, "WeaponId_1", 40)]
    public void NearTheStore_TheBotBuysTheBestDamagePerSecondItsGoldPays_AndHoldsIt(int gold, string? bought, string inHand, int goldLeft)
    {
        var world = ArenaWorld.Load();
        AutoplayPayingTests.HoldSpawners();
        world.OpenDoorsThrough("Door_Hall");
        world.Teleport(InTheHall);
        world.parts.bag.AddGold(gold);
        var bot = AutoplayHook.AddBot()!;

        world.StepSeconds(12f);

        Assert.Equal(bought is null ? [] : [bought], bot.store.bought);
        Assert.Equal(inHand, world.player.Weapon.Id);
        Assert.Equal(goldLeft, world.parts.bag.Model.gold.Amount);
        Assert.Equal(bought is null ? 0 : 2, world.analytics.events.Count(e => e.EventName is "unlock_weapon" or "level_up_weapon" or "spend_virtual_currency"));
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }
}
