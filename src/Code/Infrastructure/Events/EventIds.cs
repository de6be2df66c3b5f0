namespace Code.Infrastructure.Events;

/// <summary>Kinds of event carried by the <see cref="EventQueue"/>.</summary>
public enum EventIds
{
    EnemyKilled = 0,
    TogglePlayerTransformation = 1,
    PlayerPotentiated = 2,
    PlayerDepleted = 3,
}
