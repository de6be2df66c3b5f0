/*
 * Records healing and damage effects in the shared CallLog, so their order against other ports can
 * be asserted.
 */
using Code.Application.PlayerPresenters;

namespace Code.Application.Tests.Fakes;

public sealed class FakeHealthDisplayerEffects : IHealthDisplayerEffects
{
    private readonly CallLog log;

    public FakeHealthDisplayerEffects(CallLog log)
    {
        this.log = log;
    }

    /// <summary>
    /// Settable so that a test can move the limit; reading it leaves no entry in the log.
    /// </summary>
    public float LowHealthThreshold { get; set; } = 0.25f;

    public void DisplayHealingEffects() => log.Add("DisplayHealingEffects");

    public void StopHealingEffects() => log.Add("StopHealingEffects");

    public void DisplayDamageEffect(float healthPercent) => log.Add($"DisplayDamageEffect({CallLog.Of(healthPercent)})");

    public void StopDamageEffects() => log.Add("StopDamageEffects");
}
