/*
 * Feeds hand-written save text to the record serializer and checks that the transition list and
 * its list of counts come back equally long. The JSON is typed out rather than saved first,
 * because the point is stored data whose lists disagree. What the context then reports, through
 * its joined strings or its warning sink, shows how the lists were evened out.
 */
using Code.Domain.SaveLoad;
using Code.Infrastructure.SaveLoad.Persistance;

namespace Code.Infrastructure.Tests.SaveLoad;

public class StoredTransitionsTests
{
    private readonly JsonRecordSerializer serializer = new();

    /// <summary>
    /// The transitions decide the length: [4] for three entries is filled up with ones to 04_01_01,
    /// while [4,2,7] for one entry is cut to 04.
    /// </summary>
    [Theory]
    [InlineData("[\"AB\",\"BC\",\"CD\"]", "[4]", "AB BC CD", "04_01_01")]
    [InlineData("[\"AB\"]", "[4,2,7]", "AB", "04")]
    [InlineData("[]", "[3]", "", "")]
    [InlineData("[\"AB\",\"BC\"]", "[2,5]", "AB BC", "02_05")]
    public void AStoredContext_ReadsBackWithAsManyCountsAsTransitions(string transitions, string counts, string path, string pathCounts)
    {
        var stored = $"{{\"StageId\":\"Stage01\",\"CommonContextData\":{{\"transitions\":{transitions},\"transitionCounts\":{counts}}}}}";

        var common = serializer.Deserialize<GameContext>(stored)!.CommonContextData;

        Assert.Equal(common.transitions.Count, common.transitionCounts.Count);
        Assert.Equal(path, common.GetTransitions());
        Assert.Equal(pathCounts, common.GetTransitionCounts());
    }

    [Fact]
    public void AfterTheMending_ANewPassOfTheLastTransition_CountsOnItsOwnEntry()
    {
        var stored = "{\"CommonContextData\":{\"transitions\":[\"AB\",\"BC\"],\"transitionCounts\":[3]}}";
        var common = serializer.Deserialize<GameContext>(stored)!.CommonContextData;

        // Reading turns [3] into [3,1]. "BC" is already the last transition, so this pass adds no
        // entry and raises its count from 1 to 2.
        common.UpdateRoomTransition("BC");

        Assert.Equal(new[] { "AB", "BC" }, common.transitions);
        Assert.Equal("03_02", common.GetTransitionCounts());
    }

    [Fact]
    public void UnequalLists_AreReportedAsAWarning()
    {
        var warnings = new List<string>();
        var stored = "{\"CommonContextData\":{\"transitions\":[\"AB\"],\"transitionCounts\":[]}}";
        // The sink is static, so it is put back in the finally block even when reading throws.
        var before = ContextLog.WarningSink;
        ContextLog.WarningSink = warnings.Add;
        try
        {
            serializer.Deserialize<GameContext>(stored);
            // Lists of equal length must stay silent; a warning here would make two and fail
            // Assert.Single.
            serializer.Deserialize<GameContext>("{\"CommonContextData\":{\"transitions\":[\"AB\"],\"transitionCounts\":[1]}}");
        }
        finally
        {
            ContextLog.WarningSink = before;
        }

        Assert.Contains("made equal", Assert.Single(warnings));
    }
}
