/*
 * Serves as both health bar and health effects, writing the two ports' calls into one list so that
 * their order shows. Calls with a value carry it after a colon, as in "DisplayHealth:80".
 */
using Code.Application;
using Code.Application.PlayerPresenters;

namespace Code.Infrastructure.Tests.Player.Fakes;

/// <summary>A health bar and its effects that record every call, with the frame it came in.</summary>
internal sealed class RecordingHealthDisplay : HealthDisplayer, IHealthDisplayerEffects
{
    public List<string> Calls { get; } = new();

    public List<int> DisableFrames { get; } = new();

    public float LowHealthThreshold => 0.25f;

    public void DisplayHealth(float health) => Calls.Add($"DisplayHealth:{health}");

    public void Disable()
    {
        Calls.Add(nameof(Disable));
        // Only this call keeps its frame number, from which the healing tests read when a step
        // ran.
        DisableFrames.Add(Engine.Core.Time.frameCount);
    }

    public void DisplayHealingEffects() => Calls.Add(nameof(DisplayHealingEffects));

    public void StopHealingEffects() => Calls.Add(nameof(StopHealingEffects));

    public void DisplayDamageEffect(float healthPercent) => Calls.Add($"DisplayDamageEffect:{healthPercent}");

    public void StopDamageEffects() => Calls.Add(nameof(StopDamageEffects));
}
