using System.Numerics;
using Code.Infrastructure.LicheUpgrades;
using Engine.Core;
using Engine.Physics;
using Game.Art.Places;
using Game.Templates;

namespace Game.Stages;

/// <summary>
/// Builds a stage's liche shrines and, when it has any, the one reel on screen they all show: per shrine the
/// obelisk (a solid obstacle that fades when it hides the character) with its glowing runes, the trigger round
/// it, and the bobbing accent arrow over its cap. A shrine standing in a room behind a door waits under that
/// room's content.
/// </summary>
public static class ShrineBuilder
{
    /// <summary>Half the width of the obelisk's solid box (its plinth), in metres.</summary>
    public const float ObeliskHalfWidth = 0.8f;

    /// <summary>Metres from the obelisk's middle a trigger must reach past for the character's body to enter it.</summary>
    public const float ReachableFrom = ObeliskHalfWidth + 0.3f;

    public static void BuildAll(StageLayout layout, Transform stage, StageWorld world)
    {
        if (layout.shrines.Length == 0) return;
        world.shrineReel = ShrineReelTemplate.Build();
        for (var i = 0; i < layout.shrines.Length; i++)
        {
            var shrine = layout.shrines[i];
            var room = shrine.room.Length == 0 ? null : world.FindContent(shrine.room);
            var built = Build(shrine, room?.content.transform ?? stage, i);
            built.room = room;
            world.shrines.Add(built);
        }
    }

    public static StageShrine Build(ShrineLayout layout, Transform parent, int index)
    {
        var trigger = PlaceFrame.Create($"Liche Shrine {index + 1}", parent, layout.position, layout.yaw, layout.trigger, "shrine");
        var go = trigger.gameObject;
        Obelisk(go.transform);
        var runes = ShrineArt.RuneMaterial();
        ShrineArt.Runes(go.transform, runes);
        var arrow = PlaceArrow.Build(go.transform, ShrineArt.ArrowHeight);
        var entrance = go.AddComponent<LicheUpgradesEntrance>();
        var glow = go.AddComponent<ShrineRuneGlow>();
        glow.runes = runes;
        glow.entrance = entrance;
        go.SetActive(true);
        return new StageShrine(layout, entrance, arrow, PlaceFrame.TriggerCentre(trigger));
    }

    private static void Obelisk(Transform shrine)
    {
        var obelisk = ShrineArt.Obelisk(shrine);
        obelisk.layer = GameLayers.Obstacle;
        var box = obelisk.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, ShrineArt.ShaftTop * 0.5f, 0f);
        box.size = new Vector3(ObeliskHalfWidth * 2f, ShrineArt.ShaftTop, ObeliskHalfWidth * 2f);
        WallBuilder.Fading(obelisk, ShrineArt.StoneMaterial);
    }
}
