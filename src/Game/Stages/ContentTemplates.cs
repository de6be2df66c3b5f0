using Game.Templates.Enemies;
using Game.Templates.Pickups;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Stages;

/// <summary>Registers the enemies', pickups' and spawners' templates, once, before a stage needs them.</summary>
public static class ContentTemplates
{
    public static void EnsureRegistered()
    {
        if (TemplateRegistry.TryGet(EnemyTemplateNames.Skeleton, out _)) return;
        PickupTemplates.Register();
        EnemyTemplates.Register();
    }
}
