/*
 * Describes the enemy kinds as data and registers one template for each. Register puts the effects
 * in first, then pairs each look's name with a factory that calls EnemyAssembly.Build. The pickups
 * named in the looks are not registered here and must be in the registry by the time a body is
 * built.
 */
using Game.Art.Enemies;
using TemplateRegistry = Engine.Core.Templates;
using N = Game.Templates.Enemies.EnemyTemplateNames;
using Pickup = Game.Templates.Pickups.PickupTemplateNames;

namespace Game.Templates.Enemies;

/// <summary>
/// The six enemy bodies: a skeleton (drops wood), a putrid zombie (rocks), a metal zombie (metal), and a
/// 1.8× boss of each kind (the skeleton's drops dark orbs). Every body drops gold as well.
/// </summary>
public static class EnemyTemplates
{
    /// <summary>
    /// A boss reuses its kind's model builder with boss set, walks slower (3.1 to 2.6 for the
    /// skeleton) and stops farther out (1.1 to 1.8 m), which suits its wider body. Each
    /// templateName must be unique because it is the registry key.
    /// </summary>
    public static readonly EnemyKindLook[] Looks =
    [
        new()
        {
            templateName = N.Skeleton, buildBody = SkeletonModel.Build, speed = 3.1f, stoppingDistance = 1.1f,
            hitParticles = N.HitBone, lootPickup = Pickup.Wood, lootBag = LootBagKind.Skeleton,
        },
        new()
        {
            templateName = N.PutridZombie, buildBody = PutridZombieModel.Build, speed = 2.0f, stoppingDistance = 1.05f,
            hitParticles = N.HitBlood, lootPickup = Pickup.Rock, lootBag = LootBagKind.PutridZombie,
        },
        new()
        {
            templateName = N.MetalZombie, buildBody = MetalZombieModel.Build, speed = 2.3f, stoppingDistance = 1.15f,
            hitParticles = N.HitSparks, lootPickup = Pickup.Metal, lootBag = LootBagKind.Metal,
        },
        new()
        {
            templateName = N.SkeletonBoss, buildBody = SkeletonModel.Build, boss = true, speed = 2.6f, stoppingDistance = 1.8f,
            hitParticles = N.HitBone, lootPickup = Pickup.DarkOrb, lootBag = LootBagKind.Skeleton,
        },
        new()
        {
            templateName = N.PutridZombieBoss, buildBody = PutridZombieModel.Build, boss = true, speed = 1.9f, stoppingDistance = 1.8f,
            hitParticles = N.HitBlood, lootPickup = Pickup.Rock, lootBag = LootBagKind.PutridZombie,
        },
        new()
        {
            templateName = N.MetalZombieBoss, buildBody = MetalZombieModel.Build, boss = true, speed = 2.1f, stoppingDistance = 1.9f,
            hitParticles = N.HitSparks, lootPickup = Pickup.Metal, lootBag = LootBagKind.Metal,
        },
    ];

    public static void Register()
    {
        // Effects go before the bodies because EnemyAssembly.Build looks up hit puffs, ash and
        // splats by name.
        EnemyEffectTemplates.Register();
        foreach (var look in Looks)
        {
            // A foreach variable is new on each pass, so each factory keeps its own look without a
            // copy.
            TemplateRegistry.Register(look.templateName, () => EnemyAssembly.Build(look));
        }
    }
}
