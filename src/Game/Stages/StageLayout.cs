using Engine.Core;

namespace Game.Stages;

/// <summary>
/// A stage's layout as the designers write it in "Resources/Stages/NAME.json": its rooms (floors, walls,
/// spawners, scenery), where the player starts and respawns, the kill zones, and the room repository that
/// says what each spawner releases, the doors between the rooms, the trader posts, the weapon stores, the liche shrines,
/// the exit to the next stage, the first-time tutorial, the places that ask for a rating and the stage's look. Points are arrays of
/// numbers ([x, y, z], or [x, z] on the ground). Keys this build does not know are skipped, so later
/// features can be added to the same files. Reading one checks it (<see cref="StageLayoutReader.Check"/>).
/// </summary>
public sealed class StageLayout : ICheckedAsset
{
    /// <summary>The stage's id (the scene's <c>StageId</c>).</summary>
    public string stageId = "";

    /// <summary>The room repository, "Resources/Repositories/" + this + ".json".</summary>
    public string roomRepositoryName = "";

    /// <summary>Where the character stands when the stage starts, [x, y, z].</summary>
    public float[] playerStart = [0f, 0f, 0f];

    /// <summary>The respawn points in order, each [x, y, z].</summary>
    public float[][] respawnPoints = [];

    public RoomLayout[] rooms = [];

    /// <summary>Volumes that kill whatever falls in.</summary>
    public BoxLayout[] killZones = [];

    /// <summary>Seconds in which a door's silo takes what it asks for while the character stands at the door.</summary>
    public float timePerDeposit = 2f;

    public DoorLayout[] doors = [];

    public TraderPostLayout[] traderPosts = [];

    public StoreLayout[] stores = [];
    public ShrineLayout[] shrines = [];

    public DoorEffectsLayout doorEffects = new();

    /// <summary>The way to the next stage, or null for a stage without one.</summary>
    public ExitLayout? exit;

    /// <summary>The first-time tutorial, or null for a stage without one.</summary>
    public TutorialLayout? tutorial;

    /// <summary>The places that ask the player to rate the game.</summary>
    public RatePromptLayout[] ratePrompts = [];

    /// <summary>The stage's look (<see cref="StageStyles"/>): its ground, stone and light.</summary>
    public string look = StageStyles.Moor;

    /// <summary>The door that opens the room <paramref name="roomId"/>, or null when it is open from the start.</summary>
    public DoorLayout? DoorOpening(string roomId)
    {
        for (var i = 0; i < doors.Length; i++)
        {
            if (string.Equals(doors[i].opens, roomId, StringComparison.Ordinal)) return doors[i];
        }
        return null;
    }

    void ICheckedAsset.Check(string file) => StageLayoutReader.Check(this, file);
}
