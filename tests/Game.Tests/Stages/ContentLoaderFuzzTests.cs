using System.Diagnostics;
using Code.Domain.Enemies.Spawn;
using Code.Infrastructure.Enemies.Creation;
using Code.Infrastructure.LevelsData;
using Code.Infrastructure.Mappers;
using Code.Infrastructure.WeaponsStore;
using CsCheck;
using Engine.Core;
using Game.Stages;
using Game.Tests.Support;
using WorldPositionDomain;
using Xunit.Abstractions;

namespace Game.Tests.Stages;

/// <summary>
/// The content loaders fed broken variants of the shipped files (<see cref="BrokenDocuments"/>): the enemy
/// repository, the arena's room repository, the arena's stage layout and the weapon catalogue, read as the
/// stage scene reads them. Each document is taken or refused with <see cref="InvalidDataException"/>, nothing
/// else; a spawner of a taken room repository releases its first batch at once, and every level of every
/// weapon of a taken catalogue can be read. A few thousand documents here;
/// bench/content-fuzz.sh runs the same with <see cref="DocumentsVariable"/> set for a long run.
/// </summary>
public sealed class ContentLoaderFuzzTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Documents per loader, when set; a few thousand in all otherwise.</summary>
    public const string DocumentsVariable = "BLEAKMOOR_FUZZ_DOCUMENTS";

    private const int DefaultDocuments = 1500;

    // A safety net against a loader that hangs, not a speed check.
    private static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(20);

    public void Dispose()
    {
        Resources.Unload();
        EngineLoop.Reset();
    }

    [Theory]
    [InlineData("Repositories/EnemyRepository")]
    [InlineData("Repositories/ArenaRooms")]
    [InlineData("Stages/Arena")]
    [InlineData(WeaponItemRepository.AssetPath)]
    public async Task BrokenDocuments_AreTakenOrRefused_NeverThrownAtOrHungOn(string path)
    {
        EngineLoop.Reset();
        Resources.Unload();
        var good = Resources.ReadText(path)!;
        var tally = new Tally();
        var documents = Documents();

        var run = Task.Run(() => BrokenDocuments.Of(good).Sample(json => Load(path, json, tally), iter: documents, threads: 1, print: json => json));

        var finished = await Task.WhenAny(run, Task.Delay(HangLimit)) == run;
        Assert.True(finished, $"{path}: the loaders did not finish {documents} documents within {HangLimit}");
        await run;
        output.WriteLine($"{path}: {tally.Taken + tally.Refused} documents, {tally.Refused} refused, {tally.Taken} taken; slowest {tally.SlowestMs:0.0} ms");
        Assert.True(tally.Refused > 0, $"{path}: no document was refused; the generator breaks nothing");
    }

    private static long Documents() =>
        long.TryParse(Environment.GetEnvironmentVariable(DocumentsVariable), out var n) && n > 0 ? n : DefaultDocuments;

    // One document in place of the file, read as the stage scene reads it; a refusal is an answer, any other exception fails.
    private static void Load(string path, string json, Tally tally)
    {
        Resources.Register(path, json);
        var start = Stopwatch.GetTimestamp();
        try
        {
            if (path == WeaponItemRepository.AssetPath) ReadEveryLevel(WeaponCatalogue.Load());
            else SpawnFirstBatches(StageRoomChecks.Check(StageLayoutReader.Load("Arena"), "Arena"));
            tally.Taken++;
        }
        catch (InvalidDataException)
        {
            tally.Refused++;
        }
        finally
        {
            tally.SlowestMs = Math.Max(tally.SlowestMs, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    // A taken entry must not stall the spawn: its first batch comes at once, within the bound on living enemies.
    private static void SpawnFirstBatches(RoomRepository rooms)
    {
        foreach (var room in rooms.roomConfigurations)
        {
            foreach (var entry in room.spawners)
            {
                var spawner = new EnemySpawner();
                spawner.Configure(MapEnemyToSpawnData.ToDomain(entry.enemy), [new WorldPosition(0f, 0f, 0f)], entry.amountToSpawn, entry.spawnInterval, entry.maxSpawnedEnemies);
                Assert.InRange(spawner.Spawn().Count, 0, SpawnerEntryChecks.MaxAlive);
            }
        }
    }

    // A taken catalogue must answer every read the store, the menu and the saver make, at every level of every weapon.
    private static void ReadEveryLevel(WeaponItemRepository catalogue)
    {
        foreach (var listed in catalogue.GetWeaponsByOrderInStore(true))
        {
            var item = catalogue.GetWeaponItemById(listed.Id);
            for (var level = 1; level <= item.MaxLevel; level++)
            {
                item.SetLevel(level);
                Assert.InRange(item.DamagePerSecond, 0, int.MaxValue);
                Assert.True(item.Price >= 0 && item.Damage >= 0 && item.FireRateInSeconds > 0f, item.Id);
            }
        }
        WeaponCatalogue.CheckStartingWeapon(catalogue, WeaponItemRepository.AssetPath + ".json");
    }

    private sealed class Tally
    {
        public long Taken;
        public long Refused;
        public double SlowestMs;
    }
}
