/*
 * Pins how an event keeps its named parameters and how a single value reports its kind and text.
 * Three of the tests register values on a fresh event and read them back through GetParameters or
 * GetParameterValue, while the theory builds values straight from the ParameterValue factories.
 */
using Code.Domain.FlexEvents;

namespace Code.Domain.Tests.FlexEvents;

public class FlexEventTests
{
    [Fact]
    public void RegisteringAKeyTwice_KeepsTheLastValueAtTheFirstPosition()
    {
        var flexEvent = new FlexEvent("e");
        flexEvent.RegisterParameter("a", 1);
        flexEvent.RegisterParameter("b", "x");
        // The second "a" changes the kind as well as the value, from int 1 to double 2.5, yet the
        // key stays ahead of "b".
        flexEvent.RegisterParameter("a", 2.5);

        var parameters = flexEvent.GetParameters();

        Assert.Equal(new[] { "a", "b" }, parameters.Keys);
        Assert.Equal(ParameterValue.FromDouble(2.5), parameters["a"]);
    }

    [Fact]
    public void GetParameters_GivesACopyTheEventDoesNotShare()
    {
        var flexEvent = new FlexEvent("e");
        flexEvent.RegisterParameter("a", 1);

        var copy = flexEvent.GetParameters();
        // One new key and one overwritten key, so a leak of either sort of change would show in
        // the second read.
        copy["b"] = ParameterValue.FromInt(2);
        copy["a"] = ParameterValue.FromInt(9);

        var again = flexEvent.GetParameters();
        Assert.Equal(new[] { "a" }, again.Keys);
        Assert.Equal(1, again["a"].Int);
    }

    [Fact]
    public void GetParameterValue_GivesTheValueWithItsKindOrNothing()
    {
        var flexEvent = new FlexEvent("e");
        // The cast selects the string overload. A null text is a stored value of kind Text, unlike
        // the null result for a missing key.
        flexEvent.RegisterParameter("text", (string?)null);
        flexEvent.RegisterParameter("int", -1);

        Assert.Null(flexEvent.GetParameterValue("missing"));
        Assert.Equal(ParameterKind.Text, flexEvent.GetParameterValue("text")!.Value.Kind);
        Assert.Null(flexEvent.GetParameterValue("text")!.Value.Text);
        Assert.Equal(ParameterKind.Int, flexEvent.GetParameterValue("int")!.Value.Kind);
        Assert.Equal("e", flexEvent.EventName);
    }

    [Theory]
    [InlineData(ParameterKind.Int, "-42")]
    [InlineData(ParameterKind.Double, "0.5")]
    [InlineData(ParameterKind.Text, "")]
    public void ValueText_IsTheInvariantDefaultForm(ParameterKind kind, string expected)
    {
        var value = kind switch
        {
            ParameterKind.Int => ParameterValue.FromInt(-42),
            ParameterKind.Double => ParameterValue.FromDouble(0.5),
            _ => ParameterValue.FromText(null),
        };

        Assert.Equal(expected, value.ToString());
    }
}
