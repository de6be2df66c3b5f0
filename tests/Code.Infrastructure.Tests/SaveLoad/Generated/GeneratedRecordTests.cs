/*
 * Feeds random records and damaged documents from RecordGen and BrokenDocuments to the JSON
 * serializer and the file storage. Valid records must survive a round trip with their stored
 * fields equal; damaged ones may be refused, or read as a record that passes UsableRecord.Check.
 * The damaged runs go through FuzzBudget, which sets their number and fails a loader that hangs.
 * Samples over text may run in parallel, while those using files run on one thread because they
 * share file names.
 */
using System.Text;
using Code.Domain.SaveLoad;
using Code.Infrastructure.SaveLoad.Persistance;
using CsCheck;
using Engine.Core;

namespace Code.Infrastructure.Tests.SaveLoad.Generated;

/// <summary>The stored records against generated input: any valid value comes back equal, and a broken
/// document is refused (or read as a usable record), never anything worse.</summary>
public sealed class GeneratedRecordTests : IDisposable
{
    private static readonly JsonRecordSerializer Serializer = new();
    private readonly TempDataFolder folder = new();
    /// <summary>
    /// The console switch is static, so its earlier value is kept here for Dispose to restore.
    /// Field initialisers run before the constructor body, so it is read before being turned off.
    /// </summary>
    private readonly bool consoleWas = Log.ConsoleEnabled;

    // The storage warns about every broken file it sets aside; thousands of lines say nothing here.
    public GeneratedRecordTests() => Log.ConsoleEnabled = false;

    public void Dispose()
    {
        Log.ConsoleEnabled = consoleWas;
        folder.Dispose();
    }

    [Fact]
    public void AnyValidSavedGame_ComesBackEqual_ThroughTheText() => RoundTripsThroughText<GameData>();

    [Fact]
    public void AnyValidContext_ComesBackEqual_ThroughTheText() => RoundTripsThroughText<GameContext>();

    [Fact]
    public void AnyValidRecord_ComesBackEqual_ThroughTheFile()
    {
        var storage = new FileDataStorage(Serializer, folder.Path);
        Gen.Select(RecordGen.For<GameData>(), RecordGen.For<GameContext>()).Sample((game, context) =>
        {
            storage.SetData(game, "GameData");
            storage.SetData(context, "ContextData");
            RecordAssert.StoredFieldsEqual(game, storage.GetData<GameData>("GameData")!);
            RecordAssert.StoredFieldsEqual(context, storage.GetData<GameContext>("ContextData")!);
        }, iter: 200, threads: 1);
    }

    [Fact]
    public void BrokenSavedGames_AreRefusedWithTheSerializersOwnError() => RefusedOrUsable<GameData>();

    [Fact]
    public void BrokenContexts_AreRefusedWithTheSerializersOwnError() => RefusedOrUsable<GameContext>();

    [Fact]
    public void BrokenFiles_AreReadAsNoRecordOrAUsableOne_AndNeverThrow()
    {
        var storage = new FileDataStorage(Serializer, folder.Path);
        var path = folder.File("GameData");
        FuzzBudget.WithinTimeout(() => BrokenDocuments.FilesOf<GameData>(Serializer.Serialize).Sample(bytes =>
        {
            File.WriteAllBytes(path, bytes);
            var record = storage.GetData<GameData>("GameData");
            // No record is a valid outcome here; an exception from GetData is not, and fails the
            // sample.
            if (record is not null) UsableRecord.Check(record);
            // Clears copies set aside in this round, so they neither pile up nor influence the
            // next one.
            foreach (var aside in Directory.GetFiles(folder.Path, "GameData.*")) File.Delete(aside);
        }, iter: Math.Max(1, FuzzBudget.Documents / 10), threads: 1));
    }

    private static void RoundTripsThroughText<T>()
        where T : class =>
        RecordGen.For<T>().Sample(record => RecordAssert.StoredFieldsEqual(record, Serializer.Deserialize<T>(Serializer.Serialize(record))!), iter: 2000);

    /// <summary>
    /// InvalidDataException is the one accepted refusal; another exception type escapes the lambda
    /// and fails the run. The return in the catch ends just that sample.
    /// </summary>
    private static void RefusedOrUsable<T>()
        where T : class =>
        FuzzBudget.WithinTimeout(() => BrokenDocuments.Of<T>(Serializer.Serialize).Sample(text =>
        {
            T? record;
            try
            {
                record = Serializer.Deserialize<T>(text);
            }
            catch (InvalidDataException)
            {
                return;
            }

            if (record is not null) UsableRecord.Check(record);
        }, iter: FuzzBudget.Documents));
}
