/*
 * Checks how the enemy catalogue is read from JSON, looked up by id and refused when its entries
 * contradict each other. The tests compose JSON text with Kind and Json, and Load registers it as
 * a resource and reads it back through ResourcesExtensions. One test goes through the constructor
 * instead, to show that the same rules hold without JSON. Registered resources are shared state,
 * so they are unloaded before and after each test.
 */
using Code.Infrastructure.Enemies.Creation;
using Code.Infrastructure.ExtensionMethods;
using Engine.Core;

namespace Code.Infrastructure.Tests.Enemies.Creation;

public sealed class EnemyRepositoryTests : IDisposable
{
    private const string Path = "Repositories/EnemyRepository";

    public EnemyRepositoryTests()
    {
        EngineLoop.Reset();
        Resources.Unload();
    }

    public void Dispose() => Resources.Unload();

    [Fact]
    public void Load_ReadsEveryKindWithItsBagAsset()
    {
        // Damage 9, range 1.75 and the template name are fixed inside Kind, so the assertions
        // below depend on that text as well as on these arguments.
        var repository = Load(
            Kind("Skeleton_1", "Bones", "SkeletonBag", 2, 1, 3, 4, health: 120),
            Kind("Boss_1", "DarkOrb", "BossBag", 5, 3, 3, 10, isBoss: true));

        var skeleton = repository.GetEnemyDataById("Skeleton_1");
        var boss = repository.GetEnemyById("Boss_1");

        Assert.Equal("Skeleton_1", skeleton.Id);
        Assert.False(skeleton.IsBoss);
        Assert.Equal("Enemy_Skeleton_1", skeleton.Template);
        Assert.Equal(120, skeleton.Health);
        Assert.Equal(9, skeleton.Damage);
        Assert.Equal(1.75f, skeleton.AttackRange);
        // The "kind" text in the JSON picks the bag class: "Bones" gives BonesBagData and
        // "DarkOrb" gives DarkOrbBagData.
        var bag = Assert.IsType<BonesBagData>(skeleton.LootBag);
        Assert.Equal(("SkeletonBag", 2, 1, 3, 4), (bag.name, bag.GoldUnits, bag.MinLootUnits, bag.MaxLootUnits, bag.UnitWorth));
        Assert.True(boss.IsBoss);
        Assert.IsType<DarkOrbBagData>(boss.LootBag);
    }

    /// <summary>
    /// The lower-case id shows that the lookup is case-sensitive. Both lookup methods have to fail
    /// with the same message.
    /// </summary>
    [Theory]
    [InlineData("Zombie_1")]
    [InlineData("skeleton_1")]
    [InlineData("")]
    public void GetEnemyDataById_OfAnUnknownId_FailsWithTheRepositoryMessage(string id)
    {
        var repository = Load(Kind("Skeleton_1", "Bones", "SkeletonBag", 1, 1, 2, 1));

        var byData = Assert.Throws<KeyNotFoundException>(() => repository.GetEnemyDataById(id));
        var byEnemy = Assert.Throws<KeyNotFoundException>(() => repository.GetEnemyById(id));

        Assert.Equal("[Enemy] " + id + " not found in enemy repository", byData.Message);
        Assert.Equal(byData.Message, byEnemy.Message);
    }

    [Fact]
    public void Load_WithTwoKindsOfOneId_IsRefusedNamingBoth()
    {
        // Both bags are valid on their own (minimum 1, maximum 2), so the repeated id is the only
        // ground for refusal. Entries are counted from 1 in the message.
        var error = Assert.Throws<InvalidDataException>(() => Load(
            Kind("Skeleton_1", "Bones", "SkeletonBag", 1, 1, 2, 1),
            Kind("Skeleton_1", "Metal", "MetalBag", 1, 1, 2, 1)));

        Assert.Equal("Repositories/EnemyRepository.json: enemy 2 ('Skeleton_1') has the id 'Skeleton_1' of enemy 1.", error.Message);
    }

    [Fact]
    public void Load_OfABagWhoseMinimumExceedsItsMaximum_IsRefusedNamingTheKindAndTheField()
    {
        // The first entry is valid and the second has minimum 4 over maximum 3, so the message
        // must point at enemy 2.
        var error = Assert.Throws<InvalidDataException>(() => Load(
            Kind("Skeleton_1", "Bones", "SkeletonBag", 1, 1, 2, 1),
            Kind("Zombie_2", "RottenMeat", "ZombieBag", 1, 4, 3, 1)));

        Assert.Equal("Repositories/EnemyRepository.json: enemy 2 ('Zombie_2') LootBag MinLootUnits is 4, above MaxLootUnits 3.", error.Message);
    }

    [Fact]
    public void Construct_BuildsTheSameLookupAndRefusesTheSameBags()
    {
        // Minimum and maximum are both 2 here: equal bounds are accepted, and only a minimum above
        // the maximum is refused.
        var kind = new EnemyToSpawnData { EnemyId = new EnemyId("Metal_1"), Template = "T", Health = 5, AttackRange = 1f, LootBag = new MetalBagData { name = "MetalBag", MinLootUnits = 2, MaxLootUnits = 2 } };
        var inverted = new EnemyToSpawnData { EnemyId = new EnemyId("Metal_2"), Template = "T", Health = 5, AttackRange = 1f, LootBag = new MetalBagData { name = "Odd", MinLootUnits = 3, MaxLootUnits = 1 } };

        Assert.Same(kind, new EnemyRepository(new[] { kind }).GetEnemyDataById("Metal_1"));
        var error = Assert.Throws<InvalidDataException>(() => new EnemyRepository(new[] { kind, inverted }));
        // With no resource path to name, the message starts with the class name instead of the
        // JSON file.
        Assert.StartsWith("EnemyRepository: enemy 2 ('Metal_2') LootBag MinLootUnits is 3", error.Message);
    }

    [Fact]
    public void LoadNewInstance_GivesEachCallItsOwnCatalogue()
    {
        Resources.Register(Path, Json(Kind("Skeleton_1", "Bones", "SkeletonBag", 1, 1, 2, 1)));

        var first = ResourcesExtensions.LoadNewInstance<EnemyRepository>(Path);
        var second = ResourcesExtensions.LoadNewInstance<EnemyRepository>(Path);

        // Both calls read the same registered text, so distinct entries prove that the loaded data
        // is not shared between instances.
        Assert.NotSame(first.GetEnemyDataById("Skeleton_1"), second.GetEnemyDataById("Skeleton_1"));
    }

    private static EnemyRepository Load(params string[] kinds)
    {
        // The text must be registered before the load, under the same path the load asks for.
        Resources.Register(Path, Json(kinds));
        return ResourcesExtensions.LoadNewInstance<EnemyRepository>(Path);
    }

    private static string Json(params string[] kinds) =>
        "{ \"enemyConfigurations\": [" + string.Join(",", kinds) + "] }";

    /// <summary>
    /// In this raw string a value needs double braces, which leaves single braces as plain JSON.
    /// The boolean is spelled out because C# would write it as "True", which is not valid JSON.
    /// Texts go in unescaped, so ids and names must not contain quotes or backslashes.
    /// </summary>
    private static string Kind(
        string id, string bagKind, string bagName, int gold, int min, int max, int worth,
        bool isBoss = false, int health = 100) =>
        $$"""
        {
          "EnemyId": { "value": "{{id}}" },
          "IsBoss": {{(isBoss ? "true" : "false")}},
          "Template": "Enemy_{{id}}",
          "Health": {{health}},
          "Damage": 9,
          "AttackRange": 1.75,
          "LootBag": { "kind": "{{bagKind}}", "name": "{{bagName}}", "GoldUnits": {{gold}},
                       "MinLootUnits": {{min}}, "MaxLootUnits": {{max}}, "UnitWorth": {{worth}} }
        }
        """;
}
