/*
 * Puts the player's effects into the template registry, pairing each name from TemplateNames with
 * an EffectArt factory, so components can look an effect up by name without knowing the art that
 * builds it.
 */
using Engine.Core;
using Game.Art.Effects;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Templates;

/// <summary>The effect templates the player's components instantiate.</summary>
public static class EffectTemplates
{
    public static void Register()
    {
        TemplateRegistry.Register(TemplateNames.MuzzleFlash, EffectArt.MuzzleFlash);
        TemplateRegistry.Register(TemplateNames.HealingFx, EffectArt.HealingMotes);
        TemplateRegistry.Register(TemplateNames.TransformationTrail, EffectArt.BeastTrail);
        TemplateRegistry.Register(TemplateNames.PotentiationParticles, EffectArt.BeastEmbers);
    }
}
