using Code.Domain;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;

namespace Game.Tests.Weapons;

/// <summary>The shipped weapon catalogue as the game reads it.</summary>
public sealed class WeaponCatalogueContentTests : IDisposable
{
    public WeaponCatalogueContentTests() => Resources.Unload();

    public void Dispose() => Resources.Unload();

    [Fact]
    public void TheStartingPistol_IsOwnedAtLevelOne_WithTheFiguresTheModelHandsEveryNewPlayer()
    {
        var starting = new Player().Weapon;

        var item = WeaponCatalogue.Load().GetWeaponItemById(Player.StartingWeaponId);

        Assert.True(item.IsUnlocked);
        Assert.Equal(1, item.WeaponLevel);
        Assert.Equal((starting.Damage, starting.FireRateInSeconds), (item.Damage, item.FireRateInSeconds));
        Assert.Equal(Code.Infrastructure.Mappers.MapWeaponType.ToInfraestructure(starting.Type), item.Type);
    }

    [Fact]
    public void EveryWeapon_HasFourToSixLevels_BoughtFromStagesOneToFive_NeverCheaperOrWeakerThanTheLevelBefore()
    {
        foreach (var item in WeaponCatalogue.Load().GetWeapons())
        {
            Assert.InRange(item.MaxLevel, 4, 6);
            for (var level = 0; level < item.MaxLevel; level++)
            {
                var figures = item.GetLevelConfiguration(level);
                Assert.InRange(figures.requiredProgress, 1, 5);
                if (level == 0) continue;
                var before = item.GetLevelConfiguration(level - 1);
                Assert.True(figures.requiredProgress >= before.requiredProgress, $"{item.Id} level {level + 1} comes at an earlier stage");
                Assert.True(figures.price > before.price, $"{item.Id} level {level + 1} is not dearer");
                Assert.True(figures.damage / figures.fireRateInSeconds > before.damage / before.fireRateInSeconds, $"{item.Id} level {level + 1} is not stronger");
            }
        }
    }
}
