using Engine.Core;
using Game.Art;
using Game.Art.Pickups;
using N = Game.Templates.PlaceTemplateNames;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Templates;

/// <summary>
/// The resources that fly into a door while it is paid and between the character and the trader: the
/// pickups' looks at their size on the ground, with nothing else (no trigger, no shadow, no pickup logic), so a
/// stream of them costs only their drawing. Their flight moves and removes them.
/// </summary>
public static class PlaceTemplates
{
    /// <summary>The looks' scale, as the pickups lying on the ground are drawn.</summary>
    public const float LookScale = 1.4f;

    public static void EnsureRegistered()
    {
        if (TemplateRegistry.TryGet(N.FlyingWood, out _)) return;
        TemplateRegistry.Register(N.FlyingWood, () => Build("Flying Wood", PickupKind.Wood));
        TemplateRegistry.Register(N.FlyingRock, () => Build("Flying Rock", PickupKind.Rock));
        TemplateRegistry.Register(N.FlyingDarkOrb, () => Build("Flying Dark Orb", PickupKind.DarkOrb));
        TemplateRegistry.Register(N.FlyingRune, () => Build("Flying Rune", PickupKind.Rune));
    }

    /// <summary>The door effects' templates in effect-index order.</summary>
    public static Template[] DoorEffectTemplates()
    {
        EnsureRegistered();
        var templates = new Template[N.ByEffectIndex.Length];
        for (var i = 0; i < templates.Length; i++) templates[i] = TemplateRegistry.Get(N.ByEffectIndex[i]);
        return templates;
    }

    private static GameObject Build(string name, PickupKind kind)
    {
        var root = new GameObject(name);
        var look = ModelKit.Joint("Look", root.transform, System.Numerics.Vector3.Zero);
        look.localScale = System.Numerics.Vector3.One * LookScale;
        PickupModels.Build(kind, look);
        return root;
    }
}
