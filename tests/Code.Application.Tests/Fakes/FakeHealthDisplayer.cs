/*
 * Turns health display calls into text in the shared CallLog, where 40 of 50 health appears as
 * "DisplayHealth(80)".
 */
namespace Code.Application.Tests.Fakes;

public sealed class FakeHealthDisplayer : HealthDisplayer
{
    private readonly CallLog log;

    public FakeHealthDisplayer(CallLog log)
    {
        this.log = log;
    }

    public void DisplayHealth(float health) => log.Add($"DisplayHealth({CallLog.Of(health)})");

    public void Disable() => log.Add("Disable");
}
