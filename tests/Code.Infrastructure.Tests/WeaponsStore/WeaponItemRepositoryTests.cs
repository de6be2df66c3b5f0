/*
 * Checks the weapon catalogue from JSON text to lookups: fields are read, faulty entries are
 * refused with a message that names them, and items are handed out, sorted and stored back. The
 * Load helper registers text from WeaponCatalogueJson under the repository's asset path and loads
 * a new repository from it; the WeaponCatalogue tests register the text themselves and let the
 * catalogue do the loading. Resources is static state shared between tests, so it is unloaded
 * before and after each one.
 */
using Code.Infrastructure.ExtensionMethods;
using Code.Infrastructure.RemoteConfig.Weapons;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using static Code.Infrastructure.Tests.WeaponsStore.WeaponCatalogueJson;

namespace Code.Infrastructure.Tests.WeaponsStore;

public sealed class WeaponItemRepositoryTests : IDisposable
{
    public WeaponItemRepositoryTests() => Resources.Unload();

    public void Dispose() => Resources.Unload();

    [Fact]
    public void Load_ReadsEveryFieldOfAWeaponAndDescribesItsCurrentLevel()
    {
        // The weapon is at level 2, so stage, rate, damage and price come from the second tuple,
        // and damage per second is 12 / 0.25 = 48.
        var repository = Load(Weapon("Rifle_1", 4, true, "Rifle", 2, (1, 1f, 10, 50), (3, 0.25f, 12, 300)));

        var rifle = repository.GetWeaponItemById("Rifle_1");

        Assert.Equal(("Rifle_1", 4, "Gun Rifle_1", true, WeaponType.Rifle), (rifle.Id, rifle.OrderInStore, rifle.Name, rifle.IsUnlocked, rifle.Type));
        Assert.Equal(("Weapon_Rifle_1", "Icon_Rifle_1"), (rifle.WeaponTemplate, rifle.Icon));
        Assert.Equal((2, 2, 2), (rifle.WeaponLevel, rifle.MaxLevel, rifle.GetLevelCount()));
        Assert.Equal((3, 0.25f, 12, 300, 48), (rifle.RequiredProgress, rifle.FireRateInSeconds, rifle.Damage, rifle.Price, rifle.DamagePerSecond));
    }

    /// <summary>
    /// The quotients are 20, 2.5, 3.5 and about 6.67. The two halves show the rule: 2.5 goes down
    /// to 2 and 3.5 goes up to 4, each to its even neighbour.
    /// </summary>
    [Theory]
    [InlineData(10, 0.5f, 20)]
    [InlineData(5, 2f, 2)]
    [InlineData(7, 2f, 4)]
    [InlineData(3, 0.45f, 7)]
    public void DamagePerSecond_RoundsTheSinglePrecisionQuotientHalfToEven(int damage, float seconds, int expected)
    {
        Assert.Equal(expected, new WeaponLevelConfiguration(1, seconds, damage, 0).DamagePerSecond);
    }

    [Fact]
    public void GetWeaponItemById_GivesIndependentCopies_UntilOneIsStoredBack()
    {
        var repository = Load(Plain("Gun_1"), Plain("Gun_2"));
        var first = repository.GetWeaponItemById("Gun_1");
        var second = repository.GetWeaponItemById("Gun_1");

        // Plain gives two levels, so there is room to go from 1 to 2. The change stays in this
        // copy until UpdateWeaponItem stores it.
        first.IncreaseLevel();
        first.IsUnlocked = true;

        Assert.NotSame(first, second);
        Assert.Equal((1, false), (second.WeaponLevel, second.IsUnlocked));
        Assert.Equal(1, repository.GetWeaponItemById("Gun_1").WeaponLevel);
        repository.UpdateWeaponItem(first);
        Assert.Equal((2, true), (repository.GetWeaponItemById("Gun_1").WeaponLevel, repository.GetWeaponItemById("Gun_1").IsUnlocked));
        // The stored object is first itself and not a copy, so changing it after the update also
        // changes what GetWeapons returns. It takes the old entry's place, which keeps the order
        // of the ids.
        Assert.Same(first, repository.GetWeapons()[0]);
        Assert.Equal(["Gun_1", "Gun_2"], repository.GetAllWeaponIds());
    }

    [Fact]
    public void UpdateWeaponItem_OfANewId_AddsItAtTheEnd()
    {
        var repository = Load(Plain("Gun_1"), Plain("Gun_2"));
        // The order in the store is 0, yet the new item comes last, because GetAllWeaponIds
        // follows the catalogue's order and not OrderInStore.
        var added = new WeaponItem(new WeaponId("Gun_3"), 0, "New", false, WeaponType.Pistol, "W", "I", [new WeaponLevelConfiguration(1, 1f, 1, 1)]);

        repository.UpdateWeaponItem(added);

        Assert.Equal(["Gun_1", "Gun_2", "Gun_3"], repository.GetAllWeaponIds());
        Assert.Equal("New", repository.GetWeaponItemById("Gun_3").Name);
    }

    [Fact]
    public void UpdateLevelConfiguration_ThroughOneCopy_IsSeenThroughEveryCopy()
    {
        var repository = Load(Plain("Gun_1"));
        var tuned = repository.GetWeaponItemById("Gun_1");
        var other = repository.GetWeaponItemById("Gun_1");

        // Unlike the level number and the unlocked flag, the level figures are shared between
        // copies, so the change shows without UpdateWeaponItem. Index 0 is level 1, and 9 / 0.25
        // gives the 36 per second read through the other copy.
        tuned.UpdateLevelConfiguration(0, new WeaponLevelConfig { requiredProgress = 2, fireRateInSeconds = 0.25f, damage = 9, price = 77 });

        Assert.Equal((77, 9, 36, 2), (other.Price, other.Damage, other.DamagePerSecond, other.RequiredProgress));
        var record = repository.GetWeaponItemById("Gun_1").GetLevelConfiguration(0);
        Assert.Equal((2, 0.25f, 9, 77), (record.requiredProgress, record.fireRateInSeconds, record.damage, record.price));
    }

    [Fact]
    public void Sorting_KeepsCatalogueOrderAmongEqualKeys()
    {
        var repository = Load(
            Weapon("A", 3, false, "Pistol", 1, (1, 1f, 1, 100)),
            Weapon("B", 1, false, "Pistol", 1, (1, 1f, 1, 100)),
            Weapon("C", 1, false, "Pistol", 1, (1, 1f, 1, 50)));

        // B and C share order 1, and A and B share price 100. Ties keep the order A, B, C in both
        // directions, so the descending sort is not the ascending one reversed: reversing B, C, A
        // would give A, C, B.
        Assert.Equal(["B", "C", "A"], Ids(repository.GetWeaponsByOrderInStore(true)));
        Assert.Equal(["A", "B", "C"], Ids(repository.GetWeaponsByOrderInStore(false)));
        Assert.Equal(["C", "A", "B"], Ids(repository.GetWeaponsByPrice(true)));
        Assert.Equal(["A", "B", "C"], Ids(repository.GetWeaponsByPrice(false)));
    }

    /// <summary>
    /// The id gun_1 differs from the listed Gun_1 only in case, so the lookup must be
    /// case-sensitive. An id that makes GetWeaponItemById throw only makes TryGetWeaponItemById
    /// return false.
    /// </summary>
    [Theory]
    [InlineData("WeaponId_9")]
    [InlineData("gun_1")]
    [InlineData("")]
    public void GetWeaponItemById_OfAnUnknownId_FailsWithTheCatalogueMessage(string id)
    {
        var repository = Load(Plain("Gun_1"));

        var error = Assert.Throws<KeyNotFoundException>(() => repository.GetWeaponItemById(id));

        Assert.Equal("[Weapon] " + id + " not found in weapons repository", error.Message);
        Assert.False(repository.TryGetWeaponItemById(id, out _));
    }

    /// <summary>
    /// The weapon number in a message counts from 1. This has to be a constant, since the
    /// InlineData attributes below build their expected messages from it.
    /// </summary>
    private const string At = "Repositories/WeaponItemRepository.json: weapon 2 ('Gun_2')";

    /// <summary>
    /// Each case spoils one figure of a weapon with a single level, which is why the allowed
    /// _weaponLevel runs from 1 to 1. Gun_1 before it is sound, so the message must point at weapon
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 3, 10, 1, $"{At} _statsConfiguration level 1 _fireRateInSeconds is 0; it must be above 0 and at most 60 s.")]
    [InlineData(-0.5f, 3, 10, 1, $"{At} _statsConfiguration level 1 _fireRateInSeconds is -0.5; it must be above 0 and at most 60 s.")]
    [InlineData(0.5f, -1, 10, 1, $"{At} _statsConfiguration level 1 _damage is -1; it must be from 0 to 1000000.")]
    [InlineData(0.5f, 3, -10, 1, $"{At} _statsConfiguration level 1 _price is -10; it must be from 0 to 100000000.")]
    [InlineData(0.5f, 3, 10, 0, $"{At} _weaponLevel is 0; it must be from 1 to 1.")]
    [InlineData(0.5f, 3, 10, 2, $"{At} _weaponLevel is 2; it must be from 1 to 1.")]
    public void Load_OfAWeaponWithABadFigure_IsRefusedNamingTheWeaponAndTheField(float seconds, int damage, int price, int level, string message)
    {
        var error = Assert.Throws<InvalidDataException>(() =>
            Load(Plain("Gun_1"), Weapon("Gun_2", 2, false, "Rifle", level, (1, seconds, damage, price))));

        Assert.Equal(message, error.Message);
    }

    /// <summary>
    /// Each case swaps a piece of the second entry's text for a broken one. The first two park the
    /// real levels under the key x, so the JSON stays well formed and only its content is refused.
    /// The pieces must match the text written by WeaponCatalogueJson.Weapon character for
    /// character, spaces included.
    /// </summary>
    [Theory]
    [InlineData("\"_statsConfiguration\": [{", "\"_statsConfiguration\": [], \"x\": [{", $"{At} _statsConfiguration has no levels.")]
    [InlineData("\"_statsConfiguration\": [{", "\"_statsConfiguration\": null, \"x\": [{", $"{At} _statsConfiguration is null.")]
    [InlineData("\"_name\": \"Gun Gun_2\"", "\"_name\": \" \"", $"{At} _name is empty; the store and the menu show it.")]
    [InlineData("\"type\": \"Pistol\"", "\"type\": 7", $"{At} type is 7; it must be Pistol or Rifle.")]
    [InlineData("\"weaponTemplate\": \"Weapon_Gun_2\"", "\"weaponTemplate\": \"\"", $"{At} weaponTemplate is empty; it must name the weapon's model.")]
    [InlineData("\"id\": { \"value\": \"Gun_2\" }", "\"id\": { \"value\": \"Gun_1\" }", "Repositories/WeaponItemRepository.json: weapon 2 ('Gun_1') has the id 'Gun_1' of weapon 1.")]
    [InlineData("\"id\": { \"value\": \"Gun_2\" }", "\"id\": null", "Repositories/WeaponItemRepository.json: weapon 2 id is null.")]
    public void Load_OfAWeaponWithABadPart_IsRefusedNamingTheWeapon(string part, string broken, string message)
    {
        Resources.Register(WeaponItemRepository.AssetPath, ReplaceInSecond(Of(Plain("Gun_1"), Plain("Gun_2", order: 2)), part, broken));
        var error = Assert.Throws<InvalidDataException>(() => ResourcesExtensions.LoadNewInstance<WeaponItemRepository>(WeaponItemRepository.AssetPath));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Construct_BuildsTheSameLookupAndRefusesTheSameFaults()
    {
        var level = new WeaponLevelConfiguration(1, 0.5f, 3, 0);
        var gun = new WeaponItem(new WeaponId("Gun_1"), 1, "Gun", true, WeaponType.Pistol, "W", "I", [level]);
        // The rate of 0 is the fault here; a price of 0 is allowed, as the first gun shows. With
        // no asset behind the list, the message starts with the type's name instead of the asset
        // path.
        var jammed = new WeaponItem(new WeaponId("Gun_2"), 2, "Jam", false, WeaponType.Pistol, "W", "I", [new WeaponLevelConfiguration(1, 0f, 3, 0)]);

        Assert.Equal("Gun", new WeaponItemRepository([gun]).GetWeaponItemById("Gun_1").Name);
        var error = Assert.Throws<InvalidDataException>(() => new WeaponItemRepository([gun, jammed]));
        Assert.StartsWith("WeaponItemRepository: weapon 2 ('Gun_2') _statsConfiguration level 1 _fireRateInSeconds is 0", error.Message);
    }

    /// <summary>
    /// The repository alone accepts both catalogues, as other tests load one without WeaponId_1;
    /// the rule about the starting weapon is applied by WeaponCatalogue.Load.
    /// </summary>
    [Theory]
    [InlineData("WeaponId_2", true, "Repositories/WeaponItemRepository.json: the starting weapon 'WeaponId_1' is not listed; every new player holds it.")]
    [InlineData("WeaponId_1", false, "Repositories/WeaponItemRepository.json: the starting weapon 'WeaponId_1' is not unlocked (isUnlocked false); every new player holds it.")]
    public void CatalogueLoad_WithoutTheStartingWeaponOwned_IsRefused(string id, bool unlocked, string message)
    {
        Resources.Register(WeaponItemRepository.AssetPath, Of(Plain(id, unlocked: unlocked)));

        var error = Assert.Throws<InvalidDataException>(WeaponCatalogue.Load);

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void CatalogueLoad_GivesEachCallItsOwnCatalogue()
    {
        Resources.Register(WeaponItemRepository.AssetPath, Of(Plain("WeaponId_1", unlocked: true)));

        var first = WeaponCatalogue.Load();
        var second = WeaponCatalogue.Load();
        var owned = first.GetWeaponItemById("WeaponId_1");
        // The raised level is stored back into the first catalogue, so if both calls shared one,
        // the second would show level 2.
        owned.IncreaseLevel();
        first.UpdateWeaponItem(owned);

        Assert.Equal(1, second.GetWeaponItemById("WeaponId_1").WeaponLevel);
    }

    /// <summary>
    /// The text must be registered before LoadNewInstance asks for it by path. A fault in the
    /// catalogue comes out of this call as an InvalidDataException.
    /// </summary>
    private static WeaponItemRepository Load(params string[] weapons)
    {
        Resources.Register(WeaponItemRepository.AssetPath, Of(weapons));
        return ResourcesExtensions.LoadNewInstance<WeaponItemRepository>(WeaponItemRepository.AssetPath);
    }

    // The second weapon's copy of a part is the one broken; the first stays good.
    private static string ReplaceInSecond(string json, string part, string broken)
    {
        // The first quoted "Gun_2" is the value of the id; the name "Gun Gun_2" cannot match, as
        // no quote stands right before its Gun_2.
        var start = json.IndexOf("\"Gun_2\"", StringComparison.Ordinal);
        // Going back from the id's value, the nearest brace opens the id object and the one before
        // it opens the weapon. Searching from there keeps the first weapon's identical pieces out
        // of reach.
        start = json.LastIndexOf('{', json.LastIndexOf('{', start) - 1);
        var at = json.IndexOf(part, start, StringComparison.Ordinal);
        // A part that is not found gives -1, and the slice then throws, so a mistyped case cannot
        // pass unnoticed.
        return json[..at] + broken + json[(at + part.Length)..];
    }

    private static List<string> Ids(List<WeaponItem> items) => items.ConvertAll(item => item.Id);
}
