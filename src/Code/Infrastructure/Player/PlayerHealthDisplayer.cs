using Code.Application;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.Player;

/// <summary>
/// The player's health bar on the HUD: hidden at start, shown from the first hit until the player is back
/// at full health.
/// </summary>
public class PlayerHealthDisplayer : Behaviour, HealthDisplayer
{
    /// <summary>The bar, value 0 to 100 (scene value).</summary>
    public Slider healthSlider = null!;

    /// <summary>Kept for the scene; the bar hides when the healing reaches full health, not on a timer.</summary>
    public float hideSliderDelayInSeconds;

    public void DisplayHealth(float health)
    {
        healthSlider.value = health;
        healthSlider.gameObject.SetActive(true);
    }

    public void Disable()
    {
        healthSlider.gameObject.SetActive(false);
    }

    protected override void Start()
    {
        healthSlider.gameObject.SetActive(false);
    }
}
