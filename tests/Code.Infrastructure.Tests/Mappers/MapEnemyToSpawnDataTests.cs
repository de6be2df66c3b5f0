using Code.Domain.Enemies.LootBags;
using Code.Domain.Enemies.Spawn;
using Code.Infrastructure.Enemies.Creation;
using Code.Infrastructure.Mappers;
using Engine.Core;
using WorldPositionDomain;
using EnemyKind = Code.Infrastructure.Enemies.Creation.EnemyToSpawnData;

namespace Code.Infrastructure.Tests.Mappers;

public class MapEnemyToSpawnDataTests
{
    /// <summary>
    /// The fixed seed makes the random loot draws below the same on each run.
    /// </summary>
    public MapEnemyToSpawnDataTests()
    {
        EngineLoop.Reset();
        Rng.InitState(7);
    }

    [Fact]
    public void ToDomain_CopiesTheKindWithDetectionTenAndANewPutridZombieBag()
    {
        // Minimum and maximum are both 2, which takes chance out of the draw and lets the test
        // expect exact units.
        var kind = Kind(new MetalBagData { GoldUnits = 3, MinLootUnits = 2, MaxLootUnits = 2, UnitWorth = 5 });
        kind.IsBoss = true;

        var record = MapEnemyToSpawnData.ToDomain(kind);

        Assert.Equal("Metal_1", record.Id);
        Assert.True(record.IsBoss);
        Assert.Equal(300, record.Health);
        Assert.Equal(20, record.Damage);
        Assert.Equal(2.5f, record.AttackRange);
        // The kind built here sets no detection range; the mapper supplies 10 itself.
        Assert.Equal(10f, record.DetectionRange);
        Assert.Equal(new WorldPosition(0f, 0f, 0f), record.Position);
        // A metal bag goes in, yet the record holds a PutridZombieBag: the class of the bag data
        // doesn't carry over, only its figures.
        var bag = Assert.IsType<PutridZombieBag>(record.LootBag);
        Assert.Equal((3, 5), (bag.GoldLoot.UnitsOfLoot, bag.GoldLoot.UnitWorth));
        Assert.Equal((2, 5), (bag.GetLoot().UnitsOfLoot, bag.GetLoot().UnitWorth));
        Assert.NotSame(record.LootBag, MapEnemyToSpawnData.ToDomain(kind).LootBag);
    }

    /// <summary>
    /// With an excluded maximum, equal bounds would leave no number to draw; the shared bound is
    /// the result, zero included.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 4, 4)]
    [InlineData(0, 0, 0)]
    public void ToDomain_WithEqualBounds_DrawsExactlyThatCount(int min, int max, int units)
    {
        var record = MapEnemyToSpawnData.ToDomain(Kind(new BonesBagData { MinLootUnits = min, MaxLootUnits = max, UnitWorth = 1 }));

        Assert.Equal(units, record.LootBag.GetLoot().UnitsOfLoot);
    }

    [Fact]
    public void ToDomain_DrawsFromTheMinimumUpToButNotIncludingTheMaximum()
    {
        var kind = Kind(new RottenMeatBagData { MinLootUnits = 2, MaxLootUnits = 5, UnitWorth = 1 });
        var seen = new HashSet<int>();

        // With three possible values, 200 draws are ample to meet each one, and a 5 would show
        // that the maximum is included.
        for (var spawner = 0; spawner < 200; spawner++)
        {
            seen.Add(MapEnemyToSpawnData.ToDomain(kind).LootBag.GetLoot().UnitsOfLoot);
        }

        Assert.Equal(new[] { 2, 3, 4 }, seen.Order());
    }

    [Fact]
    public void LootUnits_AreDrawnOncePerSpawner_SoAllItsEnemiesDropTheSame()
    {
        var kind = Kind(new RottenMeatBagData { GoldUnits = 1, MinLootUnits = 0, MaxLootUnits = 100, UnitWorth = 2 });
        var spawner = new EnemySpawner();
        var record = MapEnemyToSpawnData.ToDomain(kind);
        var drawn = record.LootBag.GetLoot().UnitsOfLoot;
        // The spawner makes 6 enemies a call, so the two calls below give 12 from one record.
        spawner.Configure(record, new List<WorldPosition> { new(0f, 0f, 0f) }, 6, 0f, 0);

        var batch = spawner.Spawn();
        batch.AddRange(spawner.Spawn());

        Assert.Equal(12, batch.Count);
        for (var i = 0; i < batch.Count; i++)
        {
            // The count was fixed when the record was made, so neither a later batch nor a
            // repeated GetLoot draws again.
            Assert.Equal(drawn, batch[i].DropBag().GetLoot().UnitsOfLoot);
            Assert.Equal(2, batch[i].DropBag().GetLoot().UnitWorth);
        }

        // Another spawner of the same kind draws its own count.
        var others = new HashSet<int>();
        // Twenty draws from 0 to 99 are practically certain to differ somewhere.
        for (var i = 0; i < 20; i++) others.Add(MapEnemyToSpawnData.ToDomain(kind).LootBag.GetLoot().UnitsOfLoot);
        Assert.True(others.Count > 1);
    }

    /// <summary>
    /// Only the bag varies between tests; the first test expects the other figures exactly as set
    /// here.
    /// </summary>
    private static EnemyKind Kind(BagData bag) => new()
    {
        EnemyId = new EnemyId("Metal_1"),
        Health = 300,
        Damage = 20,
        AttackRange = 2.5f,
        LootBag = bag,
    };
}
