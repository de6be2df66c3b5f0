/*
 * Pins down what JsonRecordSerializer writes and reads: round trips, fields kept out of the text,
 * the filling of missing keys and null text, and the texts refused with InvalidDataException. The
 * round trips take filled records from RecordFixtures and compare them through RecordAssert. xUnit
 * builds a new instance of the class for each test case, so the shared serializer field carries
 * nothing over.
 */
using System.Globalization;
using Code.Domain.SaveLoad;
using Code.Infrastructure.SaveLoad.Persistance;

namespace Code.Infrastructure.Tests.SaveLoad;

public class JsonRecordSerializerTests
{
    private readonly JsonRecordSerializer serializer = new();

    [Fact]
    public void Context_ReadsBackEqualFieldByField_WithSessionOnlyFieldsAtTheirStart()
    {
        var context = RecordFixtures.BusyContext();

        var loaded = serializer.Deserialize<GameContext>(serializer.Serialize(context))!;

        RecordAssert.StoredFieldsEqual(context, loaded);
        // The comparison above skips session-only fields, so they are looked at one by one from
        // here on. The busy context had an FPS sample and 3 wood added, and neither counter may
        // come back.
        RecordAssert.StoredFieldsEqual(new FpsContext(), loaded.FpsContext);
        Assert.Equal(int.MaxValue, loaded.FpsContext.Min);
        Assert.Equal(0, loaded.FpsContext.updateCount);
        Assert.False(loaded.UserContext.hasShownRateInThiSession);
        Assert.Equal(0, loaded.RoomContext.wood);
        // The text form of the earned resources is stored although the wood counter is not, so the
        // 3 wood survives here.
        Assert.Equal("3_0_0_0_0", loaded.RoomContext.ResourcesEarned);
    }

    [Fact]
    public void SessionOnlyFields_AreNotInTheStoredText()
    {
        var json = serializer.Serialize(RecordFixtures.BusyContext());

        // The quotes around a name such as "wood" matter: resourcesBalance stores entries like
        // "wood:0", which contain the bare word but not the quoted key.
        foreach (var key in new[] { "FpsContext", "hasShownRateInThiSession", "\"wood\"", "\"stone\"", "\"metal\"", "\"runes\"", "darkOrbs" })
        {
            Assert.DoesNotContain(key, json, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void GameData_ReadsBackEqualFieldByField()
    {
        var record = RecordFixtures.BusyGameData();

        RecordAssert.StoredFieldsEqual(record, serializer.Deserialize<GameData>(serializer.Serialize(record))!);
    }

    [Fact]
    public void MissingKeys_KeepTheConstructorValues()
    {
        var record = serializer.Deserialize<GameData>("{\"CoinsAmount\":5,\"WeaponsData\":[{\"Level\":2}]}")!;
        var context = serializer.Deserialize<GameContext>(
            "{\"StageId\":\"S1\",\"CommonContextData\":{\"levelsCompleted\":3},\"RoomContext\":{\"DamageDone\":4}}")!;

        Assert.Equal(5, record.CoinsAmount);
        Assert.Equal(0, record.SoulsAmount);
        Assert.Equal("", record.EquippedWeaponId);
        Assert.Empty(record.WorldsProgress);
        // Constructor values hold inside list entries too: this entry gave only Level, and its Id
        // is still empty text, not null.
        Assert.Equal("", record.WeaponsData[0].Id);
        Assert.Equal(2, record.WeaponsData[0].Level);
        Assert.Equal("WeaponId1", context.EquippedWeaponId);
        Assert.Equal(new[] { "WeaponId1" }, context.CommonContextData.itemsBalance);
        Assert.Equal("0_0_0_0_0", context.CommonContextData.GetResourcesBalance());
        Assert.Equal(3, context.CommonContextData.levelsCompleted);
        Assert.Equal("0_0_0_0_0", context.RoomContext.ResourcesEarned);
        Assert.Equal(4, context.RoomContext.DamageDone);
    }

    [Fact]
    public void StoredNullText_ReadsBackAsEmptyText()
    {
        var record = serializer.Deserialize<GameData>("{\"EquippedWeaponId\":null,\"WorldsProgress\":[{\"Id\":null}]}")!;

        Assert.Equal("", record.EquippedWeaponId);
        Assert.Equal("", record.WorldsProgress[0].Id);
    }

    [Fact]
    public void EmptyText_GivesNoRecord()
    {
        // Only text of length zero means "no record"; a single space or the word null is refused
        // in the cases below.
        Assert.Null(serializer.Deserialize<GameData>(""));
    }

    /// <summary>
    /// 2147483648 is int.MaxValue plus one, so it must be refused and not wrap round to a negative
    /// amount. Null is accepted for text fields, but not for lists, their record entries or the
    /// whole record.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("garbage")]
    [InlineData(" ")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"CoinsAmount\":\"5\"}")]
    [InlineData("{\"CoinsAmount\":2147483648}")]
    [InlineData("{\"CoinsAmount\":1.5}")]
    [InlineData("{\"CoinsAmount\":NaN}")]
    [InlineData("{\"WeaponsData\":null}")]
    [InlineData("{\"WeaponsData\":[null]}")]
    [InlineData("{\"WorldsProgress\":[{\"Doors\":[null]}]}")]
    [InlineData("{\"CoinsAmount\":1,}")]
    [InlineData("{\"CoinsAmount\":1} trailing")]
    public void InvalidGameDataText_IsRefused(string text)
    {
        Assert.Throws<InvalidDataException>(() => serializer.Deserialize<GameData>(text));
    }

    /// <summary>
    /// 1e39 is beyond the largest float (about 3.4e38) and 1e999 beyond the largest double (about
    /// 1.8e308). Read leniently, they would become infinity.
    /// </summary>
    [Theory]
    [InlineData("{\"timeAlive\":1e39}")]
    [InlineData("{\"timeAlive\":-1e39}")]
    [InlineData("{\"StageContext\":[{\"averageDps\":1e999}]}")]
    [InlineData("{\"RoomContext\":null}")]
    [InlineData("{\"CommonContextData\":{\"transitionCounts\":[1,null]}}")]
    public void InvalidContextText_IsRefused(string text)
    {
        Assert.Throws<InvalidDataException>(() => serializer.Deserialize<GameContext>(text));
    }

    [Fact]
    public void TextNestedDeeperThanAnyRecord_IsRefused()
    {
        // The brackets balance, so this is well-formed JSON; 40 lists inside one another must end
        // in the same exception as broken text.
        var deep = "{\"WorldsProgress\":" + new string('[', 40) + new string(']', 40) + "}";

        Assert.Throws<InvalidDataException>(() => serializer.Deserialize<GameData>(deep));
    }

    [Fact]
    public void TextLongerThanTheLimit_IsRefused()
    {
        // The padding alone is as long as the limit, and "{}" takes the text two characters over
        // it. Blanks after a JSON value are legal, so length is the reason left to refuse it.
        var padding = new string(' ', JsonRecordSerializer.MaxRecordChars);

        Assert.Throws<InvalidDataException>(() => serializer.Deserialize<GameData>("{}" + padding));
    }

    [Fact]
    public void NumbersAreWrittenTheSameUnderAnyCulture()
    {
        // InvariantCulture itself is read-only, hence the clone. With a comma as separator,
        // culture-aware formatting would write 2.5 as 2,5 and break the JSON.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = comma;
        try
        {
            var json = serializer.Serialize(new DoorContext { totalSecondsSpent = 2.5f, secondsSpent = 2 });

            Assert.Equal("{\"totalSecondsSpent\":2.5,\"secondsSpent\":2}", json);
        }
        finally
        {
            // The culture belongs to the running thread, so it is put back even when the assertion
            // fails.
            CultureInfo.CurrentCulture = before;
        }
    }
}
