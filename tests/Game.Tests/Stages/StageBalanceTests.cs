/*
 * Tests the shipped numbers rather than code paths: it loads the real layouts, room repositories,
 * enemies and weapon catalogue and compares costs with income. StageEarnings walks a stage's doors
 * and reports the farming time and any shortfall for each, adding up gold as it goes.
 * StageScenes.Names supplies the stage order that the comparisons rely on, and a weapon level's
 * requiredProgress is matched to it counting from 1.
 */
using Code.Infrastructure.Enemies.Creation;
using Code.Infrastructure.LevelsData;
using Code.Infrastructure.WeaponsStore;
using Engine.Core;
using Game.Autoplay;
using Game.Scenes;
using Game.Stages;
using Game.Templates;

namespace Game.Tests.Stages;

/// <summary>The shipped balance, stage by stage in build order: every door can be paid from what its side of
/// the stage drops, in a fair time, and the weapon store's prices rise with the stages.</summary>
public class StageBalanceTests
{
    // Seconds of farming at the spawners' full pace a door may ask for; a player is slower than that pace.
    private const double MostSecondsPerDoor = 180;

    /// <summary>
    /// One StageEarnings serves all stages, walked in build order, so what it accumulates carries
    /// from one stage to the next.
    /// </summary>
    [Fact]
    public void EveryDoorOfEveryStage_IsPaidByWhatTheRoomsOpenBeforeItDrop_WithinAFairTime()
    {
        var earnings = new StageEarnings(Load<EnemyRepository>("Repositories/EnemyRepository"));
        foreach (var stage in StageScenes.Names)
        {
            var layout = StageLayoutReader.Load(stage);
            foreach (var (door, seconds, missing) in earnings.Walk(layout, Load<RoomRepository>("Repositories/" + layout.roomRepositoryName)))
            {
                // The shortfall is tested before the time, so a door that cannot be paid is
                // reported by what it lacks.
                Assert.True(missing is null, $"{stage}: door {door} asks for {missing}, which nothing before it drops (nor a trader turns rocks into)");
                Assert.True(seconds <= MostSecondsPerDoor, $"{stage}: door {door} takes {seconds:0} s of farming at full pace, above {MostSecondsPerDoor} s");
            }
        }
    }

    // A rune is bought with rocks: counted at its price in rocks, a later stage's doors ask at least as much.
    [Fact]
    public void EachStage_AsksAtLeastAsMuchAtItsDoorsAsTheStageBefore()
    {
        // Sums every deposit of every door in a stage. A door asking for 10 rocks and 2 runes
        // counts as 10 plus twice ExchangeCost; kinds other than runes count one for one.
        var asked = StageScenes.Names.Select(stage => StageLayoutReader.Load(stage).doors
            .SelectMany(d => d.deposits).Sum(d => d.kind == DepositKinds.Runes ? d.resourcesNeeded * BotLedger.ExchangeCost : d.resourcesNeeded)).ToArray();

        for (var i = 1; i < asked.Length; i++) Assert.True(asked[i] >= asked[i - 1], $"{StageScenes.Names[i]} asks {asked[i]} at its doors, less than {StageScenes.Names[i - 1]}'s {asked[i - 1]}");
    }

    /// <summary>
    /// Only the gold left in earnings matters, so the doors Walk returns are dropped. This needs
    /// Walk to do its work when called, not while its result is enumerated.
    /// </summary>
    [Fact]
    public void TheFirstWeaponPurchase_IsAffordableWithTheGoldOfStage01AndStage02()
    {
        var earnings = new StageEarnings(Load<EnemyRepository>("Repositories/EnemyRepository"));
        foreach (var stage in new[] { StageScenes.Stage01, StageScenes.Stage02 })
        {
            var layout = StageLayoutReader.Load(stage);
            earnings.Walk(layout, Load<RoomRepository>("Repositories/" + layout.roomRepositoryName));
        }
        // Levels priced at zero are no purchase and would make the minimum trivial. Levels that
        // ask for progress beyond 2 cannot be bought yet.
        var cheapest = Levels().Where(l => l.price > 0 && l.requiredProgress <= 2).Min(l => l.price);

        Assert.True(earnings.gold >= cheapest, $"the doors of Stage01 and Stage02 earn {earnings.gold:0} gold at full pace; the first purchase costs {cheapest}");
    }

    [Fact]
    public void WeaponLevels_AskForLaterStagesAndMoreGoldAsTheyRise_AndEveryStageOffersANewLevel()
    {
        var catalogue = Load<WeaponItemRepository>(WeaponItemRepository.AssetPath);
        foreach (var weapon in catalogue.weaponConfigurations)
        {
            // Starts at the second level, so a weapon with a single level passes. Two levels may
            // share a stage, but the price must strictly rise.
            for (var i = 1; i < weapon.GetLevelCount(); i++)
            {
                var (before, level) = (weapon.GetLevelConfiguration(i - 1), weapon.GetLevelConfiguration(i));
                Assert.True(level.requiredProgress >= before.requiredProgress, $"{weapon.Id} level {i + 1} asks for an earlier stage than level {i}");
                Assert.True(level.price > before.price, $"{weapon.Id} level {i + 1} costs no more than level {i}");
            }
        }
        // Slot 0 holds stage 1. The -1 marks a stage that offers no priced level; without it Min
        // would throw on the empty sequence instead of letting the next assertion fail.
        var cheapestByStage = Enumerable.Range(1, StageScenes.Names.Length)
            .Select(stage => Levels().Where(l => l.price > 0 && l.requiredProgress == stage).Select(l => l.price).DefaultIfEmpty(-1).Min())
            .ToArray();
        Assert.DoesNotContain(-1, cheapestByStage);
        for (var i = 1; i < cheapestByStage.Length; i++) Assert.True(cheapestByStage[i] > cheapestByStage[i - 1], $"stage {i + 1}'s cheapest new level costs no more than stage {i}'s");
    }

    /// <summary>
    /// Flattens the catalogue to one sequence of levels, with level indexes counted from 0. Each
    /// call loads the catalogue again.
    /// </summary>
    private static IEnumerable<Code.Infrastructure.RemoteConfig.Weapons.WeaponLevelConfig> Levels() =>
        Load<WeaponItemRepository>(WeaponItemRepository.AssetPath).weaponConfigurations
            .SelectMany(w => Enumerable.Range(0, w.GetLevelCount()).Select(w.GetLevelConfiguration));

    private static T Load<T>(string path) where T : class
    {
        // Registration is repeated on every load because the tests may run in any order, and any
        // of them may be the first to need it.
        GameTemplates.EnsureRegistered();
        return Resources.LoadNew<T>(path)!;
    }
}
