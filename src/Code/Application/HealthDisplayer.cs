namespace Code.Application;

/// <summary>A health bar.</summary>
public interface HealthDisplayer
{
    /// <summary>Shows <paramref name="health"/>, a percentage from 0 to 100.</summary>
    void DisplayHealth(float health);

    /// <summary>Hides the bar.</summary>
    void Disable();
}
