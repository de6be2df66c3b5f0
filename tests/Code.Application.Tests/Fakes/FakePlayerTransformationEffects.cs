/*
 * Logs the visual and sound effects of the player's transformation in the shared CallLog, so a
 * test sees their order.
 */
using Code.Application.PlayerPresenters;

namespace Code.Application.Tests.Fakes;

public sealed class FakePlayerTransformationEffects : PlayerTransformationEffects
{
    private readonly CallLog log;

    public FakePlayerTransformationEffects(CallLog log)
    {
        this.log = log;
    }

    public void PlayTransformationVfx() => log.Add("PlayTransformationVfx");

    public void StopTransformationVfx() => log.Add("StopTransformationVfx");

    public void PlayBeastSfx() => log.Add("PlayBeastSfx");

    /// <summary>
    /// The energy value goes through CallLog.Of, as other floats in these fakes do, to keep the
    /// text uniform.
    /// </summary>
    public void UpdateEnergyVfx(float energyPercentage) => log.Add($"UpdateEnergyVfx({CallLog.Of(energyPercentage)})");
}
