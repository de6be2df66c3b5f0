/*
 * Registers a factory for each enemy and spawner effect under its name in EnemyTemplateNames, and
 * gathers the blood splats into a list for EnemyAssembly. Register has to run before BloodDecals,
 * which looks up the very names it registered.
 */
using Engine.Core;
using TemplateRegistry = Engine.Core.Templates;
using Game.Art.Enemies;
using N = Game.Templates.Enemies.EnemyTemplateNames;
using P = Game.Art.Enemies.EnemyPalette;

namespace Game.Templates.Enemies;

/// <summary>The enemies' and spawners' effect templates: blood splats, hit puffs, the ash of a death, spawn puffs.</summary>
public static class EnemyEffectTemplates
{
    public static void Register()
    {
        for (var i = 1; i <= N.BloodDecalCount; i++)
        {
            // A for loop shares one i between its iterations, and the lambda reads the variable
            // when it runs. Without this copy, a factory run after the loop would ask for variant
            // 4 instead of 1, 2 or 3.
            var variant = i;
            TemplateRegistry.Register(N.BloodDecalPrefix + variant, () => EnemyEffectsArt.BloodSplat(variant));
        }
        TemplateRegistry.Register(N.HitBone, () => EnemyEffectsArt.HitPuff("Bone Chips", P.Bone, P.BoneShade.WithAlpha(0f), glowing: false));
        TemplateRegistry.Register(N.HitBlood, () => EnemyEffectsArt.HitPuff("Blood Spray", Color.FromHex("#8A1C20"), P.Blood.WithAlpha(0f), glowing: false));
        TemplateRegistry.Register(N.HitSparks, () => EnemyEffectsArt.HitPuff("Sparks", Color.FromHex("#FFE9A0"), Color.FromHex("#FF7A1A", 0f), glowing: true));
        TemplateRegistry.Register(N.DeathAsh, EnemyEffectsArt.AshCloud);
        TemplateRegistry.Register(N.SpawnPuff, () => EnemyEffectsArt.SpawnPuff(boss: false));
        TemplateRegistry.Register(N.BossSpawnPuff, () => EnemyEffectsArt.SpawnPuff(boss: true));
    }

    /// <summary>The blood splat templates, for an enemy body's list.</summary>
    public static List<Template> BloodDecals()
    {
        // Counts from 1 to BloodDecalCount just as Register does; the two loops must keep the same
        // range, or a lookup would miss its template.
        var list = new List<Template>(N.BloodDecalCount);
        for (var i = 1; i <= N.BloodDecalCount; i++) list.Add(TemplateRegistry.Get(N.BloodDecalPrefix + i));
        return list;
    }
}
