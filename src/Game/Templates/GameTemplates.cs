namespace Game.Templates;

/// <summary>Registers every object template of the game's content; called once at start-up.</summary>
public static class GameTemplates
{
    public static void RegisterAll()
    {
        EffectTemplates.Register();
        ProjectileTemplates.Register();
        WeaponTemplates.Register();
        PlayerTemplate.Register();
        TrainingTemplates.Register();
    }
}
