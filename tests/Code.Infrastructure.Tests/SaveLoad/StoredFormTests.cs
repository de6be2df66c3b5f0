/*
 * Holds the exact JSON of a new context, a filled stage and a filled game record, and compares the
 * serializer's output with it as text. Key names, key order and number format are all fixed this
 * way, so adding, renaming or moving a stored field fails here. The last test goes the other way,
 * reading the literals and writing them again. When a literal has to change, text already stored
 * in the earlier form is affected too.
 */
using Code.Domain.SaveLoad;
using Code.Infrastructure.SaveLoad.Persistance;

namespace Code.Infrastructure.Tests.SaveLoad;

// The stored texts of "GameData" and "ContextData", key by key, against literal fixtures.
public class StoredFormTests
{
    /// <summary>
    /// A new context is not all empty: it starts with "WeaponId1" equipped and in itemsBalance, and
    /// with five resource entries at zero. FpsContext has no key here because it is session-only.
    /// </summary>
    private const string NewContextJson =
        "{\"StageId\":\"\",\"RoomId\":\"\",\"EquippedWeaponId\":\"WeaponId1\"," +
        "\"FtueContext\":{\"Ftue1\":false,\"Ftue2\":false,\"Ftue3\":false,\"Ftue4\":false,\"Ftue5\":false," +
        "\"Ftue6\":false,\"Ftue7\":false,\"Ftue8\":false,\"Ftue9\":false,\"Ftue10\":false}," +
        "\"StageContext\":[]," +
        "\"RoomContext\":{\"totalTimeSpent\":0,\"timesDamageDone\":0,\"RoomId\":\"\",\"goldEarned\":0," +
        "\"ResourcesEarned\":\"0_0_0_0_0\",\"DefeatedEnemies\":0,\"DamageDone\":0,\"DamageTaken\":0,\"SecondsSpent\":0," +
        "\"WeaponContext\":[]}," +
        "\"DoorContext\":{\"totalSecondsSpent\":0,\"secondsSpent\":0}," +
        "\"CommonContextData\":{\"previousVersion\":\"\",\"totalTimePlayed\":0,\"totalSecondsPlayed\":0,\"lapNumber\":0," +
        "\"levelsCompleted\":0,\"isDevModeActive\":false,\"currencyBalance\":\"\",\"itemsBalance\":[\"WeaponId1\"]," +
        "\"resourcesBalance\":[\"wood:0\",\"stone:0\",\"iron_bar:0\",\"runes:0\",\"dark_orbs:0\"]," +
        "\"transitions\":[],\"transitionCounts\":[]}," +
        "\"UserContext\":{\"versionInstall\":\"\",\"installDate\":\"\",\"hasAcceptedTerms\":false," +
        "\"hasShownReviewRequest\":false,\"hasShownRateUsMenu\":false,\"hasReviewedGame\":false," +
        "\"hasShownThanksForPlayingMenu\":false,\"totalSessions\":0}," +
        "\"timeAlive\":0}";

    /// <summary>
    /// A total of 1.5 used seconds goes with usedSeconds 1: the fraction is cut off, since rounding
    /// would give 2.
    /// </summary>
    private const string StageJson =
        "{\"defeatedEnemies\":2,\"doorsCrossed\":1,\"numberOfDeaths\":0,\"averageDps\":2.5,\"damageDone\":10," +
        "\"damageTaken\":3,\"stageId\":\"S1\",\"isStarted\":true,\"isCompleted\":false,\"secondsSpent\":4," +
        "\"WeaponContext\":[{\"weaponId\":\"WeaponId1\",\"totalUsedTime\":1.5,\"usedSeconds\":1}]}";

    /// <summary>
    /// The position and amount fields all carry different numbers, so two swapped fields would
    /// show, and -3 covers the sign.
    /// </summary>
    private const string GameDataJson =
        "{\"PlayerPositionX\":1,\"PlayerPositionY\":2,\"PlayerPositionZ\":-3,\"WeaponsData\":[{\"Id\":\"WeaponId1\",\"Level\":2}]," +
        "\"CoinsAmount\":4,\"MeatAmount\":5,\"BonesAmount\":6,\"MetalAmount\":7,\"SoulsAmount\":8," +
        "\"WorldsProgress\":[{\"Id\":\"Stage01\",\"Doors\":[{\"Id\":\"D1\",\"IsOpen\":true}],\"Silos\":[{\"Id\":\"S1\",\"ResourcesDeposited\":9}]}]," +
        "\"EquippedWeaponId\":\"WeaponId1\",\"CurrentWorldId\":\"Stage01\"}";

    private readonly JsonRecordSerializer serializer = new();

    [Fact]
    public void NewContext_IsWrittenInTheStoredKeyOrder()
    {
        Assert.Equal(NewContextJson, serializer.Serialize(new GameContext()));
    }

    [Fact]
    public void StageAndWeaponRecords_AreWrittenInTheStoredKeyOrder()
    {
        var context = new GameContext { StageId = "S1" };
        context.AddStage(new StageContext
        {
            stageId = "S1", isStarted = true, defeatedEnemies = 2, doorsCrossed = 1, averageDps = 2.5,
            damageDone = 10, damageTaken = 3, secondsSpent = 4,
        });
        // The stage never sets WeaponContext itself. This call fills it, for the default weapon
        // "WeaponId1" and the stage whose id equals the context's StageId, so it has to follow
        // AddStage.
        context.UpdateWeaponUsage(1.5f);

        var json = serializer.Serialize(context);

        // The square brackets limit the list to this one stage; the rest of the context is left
        // unchecked here.
        Assert.Contains("\"StageContext\":[" + StageJson + "]", json, StringComparison.Ordinal);
    }

    [Fact]
    public void GameData_IsWrittenInTheStoredKeyOrder()
    {
        var record = new GameData
        {
            PlayerPositionX = 1, PlayerPositionY = 2, PlayerPositionZ = -3, CoinsAmount = 4, MeatAmount = 5,
            BonesAmount = 6, MetalAmount = 7, SoulsAmount = 8, EquippedWeaponId = "WeaponId1", CurrentWorldId = "Stage01",
        };
        record.WeaponsData.Add(new UnlockedWeaponData("WeaponId1", 2));
        var world = new WorldData { Id = "Stage01" };
        world.Doors.Add(new DoorData("D1", true));
        world.Silos.Add(new SiloData("S1", 9));
        record.WorldsProgress.Add(world);

        Assert.Equal(GameDataJson, serializer.Serialize(record));
    }

    [Fact]
    public void NewGameData_WritesUnsetTextAsEmptyText()
    {
        // The null! below only quiets the compiler: both fields really are null when serialized,
        // and must be written as "" and not as null.
        Assert.Equal(
            "{\"PlayerPositionX\":0,\"PlayerPositionY\":0,\"PlayerPositionZ\":0,\"WeaponsData\":[],\"CoinsAmount\":0," +
            "\"MeatAmount\":0,\"BonesAmount\":0,\"MetalAmount\":0,\"SoulsAmount\":0,\"WorldsProgress\":[]," +
            "\"EquippedWeaponId\":\"\",\"CurrentWorldId\":\"\"}",
            serializer.Serialize(new GameData { EquippedWeaponId = null!, CurrentWorldId = null! }));
    }

    [Fact]
    public void Fixtures_ReadBackToTheSameText()
    {
        // The constructor has already put entries into lists such as itemsBalance. If reading
        // added to them instead of replacing them, "WeaponId1" would come out twice and the texts
        // would differ.
        Assert.Equal(NewContextJson, serializer.Serialize(serializer.Deserialize<GameContext>(NewContextJson)!));
        // These values differ from the constructor's, so a key lost in reading would change the
        // text written back.
        Assert.Equal(GameDataJson, serializer.Serialize(serializer.Deserialize<GameData>(GameDataJson)!));
    }
}
