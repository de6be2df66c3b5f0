/*
 * Tests ten one-way step flags, numbered 1 to 10, and the check that all of them are set. A number
 * outside that range sets nothing and sends a warning to a static sink. The test that installs a
 * sink must clear it again, as it would otherwise outlive the test.
 */
using Code.Domain.SaveLoad;

namespace Code.Domain.Tests.SaveLoad;

// The warning sink is process-wide; only this class writes warnings, and its tests run one after another.
public class FtueContextTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(-1)]
    public void StepsOutsideOneToTen_AreNeverCompletedAndOnlyWarn(int step)
    {
        var warnings = new List<string>();
        ContextLog.WarningSink = warnings.Add;
        try
        {
            var ftue = new FtueContext();

            ftue.UpdateFtueData(step);

            Assert.False(ftue.IsFtueCompleted(step));
            // The update and the query above both used the invalid step, yet only one warning is
            // expected.
            Assert.Equal(new[] { "Ftue step not found" }, warnings);
            for (var i = 1; i <= 10; i++) Assert.False(ftue.IsFtueCompleted(i));
        }
        finally
        {
            // Clearing in finally also covers a failed assertion, so later code does not write
            // into this test's list.
            ContextLog.WarningSink = null;
        }
    }

    [Fact]
    public void EachStep_SetsItsOwnFlagOnly()
    {
        for (var step = 1; step <= 10; step++)
        {
            // A new context per step is needed because flags stay set; a shared one would show the
            // earlier steps as completed too.
            var ftue = new FtueContext();

            ftue.UpdateFtueData(step);

            for (var other = 1; other <= 10; other++) Assert.Equal(other == step, ftue.IsFtueCompleted(other));
        }
    }

    [Fact]
    public void AreFtueCompleted_OnlyOnceAllTenStepsAreReached()
    {
        var ftue = new FtueContext();
        // Nine steps out of ten must not be enough, so the check is made just before the last one.
        for (var step = 1; step <= 9; step++) ftue.UpdateFtueData(step);
        Assert.False(ftue.AreFtueCompleted());

        ftue.UpdateFtueData(10);

        Assert.True(ftue.AreFtueCompleted());
    }
}
