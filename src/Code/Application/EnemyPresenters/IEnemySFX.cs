namespace Code.Application.EnemyPresenters;

/// <summary>An enemy body's sounds.</summary>
public interface IEnemySFX
{
    void PlayDeathSFX();
}
