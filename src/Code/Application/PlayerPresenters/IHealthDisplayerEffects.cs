namespace Code.Application.PlayerPresenters;

/// <summary>The effects that show the player's health changing.</summary>
public interface IHealthDisplayerEffects
{
    void DisplayHealingEffects();

    void StopHealingEffects();

    /// <summary>A hit, with the health left as a percentage from 0 to 100.</summary>
    void DisplayDamageEffect(float healthPercent);

    void StopDamageEffects();

    /// <summary>The health share, from 0 to 1, at or below which the low-health effect plays.</summary>
    float LowHealthThreshold { get; }
}
