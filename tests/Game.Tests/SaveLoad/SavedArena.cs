using Code.Domain.SaveLoad;
using Code.Infrastructure.SaveLoad;
using Code.Infrastructure.SaveLoad.Persistance;
using Engine.Core;
using Game.Tests.Arena;
using Game.Tests.Support;

namespace Game.Tests.SaveLoad;

/// <summary>The arena's saver and loader and the stored game in the arena tests' data folder.</summary>
internal static class SavedArena
{
    private static readonly JsonRecordSerializer Serializer = new();

    public static GameSaver Saver => EngineObject.FindObjectOfType<GameSaver>(true)!;

    public static GameLoader Loader => EngineObject.FindObjectOfType<GameLoader>(true)!;

    public static string GameDataPath => Path.Combine(ArenaWorld.DataFolder, SavedGameFiles.GameData);

    public static string ContextDataPath => Path.Combine(ArenaWorld.DataFolder, "ContextData");

    /// <summary>The stored game, or null when nothing is stored.</summary>
    public static GameData? Stored() => Serializer.Deserialize<GameData>(SavedGameFiles.Read(ArenaWorld.DataFolder));

    public static string Text(GameData data) => Serializer.Serialize(data);

    /// <summary>A stored game of the arena: the first pistol at level 3 and the sawn-off at level 2 in hand, a
    /// bag, the first door open and 17 rocks in the second door's silo.</summary>
    public static GameData Sample() => new()
    {
        WeaponsData = [new UnlockedWeaponData("WeaponId_1", 3), new UnlockedWeaponData("WeaponId_3", 2)],
        CoinsAmount = 90,
        MeatAmount = 12,
        BonesAmount = 5,
        MetalAmount = 4,
        SoulsAmount = 2,
        EquippedWeaponId = "WeaponId_3",
        CurrentWorldId = "Arena",
        WorldsProgress =
        [
            new WorldData
            {
                Id = "Arena",
                Doors = [new DoorData("Door_Hall", true), new DoorData("Door_Ledge", false), new DoorData("Door_Crypt", false)],
                Silos = [new SiloData("Door_Hall_rocks", 24), new SiloData("Door_Ledge_rocks", 17)],
            },
        ],
    };

    /// <summary>Frames of <see cref="ArenaWorld.FrameSeconds"/> whose summed time first reaches <paramref name="seconds"/>,
    /// summed in single precision as the frame loop sums them.</summary>
    public static int FramesToReach(float seconds)
    {
        var sum = 0f;
        var frames = 0;
        while (sum < seconds)
        {
            sum += ArenaWorld.FrameSeconds;
            frames++;
        }
        return frames;
    }
}
