/*
 * Pins how ToK shortens an integer for display.
 */
using Code.Infrastructure.ExtensionMethods;

namespace Code.Infrastructure.Tests.ExtensionMethods;

public class IntExtensionMethodsTests
{
    /// <summary>
    /// Below 1000 the number stays as it is. 1250 is 1.25 thousands and gives 1.2K; from 100K on
    /// the decimal goes, so 100500 gives 100K but 101500 gives 102K.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-1500, "-1500")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1050, "1K")]
    [InlineData(1500, "1.5K")]
    [InlineData(1250, "1.2K")]
    [InlineData(1350, "1.4K")]
    [InlineData(12345, "12.3K")]
    [InlineData(99999, "100K")]
    [InlineData(100500, "100K")]
    [InlineData(101500, "102K")]
    [InlineData(1234567, "1235K")]
    public void ToK_ShortensThousandsRoundingHalfToEvenInSinglePrecision(int number, string text)
    {
        Assert.Equal(text, number.ToK());
    }
}
