/*
 * Holds the registry keys shared by the code that registers enemy templates and the code that
 * looks them up, so both sides agree on the spelling.
 */
namespace Game.Templates.Enemies;

/// <summary>The names the enemies' templates and their effects are registered under (the enemy repository's "Template").</summary>
public static class EnemyTemplateNames
{
    public const string Skeleton = "Enemy_Skeleton";
    public const string PutridZombie = "Enemy_PutridZombie";
    public const string MetalZombie = "Enemy_MetalZombie";
    public const string SkeletonBoss = "Enemy_SkeletonBoss";
    public const string PutridZombieBoss = "Enemy_PutridZombieBoss";
    public const string MetalZombieBoss = "Enemy_MetalZombieBoss";

    public const string BloodDecalPrefix = "BloodDecal_";
    /// <summary>
    /// Splat names are the prefix plus a number from 1 to this count, so 3 gives BloodDecal_1 to
    /// BloodDecal_3. Raising it also passes the new numbers to EnemyEffectsArt.BloodSplat.
    /// </summary>
    public const int BloodDecalCount = 3;

    public const string HitBone = "EnemyHit_Bone";
    public const string HitBlood = "EnemyHit_Blood";
    public const string HitSparks = "EnemyHit_Sparks";
    public const string DeathAsh = "EnemyDeath_Ash";
    public const string SpawnPuff = "Spawner_Puff";
    public const string BossSpawnPuff = "Spawner_BossPuff";
}
