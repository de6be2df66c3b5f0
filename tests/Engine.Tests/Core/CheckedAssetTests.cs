/*
 * Checks that Resources parses a registered JSON text, runs the asset's own Check and refuses a
 * bad one with an InvalidDataException that names the file. A second test covers the helpers that
 * build such messages.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Assets read by Resources: a text that is not the asset, or an asset that fails its own check, is refused naming the file.</summary>
public sealed class CheckedAssetTests : IDisposable
{
    /// <summary>
    /// Registered texts are static, so they are dropped before and after each test.
    /// </summary>
    public CheckedAssetTests() => Resources.Unload();

    public void Dispose() => Resources.Unload();

    private sealed class Counted : ICheckedAsset
    {
        /// <summary>
        /// Starts outside the allowed 1 to 9, so a text that leaves count out is refused too.
        /// </summary>
        public int count = -1;

        public void Check(string file) => ContentChecks.Whole(count, 1, 9, ContentChecks.Field(ContentChecks.InFile(file), nameof(count)));
    }

    [Theory]
    [InlineData("{ \"count\": 3 }", null)]
    [InlineData("{ \"count\": 0 }", "Things/T.json: count is 0; it must be from 1 to 9.")]
    [InlineData("{ \"count\": \"3\" }", "Things/T.json: not valid JSON for Counted: ")]
    [InlineData("{ \"count\": 3", "Things/T.json: not valid JSON for Counted: ")]
    [InlineData("null", "Things/T.json: holds null instead of Counted.")]
    public void LoadNew_TakesAGoodAsset_AndRefusesTheRestNamingTheFile(string json, string? refusal)
    {
        Resources.Register("Things/T", json);

        if (refusal is null)
        {
            Assert.Equal(3, Resources.LoadNew<Counted>("Things/T")!.count);
            return;
        }
        var error = Assert.Throws<InvalidDataException>(() => Resources.LoadNew<Counted>("Things/T"));
        // Only the start is compared, because the parser's own words follow in the invalid JSON
        // cases.
        Assert.StartsWith(refusal, error.Message);
        Assert.Throws<InvalidDataException>(() => Resources.Load<Counted>("Things/T"));
    }

    [Fact]
    public void AnIdInAMessage_IsQuoted_WithControlCharactersReplaced_AndCutShort()
    {
        Assert.Equal("'a?b'", ContentChecks.Quote("a\nb"));
        // Of 500 characters 60 are kept, followed by an ellipsis inside the quotes.
        Assert.Equal("'" + new string('x', 60) + "…'", ContentChecks.Quote(new string('x', 500)));
        // The index counts from zero but the message from one, so 1 reads as room 2. A blank name,
        // as below, is left out with its brackets.
        Assert.Equal("Stages/A.json: room 2 ('Hall')", ContentChecks.Entry(ContentChecks.InFile("Stages/A.json"), "room", 1, "Hall"));
        Assert.Equal("Stages/A.json: room 2", ContentChecks.Entry(ContentChecks.InFile("Stages/A.json"), "room", 1, " "));
    }
}
