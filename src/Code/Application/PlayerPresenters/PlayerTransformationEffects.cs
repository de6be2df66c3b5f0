namespace Code.Application.PlayerPresenters;

/// <summary>The effects of the energy gauge and the beast form.</summary>
public interface PlayerTransformationEffects
{
    void PlayTransformationVfx();

    void StopTransformationVfx();

    void PlayBeastSfx();

    /// <summary>Shows the gauge, <paramref name="energyPercentage"/> being a fraction from 0 to 1.</summary>
    void UpdateEnergyVfx(float energyPercentage);
}
