using TemplateRegistry = Engine.Core.Templates;

namespace Game.Templates;

/// <summary>Registers every object template of the game's content; called once at start-up.</summary>
public static class GameTemplates
{
    public static void RegisterAll()
    {
        EffectTemplates.Register();
        ProjectileTemplates.Register();
        WeaponTemplates.Register();
        WeaponMenuRowTemplate.Register();
        PlayerTemplate.Register();
        TrainingTemplates.Register();
        RateUsMenuTemplate.Register();
    }

    /// <summary>For scenes built outside the game's start-up (tools, tests): registers the templates unless
    /// they already are. Registering again would only replace each template with an equal one.</summary>
    public static void EnsureRegistered()
    {
        if (!TemplateRegistry.TryGet(TemplateNames.Player, out _)) RegisterAll();
    }
}
