using System.Numerics;

namespace Code.Infrastructure.Tests.Enemies.Arena;

/// <summary>The names and places of the test arena.</summary>
internal static class ArenaIds
{
    public const string Room = "Room_1";
    public const string RoomRepositoryName = "TestRooms";
    public const string Skeleton = "Skeleton_T";
    public const string Boss = "Boss_T";
    public const string SkeletonTemplate = "Test Skeleton";
    public const string BossTemplate = "Test Boss";
    public const string GoldPickup = "Test Gold";
    public const string RockPickup = "Test Rock";
    public const string SkeletonSpawner = "Spawner_1";
    public const string BossSpawner = "Boss_1";

    public const int SkeletonHealth = 9;
    public const int SkeletonDamage = 20;
    public const float SkeletonAttackRange = 1.5f;
    public const int GoldUnits = 2;
    public const int LootUnits = 3;
    public const int UnitWorth = 4;

    /// <summary>Where the player waits, outside every spawner area.</summary>
    public static readonly Vector3 PlayerStart = new(12f, 0f, -5f);

    /// <summary>Inside the skeleton spawner's area, south of the wall.</summary>
    public static readonly Vector3 InSpawnerArea = new(0f, 0f, -5f);

    /// <summary>The skeleton spawner's two points, north of the wall.</summary>
    public static readonly Vector3[] SpawnPoints = { new(-1.5f, 0f, 3f), new(1.5f, 0f, 3f) };

    public static readonly Vector3 InBossArea = new(-12f, 0f, -5f);

    public static readonly Vector3 BossPoint = new(-12f, 0f, 2f);

    /// <summary>Half the wall's length along X; it stands at z = 0.</summary>
    public const float WallHalfLength = 5f;

    /// <summary>A point inside the kill zone, past the ledge at x = 20.</summary>
    public static readonly Vector3 InKillZone = new(26f, -5f, 0f);
}
