using Game.Templates;
using Game.Templates.Enemies;
using Game.Templates.Pickups;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Stages;

/// <summary>Registers the enemies', pickups', spawners' and flying resources' templates, once, before a stage needs them.</summary>
public static class ContentTemplates
{
    public static void EnsureRegistered()
    {
        PlaceTemplates.EnsureRegistered();
        if (TemplateRegistry.TryGet(EnemyTemplateNames.Skeleton, out _)) return;
        PickupTemplates.Register();
        EnemyTemplates.Register();
    }
}
